using Ombrix.AdKit.AdConfig;
using Ombrix.AdKit.AdInsert;
using Ombrix.AdKit.AdVideo;

namespace Ombrix.Services;

/// <summary>Starting the ads, and the ad of the start and of each return. The scene root and the SDK host share it.</summary>
public static class StartAd
{
    /// <summary>Starts statistics and ads, unless the store's review is still going on.</summary>
    public static void OnPrivacyFinish()
    {
        if (AppVersion.appCheckHasFinished)
        {
            Tongji.Tongji.Init(Config.main.GetString("APPTONGJI_ID", Config.NoId));
            InitAd();
        }
    }

    public static void InitAd()
    {
        AdConfig.main.InitSDK();
        if (!Common.noad)
        {
            AdVideo.PreLoadRewarded();
        }

        AdKitCommon.main.PreInit();
    }

    public static void ShowAdSplash()
    {
        if (AdKitCommon.main.enableSplash)
        {
            ShowAdInternal();
        }
    }

    /// <summary>A splash ad where there are such, with an interstitial in its stead elsewhere and when it fails.</summary>
    public static void ShowAdInternal()
    {
        AdKitCommon.main.callbackFinish = OnAdKitCallBack;
        if (Common.isiOS || Config.main.isGP)
        {
            AdKitCommon.main.ShowAdSplash(Source.ADMOB);
        }
        else
        {
            ShowAdInsert();
        }
    }

    public static void ShowAdInsert()
    {
        AdInsert.InitAd(DataAd.main.mainSource);
        AdKitCommon.main.ShowAdInsert(AdKitCommon.AlwaysRate);
    }

    public static void OnAdKitCallBack(AdKitCommon.AdType type, AdKitCommon.AdStatus status, string? str)
    {
        if (type == AdKitCommon.AdType.Splash && status == AdKitCommon.AdStatus.FAIL)
        {
            ShowAdInsert();
        }
    }
}
