using static Ombrix.AdKit.AdConfig.AdConfigParser;

namespace Ombrix.AdKit.AdConfig;

/// <summary>The ad configuration. Its first use reads the ad files and registers every network with the Android side.</summary>
public sealed class AdConfig
{
    public readonly AdConfigParser adConfigParser = new();
    private readonly BasePlatformWrapper platformWrapper = PlatformWrapper.platform;
    private bool isHasRequestIDFA;

    public AdConfig()
    {
        adConfigParser.StartParseConfig(AppCommon.urlAdConfig);
        adConfigParser.listPlatform.ForEach(Register);
        SetNoAdDay(Config.main.NO_AD_DAY);
        SetEnableAdSplash(true);
    }

    public static AdConfig main => PerRun.Get<AdConfig>();

    public string GetAdSource(int type) => adConfigParser.GetAdSource(type);
    public void InitPriority(string source, int type) => adConfigParser.InitPriority(source, type);
    public AdInfo? GetNextPriority(int type) => adConfigParser.GetNextPriority(type);

    /// <summary>Always "0", no id: only the Android side works with the ids.</summary>
    public string GetAppId(string source) => AdInfo.NoKey;

    /// <summary>Always "0", no key: only the Android side works with the keys.</summary>
    public string GetAdKey(string source, int type) => AdInfo.NoKey;

    public void InitSDK() => platformWrapper.InitSDK();
    public void SetNoAdDay(int day) => platformWrapper.SetNoAdDay(day);
    public void SetEnableAdSplash(bool enable) => platformWrapper.SetEnableAdSplash(enable);

    public void AdSplashSetConfig(string source, string appId, string appKey, int type) =>
        platformWrapper.AdSplashSetConfig(source, appId, appKey, type);

    /// <summary>Asks for the advertising identifier, once in a run.</summary>
    public void RequestIDFA()
    {
        if (isHasRequestIDFA)
        {
            return;
        }

        isHasRequestIDFA = true;
        Log.Verbose("applicationDidBecomeActive RequestIDFA start");
        platformWrapper.RequestIDFA();
    }

    private void Register(AdInfo info)
    {
        (int Type, string Key)[] units =
        [
            (SOURCE_TYPE_BANNER, info.key_banner),
            (SOURCE_TYPE_INSERT, info.key_insert),
            (SOURCE_TYPE_SPLASH_INSERT, info.key_splash_insert),
            (SOURCE_TYPE_SPLASH, info.key_splash),
            (SOURCE_TYPE_NATIVE, info.key_native),
            (SOURCE_TYPE_VIDEO, info.key_video),
            (SOURCE_TYPE_INSERT_VIDEO, info.key_insert_video),
        ];
        foreach (var (type, key) in units)
        {
            platformWrapper.InitPlatform(info.source, type, info.appid, info.appkey, key);
        }
    }
}
