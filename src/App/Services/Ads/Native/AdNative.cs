namespace Ombrix.AdKit.AdNative;

/// <summary>Native ads: ads dressed like the app's own content.</summary>
public static class AdNative
{
    public static void SetObjectInfo(string objName, string objMethod) =>
        PlatformWrapper.platform.SetObjectInfo(objName, objMethod);

    public static void InitAd(string source) => PlatformWrapper.platform.InitAd(source);
    public static void ShowAd() => PlatformWrapper.platform.ShowAd();
    public static void ShowSplash(string source) => PlatformWrapper.platform.ShowSplash(source);
    public static void OnClickAd() => PlatformWrapper.platform.OnClickAd();
}

/// <summary>Hands out the platform's wrapper for native ads.</summary>
public static class PlatformWrapper
{
    public static BasePlatformWrapper platform => Common.isAndroid ? new AndroidWrapper() : new BasePlatformWrapper();
}

/// <summary>Does nothing: the wrapper where the platform has no native ads.</summary>
public class BasePlatformWrapper
{
    public virtual void SetObjectInfo(string objName, string objMethod) { }
    public virtual void InitAd(string source) { }
    public virtual void ShowAd() { }
    public virtual void ShowSplash(string source) { }
    public virtual void OnClickAd() { }
}

/// <summary>Passes each operation to the Android side.</summary>
public sealed class AndroidWrapper : BasePlatformWrapper
{
    public const string JAVA_CLASS_AD = "com.ombrix.common.AdNativeCommon";

    public override void SetObjectInfo(string objName, string objMethod) =>
        Android.Call(JAVA_CLASS_AD, "adNative_SetObjectInfo", objName, objMethod);

    public override void InitAd(string source) => Android.Call(JAVA_CLASS_AD, "adNative_setAd", source);
    public override void ShowAd() => Android.Call(JAVA_CLASS_AD, "adNative_show");
    public override void OnClickAd() => Android.Call(JAVA_CLASS_AD, "adNative_onClick");
}
