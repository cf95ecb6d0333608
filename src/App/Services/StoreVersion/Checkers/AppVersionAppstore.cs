namespace Ombrix.Services;

/// <summary>Asks the iOS store's lookup service.</summary>
public sealed class AppVersionAppstore : AppVersionBase
{
    private static string ChinesePage => Endpoints.Address(Host.IosStore, $"/cn/app/id{Config.main.appId}");

    public override void StartParseVersion()
    {
        Log.Verbose("AppVersion StartParseVersion");
        isFirstCreat = RunningVersion is "1.0.0" or "1.0";
        strUrlComment = ChinesePage;
        Log.Verbose($"AppVersion strappid={Config.main.appId}");
        Ask(Endpoints.Address(Host.IosLookup, $"/cn/lookup?id={Config.main.appId}"));
    }

    public override void ParseData(byte[] data)
    {
        Log.Verbose($"AppVersion ParseData str = {Outside.Answer(TextOf(data), "resultCount", "version")}");
        if (JsonUtil.GetArray(JsonUtil.Parse(data), "results").FirstOrDefault() is not { } app)
        {
            Log.Verbose("Appversion ParseAppstore 00");
            ParseFinished();
            return;
        }

        var page = JsonUtil.GetString(app, "trackViewUrl");
        strUrlAppstore = WebAddress.IsWeb(page) ? page : "";
        strUrlComment = IPInfo.isInChina ? ChinesePage : strUrlAppstore;
        strUpdateNote = JsonUtil.GetString(app, "releaseNotes", strUpdateNote);
        FinishWith(JsonUtil.GetString(app, "version"));
    }
}
