namespace Ombrix.AdKit.AdSplash;

/// <summary>The ad shown when the app starts or comes back.</summary>
public static class AdSplash
{
    public static void SetObjectInfo(string objName, string objMethod) =>
        PlatformWrapper.platform.SetObjectInfo(objName, objMethod);

    public static void InitAd(string source) => PlatformWrapper.platform.InitAd(source);
    public static void ShowSplash(string source) => PlatformWrapper.platform.ShowSplash(source);
    public static void OnClickAd() => PlatformWrapper.platform.OnClickAd();
}

/// <summary>Hands out the platform's wrapper for splash ads.</summary>
public static class PlatformWrapper
{
    public static BasePlatformWrapper platform => Common.isAndroid ? new AndroidWrapper() : new BasePlatformWrapper();
}

/// <summary>Does nothing: the wrapper where the platform has no splash ads.</summary>
public class BasePlatformWrapper
{
    public virtual void SetObjectInfo(string objName, string objMethod) { }
    public virtual void InitAd(string source) { }
    public virtual void ShowSplash(string source) { }
    public virtual void OnClickAd() { }
}

/// <summary>Passes each operation to the Android side.</summary>
public sealed class AndroidWrapper : BasePlatformWrapper
{
    public const string JAVA_CLASS_AD = "com.ombrix.common.AdSplashCommon";

    public override void SetObjectInfo(string objName, string objMethod) =>
        Android.Call(JAVA_CLASS_AD, "SetObjectInfo", objName, objMethod);

    public override void InitAd(string source) => Android.Call(JAVA_CLASS_AD, "setAd", source);

    public override void ShowSplash(string source)
    {
        InitAd(source);
        Android.Call(JAVA_CLASS_AD, "show");
    }

    public override void OnClickAd() => Android.Call(JAVA_CLASS_AD, "onClick");
}
