namespace Ombrix.Tools;

/// <summary>A merge app's banner: the chain of items on a ring, beside the app's name.</summary>
public abstract class MergeBanner : UIShotBase
{
    public UIText textTitle = null!;

    /// <summary>The picture behind the ring.</summary>
    public string keyWorldBg = "";

    public static void DoSave()
    {
        using var screen = Capture.OfScreen(PixelFormat.Rgb24);
        ToolFiles.Save(screen, $"{ResManager.dirProjectOutPutApp}/ad/adhome_1920x1080.png");
    }

    /// <summary>Puts the ring of items into the world.</summary>
    public abstract void UpdateItem();

    public override void UpdateLanguage() => textTitle.text = AppName;

    protected override void OnCreate()
    {
        AppSceneBase.main.UpdateWorldBgByKey(keyWorldBg);
        UpdateItem();
        UpdateLanguage();
    }

    protected override void OnStart()
    {
        base.OnStart();
        OnUIDidFinish();
    }
}

public sealed class UIAdHomeMerge : MergeBanner
{
    public override void UpdateItem() => MergeScreen.CreateBoard<UIIconMerge>(nameof(UIIconMerge))?.isAdHome = true;
}

public sealed class UIAdHomeMergeZuma : MergeBanner
{
    public override void UpdateItem() => MergeScreen.CreateBoard<IconMergeZuma>(nameof(IconMergeZuma))?.isAdHome = true;
}
