namespace Ombrix.Services;

/// <summary>Asks the maker's version service, for the Android channels that have no checker of their own.</summary>
public sealed class AppVersionServer : AppVersionBase
{
    public static AppVersionServer main => PerRun.Get<AppVersionServer>();

    public override void StartParseVersion()
    {
        var query = WebAddress.Query(("type", "get"), ("channel", Config.main.channel), ("appid", Config.main.appId));
        strUrlAppstore = strUrlComment = Endpoints.Address(Host.VersionService, "/AppVersion" + query);
        Ask(strUrlAppstore);
    }

    public override void ParseData(byte[] data) => FinishWithBody("xiaomi", data);
}
