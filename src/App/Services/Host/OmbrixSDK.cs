using Ombrix.AdKit.AdConfig;

namespace Ombrix.Services;

/// <summary>
/// Placed in a scene, it brings the services along: the store check, the ads, the exit question and the promotion banner.
/// Its own views appear on its child "Canvas", and it stays for the rest of the run.
/// </summary>
public sealed class OmbrixSDK : UIView, IBackKeyHandler
{
    public const string STR_KEYNAME_VIEWALERT_EXIT_APP = ExitPrompt.KeyName;

    /// <summary>The stored flag that switches the promotion banner on.</summary>
    public const string KEY_AdBannerEditor = nameof(KEY_AdBannerEditor);

    public UIAdBanner? uiAdBannerPrefab, uiAdBanner;
    public UIHomeSideBar? uiHomeSideBar;

    /// <summary>The host that was created last.</summary>
    public static OmbrixSDK main => PerRun.Require<OmbrixSDK>();

    /// <summary>How often the app has come to the foreground, its start included.</summary>
    public int runCount { get; private set; }

    public Canvas uiCanvas => UIFind.FindChild<Canvas>(Object, "Canvas")!;

    public static bool EnableUIAdBanner() => Common.GetBool(KEY_AdBannerEditor) && (Common.isEditor
        || (AdKitCommon.main.enableBanner && !Common.isMonoPlayer && Common.isiOS && !AppVersion.appCheckHasFinished));

    /// <summary>Starts the store check. The ads wait for it only while the review is not known to be over.</summary>
    public void RunCheckApp()
    {
        var isReviewed = AppVersion.appCheckHasFinished;
        AppVersion.main.callbackFinished = isReviewed ? null : OnAppVersionFinished;
        if (isReviewed)
        {
            OnLauncherApp();
        }

        AppVersion.main.StartParseVersion();
    }

    public void OnAppVersionFinished(AppVersion app)
    {
        Log.Verbose("StartScene OnAppVersionFinished");
        OnLauncherApp();
    }

    public void OnLauncherApp()
    {
        OnPrivacyFinish();
        ShowAdSplash();
    }

    public void OnPrivacyFinish() => StartAd.OnPrivacyFinish();

    public void InitAd() => StartAd.InitAd();

    public void ShowAdSplash() => StartAd.ShowAdSplash();

    public void ShowAdInsert() => StartAd.ShowAdInsert();

    public void OnAdKitCallBack(AdKitCommon.AdType type, AdKitCommon.AdStatus status, string? str) =>
        StartAd.OnAdKitCallBack(type, status, str);

    public void ShowAdBanner()
    {
        AdKitCommon.main.InitAdBanner();
        AdKitCommon.main.ShowAdBanner(true);
    }

    public void ShowAdVideo() => AdKitCommon.main.ShowAdVideo(onResult: null);

    public void OnBackKey() => OnAppExit();

    public void OnAppExit() => ExitPrompt.Show(OnUIViewAlertFinished);

    public void OnUIViewAlertFinished(UIViewAlert alert, bool isYes)
    {
        if (alert.keyName == STR_KEYNAME_VIEWALERT_EXIT_APP)
        {
            Log.Verbose("OnUIViewAlertFinished 1");
            if (isYes)
            {
                Run.Current.Quit(0);
            }
        }

        Log.Verbose("OnUIViewAlertFinished 2");
    }

    public void LoadUIAdBanner()
    {
        if (EnableUIAdBanner())
        {
            uiAdBannerPrefab = PrefabCache.main.Load<UIAdBanner>(UIAdBanner.PREFAB_UIAdBanner);
        }
    }

    public void ShowUIAdBanner()
    {
        if (EnableUIAdBanner() && uiAdBannerPrefab is not null)
        {
            uiAdBanner = UI.Instantiate(uiAdBannerPrefab, uiCanvas.Object);
        }
    }

    public void DestroyUIAdBanner()
    {
        if (EnableUIAdBanner())
        {
            uiAdBanner?.Destroy();
            uiAdBanner = null;
        }
    }

    public void LoadSideBar()
    {
        if (!uiHomeSideBar.IsAlive()
            && MissingKeys.Probe(() => PrefabCache.main.LoadByKey<UIHomeSideBar>(nameof(UIHomeSideBar))) is { } template)
        {
            uiHomeSideBar = UI.Instantiate(template, uiCanvas.Object);
        }
    }

    protected override void OnCreate()
    {
        PerRun.Set(this);
        Object.OutlivesScene = true;
        if (Platform2.isiOS)
        {
            AdConfig.main.RequestIDFA();
        }

        Common.CleanCache();
        Object.Add<AdKitCommon>();
        Object.Add<GameCenterSDKCommon>();
        Object.Add<AnimateCommon>();
        Object.Add<ShareCommon>();
        LoadUIAdBanner();
    }

    protected override void OnStart()
    {
        Object.Add<PopUpManager>();
        Common.KavroStartUpFinish();
        RunCheckApp();
        ShowUIAdBanner();
    }

    protected override void OnPause(bool isPaused)
    {
        if (!isPaused && runCount++ > 0)
        {
            ShowAdSplash();
        }
    }
}
