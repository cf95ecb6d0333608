namespace Ombrix.AdKit.AdOfferWall;

/// <summary>An ad network's wall of offers.</summary>
public static class AdOfferWall
{
    public static void SetObjectInfo(string objName, string objMethod) =>
        PlatformWrapper.platform.SetObjectInfo(objName, objMethod);

    public static void SetType(int type) => PlatformWrapper.platform.SetType(type);
    public static void InitAd(string source) => PlatformWrapper.platform.InitAd(source);
    public static void PreLoad(string source) => PlatformWrapper.platform.PreLoad(source);
    public static void ShowAd() => PlatformWrapper.platform.ShowAd();
    public static void OnClickAd() => PlatformWrapper.platform.OnClickAd();
}

/// <summary>Hands out the platform's wrapper for offer walls.</summary>
public static class PlatformWrapper
{
    public static BasePlatformWrapper platform => Common.isAndroid ? new AndroidWrapper() : new BasePlatformWrapper();
}

/// <summary>Does nothing: the wrapper where the platform has no offer walls.</summary>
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
public sealed class AndroidWrapper : BasePlatformWrapper
{
    public const string JAVA_CLASS_AD = "com.ombrix.common.AdOfferWallCommon";

    public override void SetObjectInfo(string objName, string objMethod) =>
        Android.Call(JAVA_CLASS_AD, "setObjectInfo", objName, objMethod);

    public override void SetType(int type) => Android.Call(JAVA_CLASS_AD, "setType", type);
    public override void InitAd(string source) => Android.Call(JAVA_CLASS_AD, "setAd", source);
    public override void PreLoad(string source) => Android.Call(JAVA_CLASS_AD, "PreLoad", source);
    public override void ShowAd() => Android.Call(JAVA_CLASS_AD, "show");
    public override void OnClickAd() => Android.Call(JAVA_CLASS_AD, "onClick");
}
