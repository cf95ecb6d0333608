using Ombrix.AdKit.AdBanner;
using Ombrix.AdKit.AdConfig;
using Ombrix.AdKit.AdInsert;
using Ombrix.AdKit.AdVideo;

namespace Ombrix.Services;

// The Android side's messages, each sent by name with one text. A source that fails gives way to the next of its
// priority list, without the rules being applied again; only the last failure is reported.
public sealed partial class AdKitCommon
{
    private const string MethodFinish = "AdDidFinish";
    private const string MethodFail = "AdDidFail";
    private const string MethodClose = "AdDidClose";

    /// <param name="str">The banner's size in pixels, as "width:height". A part that is no number counts as 0.</param>
    public void AdBannerDidReceiveAd(string str)
    {
        var parts = str.Split(':', 2);
        var height = (int)(Common.String2Int(parts.ElementAtOrDefault(1) ?? "") * BANNER_HEIGHT_SCALE);
        Log.Verbose($"AdBannerDidReceiveAd::w={Common.String2Int(parts[0])} h={height}");

        var scene = AppSceneBase.main;
        main.heightAdScreen = height + Device.heightSystemHomeBar;
        main.heightAdWorld = Common.ScreenToWorldHeight(scene.mainCamera, main.heightAdScreen);
        main.heightAdCanvas = Common.ScreenToCanvasHeigt(scene.sizeCanvas, main.heightAdScreen);
        callbackFinish?.Invoke(AdType.BANNER, AdStatus.SUCCESFULL, str);
        scene.LayOut();
    }

    public void AdBannerDidReceiveAdFail(string adsource)
    {
        if (NextSource(AdConfigParser.SOURCE_TYPE_BANNER, AdType.BANNER, () => callbackFinish) is not { } source)
        {
            return;
        }

        Log.Verbose($"AdBannerDidReceiveAdFail AdBanner:InitAd source={source}");
        AdBanner.InitAd(source);
        AdBanner.ShowAd(true);
    }

    public void AdBannerDidClick(string adsource)
    {
        Log.Verbose($"AdBannerDidClick adsource={adsource}");
        if (adsource == Source.MOBVISTA)
        {
            ShowAdInsert(AlwaysRate);
        }
    }

    public void AdInsertWillShow(string adsource) => callbackFinish?.Invoke(AdType.INSERT, AdStatus.START, null);

    public void AdInsertDidClose(string adsource) => callbackFinish?.Invoke(AdType.INSERT, AdStatus.CLOSE, null);

    public void AdInsertDidFail(string adsource)
    {
        if (NextSource(AdConfigParser.SOURCE_TYPE_INSERT, AdType.INSERT, () => callbackFinish) is not { } source)
        {
            return;
        }

        AdInsert.InitAd(source);
        AdInsert.ShowAd();
    }

    public void AdSplashWillShow(string adsource) { }

    public void AdSplashDidClose(string adsource) { }

    public void AdSplashDidFail(string adsource)
    {
        Log.Verbose($"AdSplashDidFail adsource={adsource}");
        callbackFinish?.Invoke(AdType.Splash, AdStatus.FAIL, adsource);
    }

    public void AdNativeDidLoad(string adsource) { }

    public void AdNativeDidFail(string adsource)
    {
        Log.Verbose($"AdNativeDidFail adsource={adsource}");
        callbackFinish?.Invoke(AdType.NATIVE, AdStatus.FAIL, adsource);
    }

    public void AdVideoDidStart(string adsource)
    {
        AudioPlay.main.Pause();
        callbackAdVideoFinish?.Invoke(AdType.VIDEO, AdStatus.START, null);
    }

    /// <summary>May be called on any thread; the reward is reported in the next frame.</summary>
    public void AdVideoDidFinish(string adsource) => AdVideoDidFinishMainThread("advideo");

    public void AdVideoDidFinishMainThread(string str) => MainThread.Post(() =>
    {
        if (Common.GetBool(AppString.STR_KEY_BACKGROUND_MUSIC))
        {
            PerRun.Find<MusicBgPlay>()?.PlayMusicBg();
        }

        EndVideo()?.Invoke(AdType.VIDEO, AdStatus.SUCCESFULL, str);
    });

    public void AdVideoDidFail(string adsource)
    {
        if (NextSource(AdConfigParser.SOURCE_TYPE_VIDEO, AdType.VIDEO, EndVideo) is not { } source)
        {
            return;
        }

        AdVideo.InitAd(source);
        AdVideo.ShowAd();
    }

    /// <summary>For a platform side that reports through one entry point for each kind of ad, as do the next two.</summary>
    public void AdBannerCallbackKavro(string source, string method, int w, int h)
    {
        Log.Verbose($"AdBannerCallbackKavro method={method}  w={w} h={h}");
        if (method == MethodFinish)
        {
            AdBannerDidReceiveAd($"{w}:{h}");
        }
        else if (method == MethodFail)
        {
            AdBannerDidReceiveAdFail(source);
        }
    }

    public void AdInsertCallbackKavro(string source, string method)
    {
        if (method == MethodFinish)
        {
            AdInsertWillShow(source);
        }
        else if (method == MethodFail)
        {
            AdInsertDidFail(source);
        }
        else if (method == MethodClose)
        {
            AdInsertDidClose(source);
        }
    }

    public void AdVideoCallbackKavro(string source, string method)
    {
        if (method == MethodFinish)
        {
            AdVideoDidFinish(source);
        }
        else if (method == MethodFail)
        {
            AdVideoDidFail(source);
        }
    }

    /// <summary>The source to try next; when none is left, the subscriber is told of the failure.</summary>
    private static string? NextSource(int kind, AdType type, Func<OnAdKitFinishDelegate?> subscriber)
    {
        var next = AdConfig.main.GetNextPriority(kind);
        if (next is null)
        {
            subscriber()?.Invoke(type, AdStatus.FAIL, null);
        }

        return next?.source;
    }

    /// <summary>
    /// Whom the video that has now ended was for. They are told once: a later end belongs to a video that someone
    /// else has asked for.
    /// </summary>
    private OnAdKitFinishDelegate? EndVideo()
    {
        var subscriber = callbackAdVideoFinish;
        callbackAdVideoFinish = null;
        return subscriber;
    }
}
