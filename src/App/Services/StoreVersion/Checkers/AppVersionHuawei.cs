using System.Text.Json.Nodes;

namespace Ombrix.Services;

/// <summary>Asks the Huawei store's publishing API. Unlike elsewhere, a failure here counts as "still in review".</summary>
public sealed class AppVersionHuawei : AppVersionBase
{
    public static AppVersionHuawei main => PerRun.Get<AppVersionHuawei>();

    private static string AppId => Config.main.GetAppIdOfStore(Source.HUAWEI);
    private static string OldServerUrl => VersionServerUrl(Source.HUAWEI, AppId);

    public override void StartParseVersion()
    {
        Prepare();
        Log.Verbose($"version huawei url={WebAddress.Redact(strUrlAppstore)}");
        Log.Verbose($"version huawei url2={WebAddress.Redact(OldServerUrl)}");
        AskApi().Forget();
    }

    /// <summary>Asks the maker's version server instead of the API.</summary>
    public void StartParseVersionOld()
    {
        Prepare();
        Ask(OldServerUrl);
    }

    /// <summary>Reads a version file on the maker's cloud storage instead of asking the API.</summary>
    public void StartParseVersionWeixinJsonFile()
    {
        Prepare();
        Ask(Endpoints.Address(Host.CloudStorage, $"/AppVersion/{AppIdentity.main.Name}/{Common.appType}/appversion.json"));
    }

    public override void ParseData(byte[] data) => DoParseJson(TextOf(data));

    public void DoParse(string str) => DoParseJson(str);

    /// <summary>Reads <c>{"version": text, "update_note": {"cn": text}}</c> and applies the rule.</summary>
    public void DoParseJson(string str)
    {
        var root = JsonUtil.Parse(str);
        ReadUpdateNote(root);
        if (JsonUtil.ContainsKey(root, "version"))
        {
            strVersionStore = JsonUtil.GetString(root, "version", RunningVersion);
            Log.Verbose($"version huawei strVersionStore={Outside.Name(strVersionStore)}");
        }

        FinishWith(strVersionStore);
    }

    /// <summary>Reads the version file's other layout, which has an entry for each app of the family.</summary>
    public void DoParseJsonWeixinJsonFile(string str)
    {
        var app = JsonUtil.GetJsonData(JsonUtil.Parse(str), Common.appKeyName);
        ReadUpdateNote(app);
        if (JsonUtil.GetJsonData(app, Device.isLandscape ? "version_hd" : "version") is { } versions)
        {
            strVersionStore = JsonUtil.GetString(versions, Source.ANDROID, RunningVersion);
        }

        FinishWith(strVersionStore);
    }

    private void Prepare()
    {
        strUrlAppstore = strUrlComment = Endpoints.Address(Host.HuaweiGallery, $"/#/app/C{AppId}");
        isFirstCreat = Common.GetAppVersion() == "1.0.0";
    }

    private async Task AskApi()
    {
        strVersionStore = await HuaweiAppGalleryApi.main.GetVersion(AppId);
        Log.Verbose($"version huawei Task strVersionStore={Outside.Name(strVersionStore)}");
        ParseFinished();
    }

    private void ReadUpdateNote(JsonNode? json)
    {
        if (JsonUtil.GetJsonData(json, "update_note") is { } note)
        {
            strUpdateNote = JsonUtil.GetString(note, Source.Language_cn, "update note");
        }
    }
}
