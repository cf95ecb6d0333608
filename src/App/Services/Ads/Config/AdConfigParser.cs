using System.Text.Json.Nodes;

namespace Ombrix.AdKit.AdConfig;

public delegate void OnAdConfigFinishedDelegate(AdConfigParser parser);

/// <summary>
/// Reads the three ad files, and keeps for each kind of ad the order in which networks stand in for one another.
/// </summary>
public sealed class AdConfigParser
{
    public const int SOURCE_TYPE_SPLASH = 0;
    public const int SOURCE_TYPE_BANNER = 1;
    public const int SOURCE_TYPE_INSERT = 2;
    public const int SOURCE_TYPE_SPLASH_INSERT = 3;
    public const int SOURCE_TYPE_NATIVE = 4;
    public const int SOURCE_TYPE_VIDEO = 5;
    public const int SOURCE_TYPE_INSERT_VIDEO = 6;
    public const string COUNTRY_CN = "cn";
    public const string COUNTRY_OTHER = "other";

    /// <summary>At most one entry for each source, in the order read.</summary>
    public readonly List<AdInfo> listPlatform = [];

    /// <summary>Raised once the app's own file has been read.</summary>
    public OnAdConfigFinishedDelegate? callback;

    /// <summary>Indexed by the kind's number.</summary>
    private readonly Kind[] kinds =
    [
        new("splash", Source.ADMOB),
        new("banner", Source.ADMOB),
        new("insert", Source.ADMOB),
        new("splash_insert", Source.ADMOB),
        new("native", Source.GDT, isSourceOptional: true),
        new("video", Source.KAVRO, isSourceOptional: true),
    ];

    /// <summary>True when a file was missing or broken. The run then shows no ads.</summary>
    public bool IsBroken { get; private set; }

    private static string SystemName => Common.isWinUWP ? "win" : Common.isAndroid ? "android" : "ios";

    /// <summary>Reads the packaged files; the address is only logged.</summary>
    public void StartParseConfig(string url)
    {
        Log.Verbose($"StartParseConfig:{WebAddress.Redact(url)}");
        listPlatform.Clear();
        var folder = $"ConfigDataCommon/adconfig/{(IsInChina() ? COUNTRY_CN : COUNTRY_OTHER)}/";
        var priorityFile = $"{folder}ad_config_priority_{(Common.isAndroid ? "android" : "ios")}.json";
        IsBroken = !(Read(AppFile(), FileUtil.ReadDataAuto, ParseApp)
            && Read($"{folder}ad_config_common_{SystemName}.json", FileUtil.ReadDataFromResources, ParseCommon)
            && Read(priorityFile, FileUtil.ReadDataFromResources, ParsePriority));
        if (IsBroken)
        {
            listPlatform.Clear();
        }
    }

    public bool IsInChina() => Common.isAndroid || IPInfo.isInChina;

    public string GetAdSource(int type) =>
        Config.main.channel == Source.INMOB ? Source.INMOB : (KindOf(type) ?? kinds[SOURCE_TYPE_BANNER]).DefaultSource;

    public List<AdInfo>? GetListPriority(int type) => KindOf(type)?.Priority;

    /// <summary>Moves the kind's cursor to the source; a source that is not in the list leaves it where it is.</summary>
    public void InitPriority(string source, int type)
    {
        if (KindOf(type) is { } kind && kind.Priority.FindIndex(info => info.source == source) is >= 0 and var index)
        {
            kind.Cursor = index;
        }
    }

    /// <summary>Moves the kind's cursor on; null once the list is used up.</summary>
    public AdInfo? GetNextPriority(int type)
    {
        if (KindOf(type) is not { } kind)
        {
            return null;
        }

        kind.Cursor++;
        Log.Verbose($"GetNextPriority:listPriority.Count={kind.Priority.Count} type={type} idx={kind.Cursor}");
        return kind.Priority.ElementAtOrDefault(kind.Cursor);
    }

    private Kind? KindOf(int type) => kinds.ElementAtOrDefault(type);

    private static string AppFile()
    {
        var folder = ResManager.dirGameData + "/adconfig/";
        var ending = AppVersion.appForPad ? "_hd.json" : ".json";
        var taptapName = "ad_config_android_taptap" + ending;
        var name = Common.isAndroid && Config.main.channel == Source.TAPTAP && FileUtil.FileIsExistAsset(folder + taptapName)
            ? taptapName
            : $"ad_config_{SystemName}{ending}";
        Log.Verbose($"ParseJsonDataApp filename={name} Config.main.channel{Config.main.channel}");
        return folder + name;
    }

    private static bool Read(string path, Func<string, byte[]?> read, Action<JsonObject> parse)
    {
        try
        {
            parse(JsonUtil.Parse(read(path)) as JsonObject ?? throw new InvalidDataException("missing, or not a JSON object"));
            return true;
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"{path}: {error.Message}; no ads will be shown");
            return false;
        }
    }

    private void ParseApp(JsonObject root)
    {
        AddPlatforms(root);
        callback?.Invoke(this);
    }

    private void ParseCommon(JsonObject root)
    {
        var sources = root["ad_source"];
        foreach (var kind in kinds)
        {
            var key = "source_" + kind.Name;
            kind.DefaultSource = kind.IsSourceOptional
                ? JsonUtil.GetString(sources, key, kind.DefaultSource)
                : AdInfo.Required(sources, key);
        }

        AddPlatforms(root);
    }

    private void ParsePriority(JsonObject root)
    {
        foreach (var kind in kinds)
        {
            var key = "priority_" + kind.Name;
            var entries = root[key] as JsonArray ?? throw new InvalidDataException($"the list \"{key}\" is missing");
            kind.Priority = [.. entries.Select(entry => new AdInfo(AdInfo.Required(entry, "source")))];
        }
    }

    private void AddPlatforms(JsonObject root)
    {
        foreach (var entry in JsonUtil.GetArray(root, "platform"))
        {
            if (!listPlatform.Exists(known => known.source == JsonUtil.GetString(entry, "source")))
            {
                listPlatform.Add(AdInfo.ReadPlatform(entry));
            }
        }
    }

    private sealed class Kind(string name, string defaultSource, bool isSourceOptional = false)
    {
        public string Name => name;
        public bool IsSourceOptional => isSourceOptional;
        public string DefaultSource { get; set; } = defaultSource;
        public List<AdInfo> Priority { get; set; } = [];

        /// <summary>The position in <see cref="Priority"/> of the source now in use.</summary>
        public int Cursor { get; set; }
    }
}
