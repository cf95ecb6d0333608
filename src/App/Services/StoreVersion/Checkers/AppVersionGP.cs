namespace Ombrix.Services;

/// <summary>Reads the version from the app's Google Play page.</summary>
public sealed class AppVersionGP : AppVersionBase
{
    private static readonly string[] VersionMarkers = ["AF_initDataCallback({key: 'ds:7'", "data:function()", ",\""];

    public override void StartParseVersion()
    {
        strUrlAppstore = strUrlComment = Endpoints.Address(Host.GooglePlay, $"/store/apps/details?id={Common.GetAppPackage()}");
        Ask(strUrlAppstore);
    }

    public override void ParseData(byte[] data) => FinishWith(Scrape(TextOf(data), VersionMarkers, "\""));
}
