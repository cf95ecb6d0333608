namespace Ombrix.Game;

/// <summary>
/// What the controllers of all games share: the screen is built from a template, with the banners and now and then a plea
/// for a review; leaving it takes the board, the world's background and the banners away.
/// </summary>
public abstract class GameScreenController<TSelf> : PopScreenController<TSelf, UIGameBase>
    where TSelf : GameScreenController<TSelf>, new()
{
    /// <summary>The banner for the maker's other apps, while it is shown.</summary>
    public UIAdBanner? uiAdBanner;

    private readonly string templateKey;
    private UIAdBanner? uiAdBannerPrefab;

    protected GameScreenController(string templateKey)
    {
        this.templateKey = templateKey;
        LoadGame();
    }

    /// <summary>The live screen, else the template's, which must only be read.</summary>
    public static UIGameBase? gameBase => main.ui ?? main.gameBasePrefab;

    public UIGameBase? gameBasePrefab => uiPrefab;

    /// <summary>The own banner stands in where the system's cannot be had.</summary>
    public static bool EnableUIAdBanner() =>
        !Device.main.isScreenShot && AdKitCommon.main.enableBanner && !Common.noad
        && (Common.isEditor || (Common.isiOS && !AppVersion.appCheckHasFinished));

    public void LoadGame()
    {
        Log.Verbose($"LoadGame filepath={MissingKeys.Probe(() => ConfigPrefab.main.GetPrefab(templateKey))}");
        uiPrefab = UI.FindTemplate<UIGameBase>(templateKey);
        if (uiPrefab is null)
        {
            Log.Verbose("LoadGame obj is null");
        }
    }

    public void LoadUIAdBanner() =>
        uiAdBannerPrefab = EnableUIAdBanner() ? PrefabCache.main.Load<UIAdBanner>(UIAdBanner.PREFAB_UIAdBanner) : null;

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        Log.Verbose("UIGameController.ViewDidLoad");
        GotoGame(Common.appType);
    }

    public override void LayOutView()
    {
        Log.Verbose("GameViewController LayOutView");
        base.LayOutView();
    }

    public override void ViewDidUnLoad()
    {
        base.ViewDidUnLoad();
        Log.Verbose("UIGameController.ViewDidUnLoad");
        AppSceneBase.main.ClearMainWorld();
        AppSceneBase.main.ClearWorldBg();
        AdKitCommon.main.ShowAdBanner(false);
        DestroyUIAdBanner();
    }

    protected virtual void ShowBanners()
    {
        AdKitCommon.main.InitAdBanner();

        // Whether the own banner is wanted changes with the store's review and with purchases.
        LoadUIAdBanner();
        if (uiAdBannerPrefab is { } banner)
        {
            uiAdBanner = UI.Instantiate(banner, AppSceneBase.main.canvasMain.Object);
        }
    }

    protected virtual void ShowUserComment() => ReviewPrompt.main.ShowIfDue();

    /// <summary>Readies the screen that has just been built.</summary>
    private void GotoGame(string gameType)
    {
        Log.Verbose($"GotoGame:{gameType}");
        if (ui is not { } screen)
        {
            return;
        }

        screen.Init();
        AppSceneBase.main.UpdateMainWorldRect(0);
        ShowBanners();
        ShowUserComment();
    }

    private void DestroyUIAdBanner()
    {
        uiAdBanner?.Destroy();
        uiAdBanner = null;
    }
}
