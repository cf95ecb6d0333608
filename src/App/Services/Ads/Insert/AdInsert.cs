using Ombrix.AdKit.AdConfig;

namespace Ombrix.AdKit.AdInsert;

/// <summary>Interstitials: ads that cover the screen between two things the player does.</summary>
public static class AdInsert
{
    private const long MinGapMs = 30_000;

    public static void SetObjectInfo(string objName) => PlatformWrapper.platform.SetObjectInfo(objName);

    public static void InitAd(string source)
    {
        Log.Verbose("AdInsert:InitAd");
        AdConfig.AdConfig.main.InitPriority(source, AdConfigParser.SOURCE_TYPE_INSERT);
        PlatformWrapper.platform.InitAd(source);
    }

    /// <summary>Drops a call that comes within 30 s of the previous call, whether that one was dropped or not.</summary>
    public static void ShowAd()
    {
        var previous = PerRun.Get<PreviousCall>();
        var tickNow = Common.GetCurrentTimeMs();
        var gap = Math.Abs(tickNow - previous.tickPre);
        previous.tickPre = tickNow;
        if (gap >= MinGapMs)
        {
            PlatformWrapper.platform.ShowAd();
        }
    }

    private sealed class PreviousCall
    {
        public long tickPre = -1;
    }
}

/// <summary>Hands out the platform's wrapper for interstitials.</summary>
public static class PlatformWrapper
{
    public static BasePlatformWrapper platform => Common.isAndroid ? new AndroidWrapper() : new BasePlatformWrapper();
}

/// <summary>Does nothing: the wrapper where the platform has no interstitials.</summary>
public class BasePlatformWrapper
{
    public virtual void SetObjectInfo(string objName) { }
    public virtual void InitAd(string source) { }
    public virtual void ShowAd() { }
}

/// <summary>Passes each operation to the Android side.</summary>
public sealed class AndroidWrapper : BasePlatformWrapper
{
    public const string JAVA_CLASS_AD = "com.ombrix.common.AdInsertCommon";

    public override void InitAd(string source)
    {
        Log.Verbose("AndroidWrapper:InitAd");
        Log.Verbose("AndroidWrapper:InitAd CallStatic");
        Android.Call(JAVA_CLASS_AD, "adIndsert_setAd", source);
    }

    public override void ShowAd() => Android.Call(JAVA_CLASS_AD, "adIndsert_show");
}
