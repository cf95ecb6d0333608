using Ombrix.AdKit.AdBanner;
using Ombrix.AdKit.AdConfig;
using Ombrix.AdKit.AdInsert;
using Ombrix.AdKit.AdNative;
using Ombrix.AdKit.AdSplash;
using Ombrix.AdKit.AdVideo;

namespace Ombrix.Services;

public delegate void OnAdKitFinishDelegate(AdKitCommon.AdType type, AdKitCommon.AdStatus status, string? str);

/// <summary>
/// The one way to an ad. This half holds the requests and the rules that they must pass; a request that a rule holds back
/// ends silently, without a report.
/// </summary>
public sealed partial class AdKitCommon : Component
{
    public enum AdType { BANNER, INSERT, NATIVE, VIDEO, Splash }

    public enum AdStatus { FAIL, SUCCESFULL, START, CLOSE }

    public const float BANNER_HEIGHT_SCALE = 1.25f;
    public const int INSERT_NOAD_DAY = 1;

    /// <summary>The rate, in percent, at which an interstitial is always drawn.</summary>
    public const int AlwaysRate = 100;

    public bool enableBanner = true;
    public bool enableInsert = true;
    public bool enableSplash = true;

    /// <summary>The room that the banner and the system's home bar take, in pixels, world units and canvas units.</summary>
    public float heightAdScreen, heightAdWorld, heightAdCanvas;

    /// <summary>Days without interstitials on the channel "huawei", as the IP lookup decides.</summary>
    public int adinsertNoadDay;

    /// <summary>Hears of every kind of ad but videos. The last one to ask for an ad replaces the one before.</summary>
    public OnAdKitFinishDelegate? callbackFinish;

    /// <summary>
    /// Hears of the video that was asked for last, as <see cref="ShowAdVideo"/> set it; a reward is due on
    /// <see cref="AdStatus.SUCCESFULL"/>. It is emptied when that video has ended or failed, so that it is told of one
    /// video's end at the most.
    /// </summary>
    public OnAdKitFinishDelegate? callbackAdVideoFinish;

    public static AdKitCommon main => PerRun.Require<AdKitCommon>();

    private static bool HasAds => !Common.noad && !AdConfig.main.adConfigParser.IsBroken;
    internal static bool HasAdsAfterReview => AppVersion.appCheckHasFinished && HasAds;
    private static bool IsAdFreeDay => Common.isAndroid && Common.GetDayIndexOfUse() <= Config.main.NO_AD_DAY;
    private bool IsHuaweiAdFreeDay => Config.main.channel == Source.HUAWEI && Common.GetDayIndexOfUse() <= adinsertNoadDay;

    protected override void OnCreate() => PerRun.Set(PerRun.Find<AdKitCommon>() ?? this);

    /// <summary>Starts the IP lookup that decides <see cref="adinsertNoadDay"/>.</summary>
    public void PreInit() => GetIPInfo().Forget();

    /// <summary>Prepares and shows the system banner. Only on iOS does it wait for the store's review.</summary>
    public void InitAdBanner()
    {
        Log.Verbose($"AdBanner enableBanner={enableBanner}");
        if (!enableBanner || !(Common.isiOS ? HasAdsAfterReview : HasAds))
        {
            return;
        }

        AdBanner.SetScreenSize(Screen.Width, Screen.Height);
        AdBanner.SetScreenOffset(0, Device.heightSystemHomeBar);
        var source = DataAd.main.mainSource;
        Log.Verbose($"AdBanner:InitAd source={source}");
        AdBanner.InitAd(source);
        AdBanner.ShowAd(true);
    }

    public void ShowAdBanner(bool isShow)
    {
        if (enableBanner)
        {
            AdBanner.ShowAd(isShow);
        }
    }

    public void AdBannerSetScreenOffsetY(float y) => AdBanner.SetScreenOffset(0, (int)y);

    public void InitAdInsert()
    {
        if (!enableInsert || IsHuaweiAdFreeDay || !HasAdsAfterReview)
        {
            return;
        }

        AdInsert.SetObjectInfo(Object.Name);
        AdInsert.InitAd(DataAd.main.mainSourceInsert);
    }

    /// <param name="rate">The chance, in percent, that an interstitial which the rules allow is shown.</param>
    public void ShowAdInsert(int rate)
    {
        if (!enableInsert || !HasAdsAfterReview || IsAdFreeDay || (Common.isAndroid && IsHuaweiAdFreeDay))
        {
            return;
        }

        if (Common.RandomRange(0, AlwaysRate) <= rate)
        {
            AdInsert.ShowAd();
        }
    }

    /// <summary>Shows an interstitial at every <paramref name="step"/>th level but the first.</summary>
    public void ShowAdInsertWithStep(int step, bool isAlwasy)
    {
        var level = LevelManager.main.gameLevel;
        var isDue = isAlwasy || (level != 0 && level % Math.Max(step, 1) == 0);
        GameManager.main.isShowGameAdInsert = isDue;
        if (!isDue)
        {
            return;
        }

        main.InitAdInsert();
        main.ShowAdInsert(AlwaysRate);
    }

    public void InitAdVideo()
    {
        if (!HasAdsAfterReview)
        {
            return;
        }

        AdVideo.SetType(AdVideo.ADVIDEO_TYPE_REWARD);
        var source = DataAd.main.mainSourceVideo;
        Log.Verbose($"InitAdVideo AdVideo.InitAd ={source}");
        AdVideo.InitAd(source);
    }

    /// <summary>
    /// Shows a rewarded video whose start, failure and end are told to <paramref name="onResult"/> alone, in place of
    /// whoever asked for the one before: a video that was closed early says nothing, and must not pay for the next.
    /// </summary>
    /// <param name="onResult">The one who started the video; null when it is watched for no reward.</param>
    public void ShowAdVideo(OnAdKitFinishDelegate? onResult)
    {
        callbackAdVideoFinish = onResult;
        if (!HasAdsAfterReview)
        {
            return;
        }

        InitAdVideo();
        AdVideo.ShowAd();
    }

    public void ShowAdSplash(string source)
    {
        if (HasAdsAfterReview)
        {
            AdSplash.ShowSplash(source);
        }
    }

    public void ShowAdNativeSplash(string source)
    {
        if (HasAdsAfterReview && !IsAdFreeDay)
        {
            AdNative.ShowSplash(source);
        }
    }

    private async Task GetIPInfo()
    {
        Log.Verbose("IPInfo GetIPInfo start");
        await IPInfo.main.GetIpInfoAsync();
        adinsertNoadDay = IPInfo.main.IsHuaweiAppStoreCheck() ? INSERT_NOAD_DAY : 0;
        Log.Verbose($"IPInfo GetIPInfo adinsertNoadDay ={adinsertNoadDay}");
    }
}
