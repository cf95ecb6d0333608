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

/// <summary>Hands out the platform's wrapper for offer walls, which have the same operations as video ads.</summary>
public static class PlatformWrapper
{
    public static AdVideo.BasePlatformWrapper platform =>
        Common.isAndroid ? new AndroidWrapper() : new AdVideo.BasePlatformWrapper();
}

/// <summary>Makes a video ad's calls, to the offer wall's class.</summary>
public sealed class AndroidWrapper : AdVideo.AndroidWrapper
{
    public new const string JAVA_CLASS_AD = "com.ombrix.common.AdOfferWallCommon";

    protected override string JavaClass => JAVA_CLASS_AD;
}
