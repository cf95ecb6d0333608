namespace Ombrix.AndroidSide;

/// <summary>Facts about the installed app, and its notices.</summary>
[AndroidClass("com.ombrix.common.CommonUtils")]
internal sealed class CommonUtils(Phone phone)
{
    public string getAppName() => AppIdentity.main.Name;
    public string getAppVersion() => AppIdentity.main.Version;
    public string getPackage() => AppIdentity.main.Package;
    public string getChannelName() => Config.main.channel;
    public string getCachePath() => Run.Current.Options.CacheFolder;

    /// <summary>The stores' own code may start only with the user's consent.</summary>
    public void OnPrivacyFinish()
    {
        if (getChannelName() is Source.HUAWEI or Source.XIAOMI or Source.oppo or Source.vivo or Source.game4399)
        {
            phone.Get<GameCenterSDK>().OnLogin();
        }
    }

    public void OnAppExit(string channel) => Sheet.Show(
        "StoreExit", "Store exit dialog", $"The {channel} store asks: leave the game?",
        new Choice("Leave", () => Run.Current.Quit()), new Choice("Stay"));

    /// <summary>Test ads are the same in every country.</summary>
    public void SetIpInChina(bool isInChina) { }

    public void setOrientation(int orientation) => Screen.AllowedOrientations = [(ScreenOrientation)orientation];
}
