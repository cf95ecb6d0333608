using System.Text.Json.Nodes;

namespace Ombrix.Shell;

public delegate void OnMoreAppParserFinishedDelegate(MoreAppParser parser, List<ItemInfo> list);

/// <summary>Downloads and reads a list of promoted apps. It keeps the other apps that this build's store sells.</summary>
public sealed class MoreAppParser
{
    public List<ItemInfo> listApp = [];

    /// <summary>Hears only of a list that was read to its end.</summary>
    public OnMoreAppParserFinishedDelegate? callback;

    /// <summary>Appends a list file's entries. False when the file is damaged, which ends the reading at that point.</summary>
    /// <param name="origin">Names the file in the warning about damage.</param>
    public static bool parserJson(byte[]? data, List<ItemInfo> list, string origin)
    {
        try
        {
            var entries = Required<JsonArray>(JsonUtil.Parse(data), "app");
            Log.Verbose($"MoreAppParser appList.Count={entries.Count}");
            list.AddRange(entries.Select(ReadEntry).Where(IsWorthShowing));
            return true;
        }
        catch (FormatException error)
        {
            Log.Warning($"{WebAddress.Redact(origin)}: not a list of apps: {error.Message}");
            return false;
        }
    }

    public void startParserAppList(string url)
    {
        listApp = [];
        Download(url).Forget();
    }

    /// <summary>For a caller that fetches the list with a request of its own.</summary>
    public void OnHttpRequestFinished(HttpRequest req, bool isSuccess, byte[]? data) =>
        OnRequestFinished(isSuccess, data, req.strUrl);

    public void parserAppList(byte[]? data, string origin)
    {
        if (parserJson(data, listApp, origin))
        {
            callback?.Invoke(this, listApp);
        }
    }

    private static ItemInfo ReadEntry(JsonNode? entry)
    {
        var (platform, store) = Common.isAndroid ? (Source.ANDROID, Config.main.channel) : (Source.IOS, Source.APPSTORE);
        var title = Text(entry, "title") ?? throw Faulty("title");
        return new ItemInfo
        {
            pic = Text(entry, "pic") ?? throw Faulty("pic"),
            description = Text(entry, "detail") ?? "",
            title = title,
            artist = title,
            id = Text(Required<JsonObject>(entry, "PACKAGE"), platform) ?? "",
            appid = Text(Required<JsonObject>(entry, "APPID"), store) ?? "",
            url = Text(Required<JsonObject>(entry, "URL"), platform) ?? "",
        };
    }

    private static bool IsWorthShowing(ItemInfo app) =>
        !Common.BlankString(app.appid) && !Common.BlankString(app.url)
        && !$"{Common.GetAppName()}".Contains(app.title) && !$"{Common.GetAppPackage()}.pad".Contains(app.id);

    private static T Required<T>(JsonNode? parent, string key) where T : JsonNode =>
        JsonUtil.GetJsonData(parent, key) as T ?? throw Faulty(key);

    /// <summary>Null when the key is absent.</summary>
    private static string? Text(JsonNode? parent, string key) => JsonUtil.GetJsonData(parent, key) is null
        ? null
        : JsonUtil.StringOf(parent, key) ?? throw Faulty(key);

    private static FormatException Faulty(string key) => new($"\"{key}\" is missing or of the wrong kind");

    /// <summary>Past the response cache: every showing gets the list as it is now.</summary>
    private async Task Download(string url)
    {
        var answer = await WebClient.main.SendAsync(url, HttpRequest.AddUserAgent);
        OnRequestFinished(answer is { IsSuccess: true }, answer?.Body, url);
    }

    private void OnRequestFinished(bool isSuccess, byte[]? data, string url)
    {
        Log.Verbose($"MoreAppParser OnRequestFinished isSuccess={isSuccess}");
        if (isSuccess)
        {
            parserAppList(data, url);
        }
    }
}
