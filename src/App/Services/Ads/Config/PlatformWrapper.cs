/*
 * Carries network registration and ad settings from AdConfig to the Android side; on other
 * platforms the same calls reach empty methods. AdConfig's constructor registers the networks
 * first, then sends the no-ad days and enables splash ads.
 */
namespace Ombrix.AdKit.AdConfig;

/// <summary>Hands out the platform's wrapper for ad networks.</summary>
public static class PlatformWrapper
{
    /// <summary>
    /// Creates a wrapper at each access, but AdConfig keeps the one it gets in a field, set before
    /// its constructor body uses it.
    /// </summary>
    public static BasePlatformWrapper platform => Common.isAndroid ? new AndroidWrapper() : new BasePlatformWrapper();
}

/// <summary>Does nothing: the wrapper where the platform has no ad networks.</summary>
public class BasePlatformWrapper
{
    public virtual void InitPlatform(string source, int type, string appId, string appKey, string adKey) { }
    public virtual void SetEnableAdSplash(bool enable) { }
    public virtual void InitSDK() { }
    public virtual void RequestIDFA() { }
    public virtual void SetNoAdDay(int day) { }
    public virtual void AdSplashSetConfig(string source, string appId, string appKey, int type) { }
}

/// <summary>Passes each operation to the Android side.</summary>
public sealed class AndroidWrapper : BasePlatformWrapper
{
    public const string JAVA_CLASS_AD = "com.ombrix.common.CommonAd";

    /// <summary>
    /// Called seven times for each network, once per kind of ad: type 1 carries key_banner, type 2
    /// key_insert. A kind without a key is still sent, with "0".
    /// </summary>
    public override void InitPlatform(string source, int type, string appId, string appKey, string adKey) =>
        Android.Call(JAVA_CLASS_AD, "InitPlatform", source, type, appId, appKey, adKey);

    public override void SetEnableAdSplash(bool enable) => Android.Call(JAVA_CLASS_AD, "SetEnableAdSplash", enable);
    public override void SetNoAdDay(int day) => Android.Call(JAVA_CLASS_AD, "SetNoAdDay", day);

    public override void AdSplashSetConfig(string source, string appId, string appKey, int type) =>
        Android.Call(JAVA_CLASS_AD, "AdSplash_SetConfig", source, appId, appKey);
}
