namespace Ombrix.Shell;

/// <summary>Shows the home screen of the app's type, and the ad that greets the user.</summary>
public sealed class HomeViewController : ScreenController<HomeViewController, UIHomeBase>
{
    /// <summary>How often the home view has been built in this run.</summary>
    public int runCount;

    public HomeViewController() : base(GetPrefabName(), HomePath(GetPrefabName()), "Prefab/Home/UIHomeDefault")
    {
        name = GetPrefabName();
        Log.Verbose($"home key ={name}");
    }

    public UIHomeBase? uiHomePrefab => uiPrefab;

    public UIHomeBase? uiHome => ui;

    public static string GetPrefabName() => $"UIHome{Common.appType}";

    /// <exception cref="FatalException">The configuration names an app type that has no home of its own.</exception>
    public static void RequireHomeOfType()
    {
        var name = GetPrefabName();
        if (Common.BlankString(MissingKeys.Probe(() => ConfigPrefab.main.GetPrefab(name)))
            && !FileUtil.FileIsExistResource(HomePath(name)))
        {
            throw new FatalException($"{Config.CommonFile}: \"APP_TYPE\" is {Outside.Name(Common.appType)}, "
                + "an app type without a home");
        }
    }

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        if (uiHomePrefab is not null && runCount == 0)
        {
            ShowAdSplash();
        }

        if (Common.isEditor)
        {
            AppVersionHuawei.main.StartParseVersion();
        }

        runCount++;
    }

    private static string HomePath(string name) => $"AppCommon/Prefab/Home/{name}";

    public void ShowAdSplash() => StartAd.ShowAdSplash();

    public void ShowAdInsert() => StartAd.ShowAdInsert();

    /// <summary>For diagnosis: logs what the IP lookup makes of the ad-free days.</summary>
    public async Task TestIPInfo()
    {
        await IPInfo.main.GetIpInfoAsync();
        Log.Verbose($"IPInfo adinsertNoadDay ={Common.Bool2Int(IPInfo.main.IsHuaweiAppStoreCheck())}");
    }
}
