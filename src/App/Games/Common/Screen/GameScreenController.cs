namespace Ombrix.Game;

/// <summary>
/// What the controllers of all games share: the screen is built from a template, with the banners and now and then a plea
/// for a review; leaving it takes the board, the world's background and the banners away.
/// </summary>
/// <param name="template">The screen's template key or resource path.</param>
public abstract class GameScreenController<TSelf>(string template) : PopScreenController<TSelf, UIGameBase>(template)
    where TSelf : GameScreenController<TSelf>, new()
{
    /// <summary>The banner for the maker's other apps, while it is shown.</summary>
    public UIAdBanner? uiAdBanner;

    /// <summary>The live screen, else the template's, which must only be read.</summary>
    public static UIGameBase? gameBase => main.ui ?? main.gameBasePrefab;

    public UIGameBase? gameBasePrefab => uiPrefab;

    /// <summary>The own banner stands in where the system's cannot be had.</summary>
    public static bool EnableUIAdBanner() =>
        !Device.main.isScreenShot && AdKitCommon.main.enableBanner && !Common.noad
        && (Common.isEditor || (Common.isiOS && !AppVersion.appCheckHasFinished));

    public override void ViewDidLoad()
    {
        Log.Verbose("UIGameController.ViewDidLoad");
        Log.Verbose($"GotoGame:{Common.appType}");
        base.ViewDidLoad();
        if (ui is not { } screen)
        {
            Log.Verbose("LoadGame obj is null");

            // Without a screen, the bar's back button is the only way out.
            naviController?.HideNavibar(false);
            return;
        }

        screen.Init();
        AppSceneBase.main.UpdateMainWorldRect(0);
        ShowBanners();
        ShowUserComment();
    }

    public override void ViewDidUnLoad()
    {
        base.ViewDidUnLoad();
        Log.Verbose("UIGameController.ViewDidUnLoad");
        AppSceneBase.main.ClearMainWorld();
        AppSceneBase.main.ClearWorldBg();
        AdKitCommon.main.ShowAdBanner(false);
        uiAdBanner?.Destroy();
        uiAdBanner = null;
    }

    protected virtual void ShowBanners()
    {
        AdKitCommon.main.InitAdBanner();
        if (EnableUIAdBanner() && PrefabCache.main.Load<UIAdBanner>(UIAdBanner.PREFAB_UIAdBanner) is { } banner)
        {
            uiAdBanner = UI.Instantiate(banner, AppSceneBase.main.canvasMain.Object);
        }
    }

    protected virtual void ShowUserComment() => ReviewPrompt.main.ShowIfDue();
}
