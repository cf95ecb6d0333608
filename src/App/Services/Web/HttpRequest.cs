namespace Ombrix.Services;

/// <param name="data">The body, an error page's too; null when there was no answer.</param>
public delegate void OnHttpRequestFinishedDelegate(HttpRequest req, bool isSuccess, byte[]? data);

/// <summary>One HTTP GET. On phones a good answer is kept in a file for the rest of the run.</summary>
public sealed class HttpRequest(OnHttpRequestFinishedDelegate? callback)
{
    private const string UserAgentiOS =
        "Mozilla/5.0 (iPhone; CPU iPhone OS 6_0 like Mac OS X) AppleWebKit/536.26 (KHTML, like Gecko) "
        + "Version/6.0 Mobile/10A403 Safari/8536.25";

    /// <summary>Switch it off before <see cref="Get"/> for an answer that must be fresh, or that holds a secret.</summary>
    public bool isEnableCache = true;

    /// <summary>True after <see cref="Get"/> when the cache has answered, and so the callback has already run.</summary>
    public bool isReadFromCatch;

    /// <summary>For the caller's own use, such as the row that the answer belongs to.</summary>
    public int index;

    public string strUrl = "";

    /// <summary>Not called when it is a method of a component that has been destroyed.</summary>
    public OnHttpRequestFinishedDelegate? Callback { get; set; } = callback;

    /// <summary>The address under which a web build fetches one of its packaged files.</summary>
    public static string GetWebUrlOfAsset(string path) => $"{ContentTree.Current.AssetsFolder}/{path}";

    public bool EnableReadFromCache() =>
        isEnableCache && (Common.isAndroid || Common.isiOS || Common.isWinUWP) && !Common.BlankString(Common.GetCachePath());

    public string GetCatchFilePathOfUrl(string url) => $"{Common.GetCachePath()}/{MD5.GetMD5(url)}";

    /// <summary>Calls back before it returns when the cache has the answer, else on the main thread in a later frame.</summary>
    public void Get(string url)
    {
        Log.Verbose("HttpRequest Get start");
        strUrl = url;
        isReadFromCatch = false;
        if (ReadCache(url) is { Length: > 0 } cached)
        {
            isReadFromCatch = true;
            Report(true, cached);
            return;
        }

        Log.Verbose($"HttpRequest Get:url={WebAddress.Redact(url)}");
        Fetch(url).Forget();
    }

    private async Task Fetch(string url)
    {
        var answer = await WebClient.main.SendAsync(url, Platform2.isiOS ? AddUserAgent : null) ?? ReadPackaged(url);
        Log.Verbose("HttpRequest OnRequestFinished 1");
        if (answer is { IsSuccess: true, Body.Length: > 0 } && EnableReadFromCache())
        {
            WriteCache(url, answer.Body);
        }

        Report(answer is { IsSuccess: true }, answer?.Body);
    }

    internal static void AddUserAgent(HttpRequestMessage request) =>
        request.Headers.TryAddWithoutValidation("User-Agent", UserAgentiOS);

    private static WebAnswer? ReadPackaged(string url)
    {
        var folder = GetWebUrlOfAsset("");
        return url.StartsWith(folder, StringComparison.Ordinal) && ContentTree.Current.FindAsset(url[folder.Length..]) is { } file
            ? new WebAnswer(true, File.ReadAllBytes(file))
            : null;
    }

    private void Report(bool isSuccess, byte[]? data)
    {
        if (Callback?.Target is not Component owner || owner.IsAlive())
        {
            Callback?.Invoke(this, isSuccess, data);
        }
    }

    private byte[]? ReadCache(string url)
    {
        if (!EnableReadFromCache() || Common.BlankString(url))
        {
            return null;
        }

        Log.Verbose("HttpRequest Get EnableReadFromCache");
        var path = GetCatchFilePathOfUrl(url);
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            return null;
        }
    }

    private void WriteCache(string url, byte[] body)
    {
        try
        {
            AtomicFile.Write(GetCatchFilePathOfUrl(url), body);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Verbose($"HttpRequest not cached: {error.Message}");
        }
    }
}
