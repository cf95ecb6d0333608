using System.Text;

namespace Ombrix.Services;

public delegate void OnAppVersionBaseFinishedDelegate(AppVersionBase app);

/// <summary>
/// Asks a store which version it publishes, and holds the rule that turns the answer into the review state.
/// This base asks nobody and stores nothing.
/// </summary>
public class AppVersionBase
{
    private const int MaxVersionLength = 32;

    /// <summary>The store publishes a later version than the running one.</summary>
    public bool appNeedUpdate;

    /// <summary>The running version is still in review.</summary>
    public bool appCheckForAppstore;

    /// <summary>The running version is the app's very first, which a store does not list until it has passed.</summary>
    public bool isFirstCreat;

    public bool isNetWorkOk;
    public string strUrlComment = "";
    public string strUrlAppstore = "";
    public string strUpdateNote = "";

    /// <summary>Empty when the answer gave none.</summary>
    public string strVersionStore = "";

    public OnAppVersionBaseFinishedDelegate? callbackFinished;

    protected static string RunningVersion => AppIdentity.main.Version;

    public void Init()
    {
        appNeedUpdate = isFirstCreat = appCheckForAppstore = false;
        strVersionStore = "";
    }

    public virtual void StartParseVersion()
    {
        isNetWorkOk = true;
        Report();
    }

    /// <summary>Reads the store's answer and, whatever it holds, ends with <see cref="ParseFinished"/>.</summary>
    public virtual void ParseData(byte[] data) { }

    public void OnHttpRequestFinished(HttpRequest req, bool isSuccess, byte[]? data)
    {
        Log.Verbose($"Appversion OnHttpRequestFinished:isSuccess={isSuccess}");
        isNetWorkOk = isSuccess;
        if (isSuccess)
        {
            ParseData(data ?? []);
        }
        else
        {
            ParseFinished();
        }
    }

    /// <summary>The rule: a version newer than the store's has not passed its review yet; an older one has an update.</summary>
    public void ParseFinished()
    {
        Log.Verbose($"Appversion ParseFinished strVersionStore={Outside.Name(strVersionStore)}");
        if (Common.BlankString(strVersionStore))
        {
            appCheckForAppstore |= isFirstCreat;
        }
        else
        {
            var order = VersionText.Compare(RunningVersion, strVersionStore);
            Log.Verbose($"Appversion stroe:version:{Outside.Name(strVersionStore)} ret={order}");
            appNeedUpdate = order < 0;
            appCheckForAppstore = order > 0;
        }

        if (Config.main.channel == Source.XIAOMI && Config.main.NO_AD_DAY < Common.GetDayIndexOfUse())
        {
            appCheckForAppstore = false;
        }

        Log.Verbose($"Appversion:appCheckForAppstore={appCheckForAppstore} isNetWorkOk={isNetWorkOk}");
        if (!appCheckForAppstore)
        {
            Common.SetBool(AppVersion.STRING_KEY_APP_CHECK_FINISHED, true);
        }

        Report();
    }

    /// <summary>The question to the maker's version server, which speaks for stores that have no service of their own.</summary>
    protected static string VersionServerUrl(string store, string appId) =>
        Endpoints.Address(Host.VersionServer, $"/AppVersion_{store}" + WebAddress.Query(
            ("cur_version", Common.GetAppVersion() ?? ""), ("package", Common.GetAppPackage() ?? ""), ("appid", appId)));

    protected static string TextOf(byte[] data) => Encoding.UTF8.GetString(data);

    /// <summary>The text up to <paramref name="end"/> that follows the markers, found one after the other; else empty.</summary>
    protected static string Scrape(string page, string[] markers, string end)
    {
        var start = 0;
        foreach (var marker in markers)
        {
            var found = page.IndexOf(marker, start, StringComparison.Ordinal);
            if (found < 0)
            {
                return "";
            }

            start = found + marker.Length;
        }

        return page.IndexOf(end, start, StringComparison.Ordinal) is >= 0 and var stop ? page[start..stop] : "";
    }

    protected void Ask(string url) => new HttpRequest(OnHttpRequestFinished).Get(url);

    /// <summary>
    /// Applies the rule to a version. A text that is none, such as a network's login page, counts as no answer.
    /// </summary>
    protected void FinishWith(string version)
    {
        version = version.Trim().TrimStart('\uFEFF');
        var isVersion = version.Length is > 0 and <= MaxVersionLength && char.IsAsciiDigit(version[0]) && !version.Contains(' ');
        strVersionStore = isVersion ? version : "";
        ParseFinished();
    }

    /// <summary>For an answer whose whole body is the version.</summary>
    protected void FinishWithBody(string logName, byte[] data)
    {
        Log.Verbose($"{logName} strVersionStore={Outside.Text(TextOf(data))}");
        FinishWith(TextOf(data));
    }

    private void Report()
    {
        Log.Verbose("Appversion ParseFinished callbackFinished");
        callbackFinished?.Invoke(this);
    }
}
