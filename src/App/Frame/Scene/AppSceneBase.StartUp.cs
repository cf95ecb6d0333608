using Ombrix.AdKit.AdConfig;

namespace Ombrix.Frame;

// The start-up, the return from the background and the Android side's messages.
public partial class AppSceneBase
{
    /// <summary>A phone is given a moment to turn its screen upright before anything is measured.</summary>
    private const float PortraitStartDelay = 0.1f;

    /// <summary>How often the app has come to the foreground, its start included.</summary>
    public int runCount { get; private set; }

    /// <summary>Picks the first screen. Runs once, in the first frame in which the canvas is measured.</summary>
    public virtual void RunApp() => Log.Verbose("base RunApp");

    public void RunCheckApp()
    {
        Log.Verbose("RunCheckApp");
        RunApp();
    }

    /// <summary>Starts statistics and ads, which need both the consent and a finished store review.</summary>
    public void OnPrivacyFinish() => StartAd.OnPrivacyFinish();

    public void InitAd() => StartAd.InitAd();

    public void OnAndroidGlobalLayout(string str)
    {
        Log.Verbose($"OnAndroidGlobalLayout::str={str}");
        LayOut();
    }

    public void OnWebViewDidFinish(string page) => AppVersionHuawei.main.DoParseJson(page);

    public void OnWebViewDidFail(string str) => AppVersionHuawei.main.ParseFinished();

    protected override void OnCreate()
    {
        if (PerRun.Find<AppSceneBase>() is null)
        {
            PerRun.Set(this);
            if (Common.isEditor)
            {
                PerRun.Find<IDeveloperTools>()?.RegenerateIndexes();
            }
        }
        else
        {
            Log.Verbose("AppSceneBase main is not null");
        }

        if (Common.isiOS)
        {
            AdConfig.main.RequestIDFA();
        }

        IPInfo.main.StartParserInfo();
        FitCanvasScalers();
        Common.CleanCache();
        InitValue();
        AddServices();
    }

    protected override void OnStart()
    {
        if (Device.isLandscape)
        {
            MarkStarted();
            return;
        }

        Log.Verbose("AppSceneBase Invoke OnStart");
        Delay(PortraitStartDelay, MarkStarted);
        Log.Verbose("AppSceneBase Invoke OnStart end");
    }

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
        {
            return;
        }

        // An SDK host shows this ad itself.
        if (runCount > 0 && DataPrivacy.main.isFinish && PerRun.Find<OmbrixSDK>() is null)
        {
            HomeViewController.main.ShowAdSplash();
        }

        runCount++;
    }

    private static void StoreFirstRunDefaults()
    {
        var language = Common.isEditor && ConfigSellMyApp.main.isSellMyApp ? SystemLanguage.English : SystemLanguages.Current;
        Common.gold = AppRes.GOLD_INIT_VALUE;
        Common.SetBool(AppString.STR_KEY_NOT_FIRST_RUN, true);
        Common.SetBool(AppString.KEY_ENABLE_PLAYSOUND, true);
        Common.SetBool(AppString.STR_KEY_BACKGROUND_MUSIC, true);
        Settings.SetInt(AppString.STR_KEY_LANGUAGE, (int)language);
    }

    private void InitValue()
    {
        mainCamera = Common.GetMainCamera() ?? throw new FatalException("The scene has no main camera.");
        Device.main.isScreenShot = false;
        Device.InitOrientation();
        if (!Common.GetBool(AppString.STR_KEY_NOT_FIRST_RUN))
        {
            StoreFirstRunDefaults();
        }

        Language.main.SetLanguage((SystemLanguage)Settings.GetInt(AppString.STR_KEY_LANGUAGE));
        SetMode3D(Config.main.Is3D);

        // What the configuration gets wrong is better refused now than when the child has come to it.
        HomeViewController.RequireHomeOfType();
        _ = AppIdentity.main;
        PrefabCache.CheckIndex();
    }

    private void AddServices()
    {
        Object.Add<AdKitCommon>();
        Object.Add<GameCenterSDKCommon>();
        Object.Add<AnimateCommon>();
        Object.Add<ShareCommon>();
        Object.Add<TTSCommon>();
        Object.Add<AudioPlay>();
        Object.Add<PopUpManager>();
    }

    private void MarkStarted()
    {
        isHasStarted = true;
        Log.Verbose($"AppSceneBase OnStart isHasStarted={isHasStarted}");
    }

    private void RunStartStep()
    {
        InitUiScaler();
        UpdateMainWorldRect(0);
        RunCheckApp();
        OnResize();
    }
}
