using System.Text;

namespace Ombrix.Resources;

public static class DataCloudRes
{
    /// <summary>The stored setting behind <see cref="CloudRes.isNeedShow"/>.</summary>
    public const string Key_Need_Update_CloudRes = "Key_Need_Update_CloudRes";
}

/// <summary>The resource pack: whether it is in use, where it lies, and whether the server has a newer one.</summary>
public sealed class CloudRes
{
    public const string CLOUD_RES_DIR = ResManager.CLOUD_RES_DIR;

    private const string FirstVersion = "1.0.0";

    public static CloudRes main => PerRun.Get<CloudRes>();

    /// <summary>The version that the server offers; empty until it has answered.</summary>
    public string resVersionWeb { get; set; } = "";

    /// <summary>The newer of the configured version and the installed pack's; empty until the server is asked.</summary>
    public string resVersionLocal { get; set; } = "";

    /// <summary>Whether this build downloads its pack. Otherwise the pack among the game resources is used.</summary>
    public bool enable => !ResManager.IsDeveloperRun && Config.main.isGP && !Common.BlankString(Config.main.urlCloudRes);

    public string rootPath => ResManager.dirCloudRes;

    public string rootPathGameRes => ResManager.dirGameRes;

    /// <summary>
    /// Stored: a pack is to be downloaded and unpacked before the main screen. A build that downloads no pack has none due,
    /// whatever an earlier build or a hand left stored.
    /// </summary>
    public bool isNeedShow
    {
        get => enable && Common.GetBool(DataCloudRes.Key_Need_Update_CloudRes, false);
        set => Common.SetBool(DataCloudRes.Key_Need_Update_CloudRes, value);
    }

    /// <summary>
    /// The launch check. A missing pack raises <see cref="isNeedShow"/> before this returns; a newer one on the server raises
    /// it later, for the next launch.
    /// </summary>
    public void StartParseVersion()
    {
        if (!BeginCheck())
        {
            return;
        }

        if (FileUtil.DirIsExist(rootPath))
        {
            StartParseVersionInternal();
        }
        else
        {
            isNeedShow = true;
            Log.Verbose($"CloudRes Compare 1  ret={VersionText.Compare(resVersionLocal, resVersionWeb)}");
        }
    }

    public void StartParseVersionInternal() => CheckVersion().Forget();

    /// <summary>The launch check as a task, which asks the server even when there is no pack yet. Its result is empty.</summary>
    public async Task<string> CheckNeedShow() => BeginCheck() ? await CheckVersion() : "";

    public async Task<string> CheckVersion()
    {
        resVersionLocal = VersionText.Newer(Config.main.versionCloudResLocal, InstalledVersion() ?? "");
        LogVersions("start");
        await StartParserResWebVersion(Config.main.urlVersionCloudRes);
        LogVersions("end");
        return "";
    }

    /// <summary>Asks the server, and gives <see cref="resVersionWeb"/> once the answer has been handled.</summary>
    public Task<string> StartParserResWebVersion(string url)
    {
        var answered = new TaskCompletionSource<string>();
        var request = new HttpRequest((req, isSuccess, data) =>
        {
            try
            {
                OnHttpRequestFinished(req, isSuccess, data);
            }
            finally
            {
                // The check ends on every road, so that no one waits on it for ever.
                answered.TrySetResult(resVersionWeb);
            }
        });
        request.isEnableCache = false;
        request.Get(url);
        return answered.Task;
    }

    public void OnHttpRequestFinished(HttpRequest req, bool isSuccess, byte[]? data)
    {
        if (isSuccess)
        {
            ParserJsonVersion(Encoding.UTF8.GetString(data ?? []));
        }
        else
        {
            resVersionWeb = FirstVersion;
            Log.Verbose("CloudRes OnHttpRequestFinished fail");
        }
    }

    /// <summary>Takes the server's answer and raises the flag when it names a newer version. Empty when it names none.</summary>
    public string ParserJsonVersion(string json)
    {
        if (VersionIn(json) is not { } version)
        {
            return "";
        }

        resVersionWeb = version;
        Log.Verbose($"CloudRes OnHttpRequestFinished finsh resVersionWeb={Outside.Name(version)}");
        var order = VersionText.Compare(resVersionLocal, version);
        Log.Verbose($"CloudRes Compare 2 ret={order}");
        if (order < 0)
        {
            isNeedShow = true;
        }

        return version;
    }

    private void LogVersions(string step) => Log.Verbose(
        $"CheckVersion {step} CloudRes resVersionWeb={Outside.Name(resVersionWeb)} "
        + $"resVersionLocal={Outside.Name(resVersionLocal)}");

    /// <summary>The version that the installed pack states.</summary>
    public string GetResLocalVersion() => InstalledVersion() ?? FirstVersion;

    private static string? VersionIn(string? json) => JsonUtil.StringOf(JsonUtil.Parse(json), "version");

    private string? InstalledVersion() => VersionIn(FileUtil.ReadStringAuto($"{rootPath}/version.json"));

    /// <returns>Whether there is anything to check.</returns>
    private bool BeginCheck()
    {
        Log.Verbose($"CloudRes Config.main.urlVersionCloudRes={WebAddress.Redact(Config.main.urlVersionCloudRes)}");
        if (!enable)
        {
            return false;
        }

        PackInstaller.RecoverFromInterruption();
        return !isNeedShow;
    }
}
