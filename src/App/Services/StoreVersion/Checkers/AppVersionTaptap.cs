namespace Ombrix.Services;

/// <summary>Asks the maker's version server what the TapTap store publishes.</summary>
public sealed class AppVersionTaptap : AppVersionBase
{
    public static AppVersionTaptap main => PerRun.Get<AppVersionTaptap>();

    public override void StartParseVersion()
    {
        var appId = Config.main.GetAppId(Source.TAPTAP);
        strUrlAppstore = Endpoints.Address(Host.TaptapStore, $"/app/{appId}");
        strUrlComment = StorePages.TaptapReview(appId);
        var url = VersionServerUrl(Source.TAPTAP, appId);
        Log.Verbose($"Taptap url ={WebAddress.Redact(url)}");
        Ask(url);
    }

    public override void ParseData(byte[] data) => FinishWithBody("Taptap", data);

    /// <summary>Reads the store's own page of the app instead.</summary>
    public void ParseDataFromWeb(byte[] data)
    {
        var page = TextOf(data);
        strUpdateNote = Scrape(page, ["id=\"app-log\">"], "</div>");
        FinishWith(Scrape(page, ["softwareVersion", "info-item-content\">"], "</span>"));
    }
}
