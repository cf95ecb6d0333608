namespace Ombrix.Tools;

/// <summary>A page that is told which of the screenshot maker's entries it is shown for.</summary>
public interface IStorePage
{
    ScreenShotInfo? infoScreenShot { get; }
}

/// <summary>Shows one of the screenshot maker's special pages, and afterwards takes away what that put into the world.</summary>
/// <param name="templates">The first that exists, and is a page, is used.</param>
public abstract class StorePageController<TSelf>(params string[] templates)
    : PopScreenController<TSelf, UIShotBase>(templates), IStorePage
    where TSelf : StorePageController<TSelf>, new()
{
    public ScreenShotInfo? infoScreenShot { get; private set; }

    public UIViewController For(ScreenShotInfo device)
    {
        infoScreenShot = device;
        return this;
    }

    public override void LayOutView()
    {
        Log.Verbose($"{GetType().Name} LayOutView ");
        base.LayOutView();
    }

    public override void ViewDidUnLoad()
    {
        base.ViewDidUnLoad();
        AppSceneBase.main.ClearMainWorld();
        AppSceneBase.main.ClearWorldBg();
    }
}

/// <summary>The promotional banner: the app type's own, else a picture with the app's name.</summary>
public sealed class AdHomeViewController()
    : StorePageController<AdHomeViewController>(GetPrefabName(), nameof(UIAdHomeController))
{
    public static string GetPrefabName() => $"UIAdHome{Config.main.GameTypeName}";
}

/// <summary>
/// The app's icon: the app type's own, else the packaged one. Where the key names something that is no page, as the drop
/// game's does, the page's ends in "Page".
/// </summary>
public sealed class IconViewController()
    : StorePageController<IconViewController>(GetPrefabName(), $"{GetPrefabName()}Page", nameof(UIIconDefault))
{
    public static string GetPrefabName() => $"UIIcon{Config.main.GameTypeName}";
}

public sealed class CopyRightViewController() : StorePageController<CopyRightViewController>(nameof(UICopyRightHuawei));
