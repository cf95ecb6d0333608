using Ombrix.AdKit.AdConfig;

namespace Ombrix.AndroidSide;

/// <summary>Keeps the ad networks that the app has registered. Any other network has no ads to give.</summary>
[AndroidClass("com.ombrix.common.CommonAd")]
internal sealed class CommonAd(Phone phone)
{
    private readonly HashSet<(string Source, int Kind)> registered = [];
    private bool isSplashEnabled;

    public void InitPlatform(string source, int type, string appId, string appKey, string adKey) =>
        registered.Add((source, type));

    public void AdSplash_SetConfig(string source, string appId, string appKey) =>
        registered.Add((source, AdConfigParser.SOURCE_TYPE_SPLASH));

    public void SetEnableAdSplash(bool enable) => isSplashEnabled = enable;

    /// <summary>This side never shows an ad unasked, so the app's own count of ad-free days is all that is needed.</summary>
    public void SetNoAdDay(int day) { }

    internal bool HasAd(string source, int kind) =>
        registered.Contains((source, kind))
        && !phone.FailingAdSources.Contains(source)
        && (isSplashEnabled || kind != AdConfigParser.SOURCE_TYPE_SPLASH);
}
