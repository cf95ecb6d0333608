/*
 * Forwards banner operations to a wrapper chosen by platform: AndroidWrapper calls a Java class,
 * the base class does nothing. InitAd also moves the banner cursor in the shared AdConfig, which
 * outlives the wrappers, since each access to platform creates a new one.
 */
using Ombrix.AdKit.AdConfig;

namespace Ombrix.AdKit.AdBanner;

/// <summary>The system banner of an ad network.</summary>
public static class AdBanner
{
    public static void InitAd(string source)
    {
        Log.Verbose("AdBanner:InitAd");
        // Fallback starts from this source: with banner priorities A, B, C, InitAd("B") sets the
        // cursor to 1 and GetNextPriority then gives C. An unlisted source leaves the cursor
        // alone. The first use of main also registers the networks, so that precedes the wrapper's
        // InitAd.
        AdConfig.AdConfig.main.InitPriority(source, AdConfigParser.SOURCE_TYPE_BANNER);
        PlatformWrapper.platform.InitAd(source);
    }

    public static void ShowAd(bool isShow) => PlatformWrapper.platform.ShowAd(isShow);
    public static void SetScreenSize(int w, int h) => PlatformWrapper.platform.SetScreenSize(w, h);
    public static void SetScreenOffset(int x, int y) => PlatformWrapper.platform.SetScreenOffset(x, y);
}

/// <summary>Hands out the platform's wrapper for banners.</summary>
public static class PlatformWrapper
{
    public static BasePlatformWrapper platform => Common.isAndroid ? new AndroidWrapper() : new BasePlatformWrapper();
}

/// <summary>Does nothing: the wrapper where the platform has no banners.</summary>
public class BasePlatformWrapper
{
    public virtual void InitAd(string source) { }
    public virtual void ShowAd(bool isShow) { }
    public virtual void SetScreenSize(int w, int h) { }
    public virtual void SetScreenOffset(int x, int y) { }
}

/// <summary>Passes each operation to the Android side.</summary>
public sealed class AndroidWrapper : BasePlatformWrapper
{
    public const string JAVA_CLASS_AD = "com.ombrix.common.AdBannerCommon";

    public override void InitAd(string source)
    {
        Log.Verbose($"AdBanner AndroidWrapper:InitAd AdKitCommon.main.enableBanner={AdKitCommon.main.enableBanner}");
        Log.Verbose("AndroidWrapper:InitAd CallStatic");
        Android.Call(JAVA_CLASS_AD, "adBanner_setAd", source);
    }

    public override void ShowAd(bool isShow) => Android.Call(JAVA_CLASS_AD, "adBanner_show", isShow, 0);
}
