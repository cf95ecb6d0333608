namespace Ombrix.Services;

/// <summary>Asks a geolocation service where the device is, and remembers across runs whether that is China.</summary>
public sealed class IPInfo
{
    public const string Key_IP_IN_CHINA = "key_ip_in_china";

    private readonly TaskCompletionSource<string> answered = new();
    private (string Country, string City, string Province)? place;

    public static IPInfo main => PerRun.Get<IPInfo>();

    public static bool isInChina => Common.GetBool(Key_IP_IN_CHINA, true);
    public static string country => main.place?.Country ?? "";
    public static string city => main.place?.City ?? "";
    public static string province => main.place?.Province ?? "";
    public static bool isParseFinished => main.place is not null;

    /// <summary>True once a lookup has ended, well or badly. No further one is made in this run.</summary>
    public bool isHttpFinish => answered.Task.IsCompleted;

    public void StartParserInfo()
    {
        if (DataPrivacy.main.isFinish)
        {
            _ = GetIpInfoAsync();
        }
    }

    /// <summary>Completes, always with the empty text, when the first lookup of the run has ended.</summary>
    public Task<string> GetIpInfoAsync()
    {
        if (!isHttpFinish)
        {
            Log.Verbose("IPInfo GetIpInfoAsync 0");
            new HttpRequest(OnHttpRequestFinished) { isEnableCache = false }.Get(Endpoints.Address(Host.IpLookup, "/json"));
        }

        return answered.Task;
    }

    /// <summary>Whether the device is in one of the two cities where that store's reviewers work.</summary>
    public bool IsHuaweiAppStoreCheck() => city.ToLowerInvariant() is "shenzhen" or "dongguan";

    public void OnHttpRequestFinished(HttpRequest req, bool isSuccess, byte[]? data)
    {
        Log.Verbose("IPInfo  OnHttpRequestFinished");
        try
        {
            if (isSuccess)
            {
                ParseDataIpApiCom(data);
            }
        }
        finally
        {
            answered.TrySetResult("");
        }
    }

    public void ParseDataIpApiCom(byte[]? data) => ParseData(data, provinceKey: "region", china: "china");

    public void ParseDataSina(byte[]? data) => ParseData(data, provinceKey: "province", china: "中国");

    public void UpdateInfo(bool isChina)
    {
        Log.Verbose($"isChina: country:{Outside.Name(country)} isChina={isChina}");
        Common.SetIpInChina(isChina);
        Common.SetBool(Key_IP_IN_CHINA, isChina);
        Log.Verbose($"read: isChina={isInChina} value={Common.Bool2Int(isInChina)}");
    }

    private void ParseData(byte[]? data, string provinceKey, string china)
    {
        if (data is null)
        {
            Log.Verbose("IPInfo ParseData data is null");
            return;
        }

        var answer = JsonUtil.Parse(data);
        if (JsonUtil.GetString(answer, "country") is not { Length: > 0 } name)
        {
            return;
        }

        place = (name, JsonUtil.GetString(answer, "city"), JsonUtil.GetString(answer, provinceKey));
        UpdateInfo(name.Equals(china, StringComparison.OrdinalIgnoreCase));
    }
}
