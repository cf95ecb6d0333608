using Ombrix.AdKit.AdInsert;

namespace Ombrix.Shell;

/// <summary>Shows the home screen of the app's type, and the ad that greets the user.</summary>
public sealed class HomeViewController : ScreenController<HomeViewController, UIHomeBase>
{
    /// <summary>How often the home view has been built in this run.</summary>
    public int runCount;

    public HomeViewController() : base(GetPrefabName(), $"AppCommon/Prefab/Home/{GetPrefabName()}", "Prefab/Home/UIHomeDefault")
    {
        name = GetPrefabName();
        Log.Verbose($"home key ={name}");
    }

    public UIHomeBase? uiHome => ui;

    public static string GetPrefabName() => $"UIHome{Common.appType}";

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        if (uiHome is not null && runCount == 0)
        {
            ShowAdSplash();
        }

        if (Common.isEditor)
        {
            AppVersionHuawei.main.StartParseVersion();
        }

        runCount++;
    }

    /// <summary>A splash ad where there are such, with an interstitial in its stead elsewhere and when it fails.</summary>
    public void ShowAdSplash()
    {
        if (!AdKitCommon.main.enableSplash)
        {
            return;
        }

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

    public void ShowAdInsert()
    {
        AdInsert.InitAd(DataAd.main.mainSource);
        AdKitCommon.main.ShowAdInsert(AdKitCommon.AlwaysRate);
    }

    public void OnAdKitCallBack(AdKitCommon.AdType type, AdKitCommon.AdStatus status, string? str)
    {
        if (type == AdKitCommon.AdType.Splash && status == AdKitCommon.AdStatus.FAIL)
        {
            ShowAdInsert();
        }
    }

    /// <summary>For diagnosis: logs what the IP lookup makes of the ad-free days.</summary>
    public async Task TestIPInfo()
    {
        await IPInfo.main.GetIpInfoAsync();
        Log.Verbose($"IPInfo adinsertNoadDay ={Common.Bool2Int(IPInfo.main.IsHuaweiAppStoreCheck())}");
    }
}
