using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;

namespace Ombrix.Frame;

// The platform file: the app's ids in the stores and on the share platforms.
public sealed partial class Config
{
    /// <summary>The stores that sell the app, in file order, each with its <c>source</c> and <c>appid</c>.</summary>
    public readonly List<ItemInfo> listAppStore = [];

    /// <summary>The platforms to share on, in file order; e-mail and SMS come last.</summary>
    public readonly List<SharePlatformInfo> listSharePlatform = [];

    public JsonObject rootJson { get; private set; }

    public bool isHaveShare => GetBoolJson(jsonShare, "HAVE_SHARE");

    /// <summary>The app's id in this build's own store.</summary>
    public string appId => GetAppIdOfStore(channel);

    private JsonNode? jsonShare => rootJson["SHARE"];

    /// <summary>Reads the phone's or the tablet's platform file in place of the one read before.</summary>
    [MemberNotNull(nameof(rootJson))]
    public void ReParseJson(bool isHd)
    {
        rootJson = ReadRequired($"{Folder}/config_{osDefault}{TabletSuffix(isHd)}.json", FileUtil.ReadStringFromResources);
        ListStores();
        ListSharePlatforms();
    }

    public string GetAppIdOfStore(string store) => JsonUtil.GetString(rootJson["APPID"], store, NoId);

    public string GetAppId(string storeChannel) => GetAppIdOfStore(storeChannel);

    public string GetShareAppId(string source) => GetShareField(source, "id", platform => platform.appId);

    public string GetShareAppKey(string source) => GetShareField(source, "key", platform => platform.appKey);

    public void AddShareBrother(string source, string id, string key) =>
        listSharePlatform.Add(new SharePlatformInfo { source = source, appId = id, appKey = key });

    public string GetString(string key, string defaultValue) => GetStringJson(rootJson, key, defaultValue);

    public bool GetBoolKey(string key, bool defaultValue) => JsonUtil.GetBool(rootJson, key, defaultValue);

    public bool IsHaveKey(string key) => rootJson.ContainsKey(key);

    private string GetShareField(string source, string field, Func<SharePlatformInfo, string> ofListed)
    {
        if (JsonUtil.GetJsonData(jsonShare, source) is { } own)
        {
            return JsonUtil.GetString(own, field, NoId);
        }

        return listSharePlatform.Find(platform => platform.source == source) is { } listed ? ofListed(listed) : NoId;
    }

    private void ListStores()
    {
        foreach (var (store, _) in rootJson["APPID"] as JsonObject ?? [])
        {
            var id = GetAppIdOfStore(store);
            Log.Verbose($"APPID:key={store} value={id}");
            listAppStore.Add(new ItemInfo { source = store, appid = id });
        }
    }

    private void ListSharePlatforms()
    {
        foreach (var platform in JsonUtil.GetArray(jsonShare, "platform"))
        {
            var source = JsonUtil.GetString(platform, "source");
            var id = JsonUtil.GetString(platform, "id", NoId);
            var key = JsonUtil.GetString(platform, "key", NoId);
            if (id == NoId)
            {
                continue;
            }

            AddShareBrother(source, id, key);
            if (source is Source.WEIXIN or Source.QQ)
            {
                AddShareBrother(source == Source.WEIXIN ? Source.WEIXINFRIEND : Source.QQZONE, id, key);
            }
        }

        AddShareBrother(Source.EMAIL, NoId, NoId);
        AddShareBrother(Source.SMS, NoId, NoId);
    }
}
