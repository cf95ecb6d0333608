using Ombrix.AdKit.AdConfig;

namespace Ombrix.AdKit.AdVideo;

/// <summary>Video ads, shown for a reward or as an interstitial.</summary>
public static class AdVideo
{
    public const int ADVIDEO_TYPE_INSERT = 0;
    public const int ADVIDEO_TYPE_REWARD = 1;

    public static void InitAd(string source)
    {
        AdConfig.AdConfig.main.InitPriority(source, AdConfigParser.SOURCE_TYPE_VIDEO);
        PlatformWrapper.platform.InitAd(source);
    }

    /// <summary>Has every source fetch a rewarded video, so that the first one asked for starts at once.</summary>
    public static void PreLoadRewarded()
    {
        SetType(ADVIDEO_TYPE_REWARD);
        Array.ForEach([Source.KAVRO, Source.MOBVISTA, Source.VUNGLE, Source.ADMOB], PreLoad);
    }

    public static void SetObjectInfo(string objName, string objMethod) =>
        PlatformWrapper.platform.SetObjectInfo(objName, objMethod);

    public static void SetType(int type) => PlatformWrapper.platform.SetType(type);
    public static void PreLoad(string source) => PlatformWrapper.platform.PreLoad(source);
    public static void ShowAd() => PlatformWrapper.platform.ShowAd();
    public static void OnClickAd() => PlatformWrapper.platform.OnClickAd();
}

/// <summary>Hands out the platform's wrapper for video ads.</summary>
public static class PlatformWrapper
{
    public static BasePlatformWrapper platform => Common.isAndroid ? new AndroidWrapper() : new BasePlatformWrapper();
}

/// <summary>Does nothing: the wrapper where the platform has no video ads.</summary>
public class BasePlatformWrapper
{
    public virtual void SetObjectInfo(string objName, string objMethod) { }
    public virtual void SetType(int type) { }
    public virtual void InitAd(string source) { }
    public virtual void PreLoad(string source) { }
    public virtual void ShowAd() { }
    public virtual void OnClickAd() { }
}

/// <summary>Passes each operation to the Android side.</summary>
public class AndroidWrapper : BasePlatformWrapper
{
    public const string JAVA_CLASS_AD = "com.ombrix.common.AdVideoCommon";

    protected virtual string JavaClass => JAVA_CLASS_AD;

    public override void SetObjectInfo(string objName, string objMethod) =>
        Android.Call(JavaClass, "setObjectInfo", objName, objMethod);

    public override void SetType(int type) => Android.Call(JavaClass, "setType", type);
    public override void InitAd(string source) => Android.Call(JavaClass, "setAd", source);
    public override void PreLoad(string source) => Android.Call(JavaClass, "PreLoad", source);
    public override void ShowAd() => Android.Call(JavaClass, "show");
    public override void OnClickAd() => Android.Call(JavaClass, "onClick");
}
