namespace Ombrix.Services;

public delegate void OnAppVersionFinishedDelegate(AppVersion app);

/// <summary>
/// Knows whether the store's review of this version is over (until then ads, promotion and rating stay hidden), and whether
/// the store has a newer version. This half runs the check.
/// </summary>
public sealed partial class AppVersion
{
    public const string STRING_KEY_APP_CHECK_FINISHED = "app_check_finished";

    /// <summary>The checker of the current check; null before the first.</summary>
    public AppVersionBase? appVersionBase;

    public OnAppVersionFinishedDelegate? callbackFinished;

    public AppVersion() => Log.Verbose("AppVersion Init");

    public static AppVersion main => PerRun.Get<AppVersion>();

    public static bool appCheckHasFinished
    {
        get
        {
            if (BuildFlags.Current.IsEditor)
            {
                return true;
            }

            if (Common.isMonoPlayer)
            {
                return false;
            }

            if (Common.isAndroid && Config.main.channel is Source.TAPTAP or Source.game4399 or Source.oppo or Source.vivo)
            {
                return true;
            }

            var isFinished = Common.GetBool(STRING_KEY_APP_CHECK_FINISHED);
            Log.Verbose(isFinished ? "appCheckHasFinished:ret=true" : "appCheckHasFinished:ret=false");
            return isFinished;
        }
    }

    /// <summary>Whether this is the tablet edition.</summary>
    public static bool appForPad
    {
        get
        {
            var package = Common.GetAppPackage() ?? "";
            return package.Contains(".pad")
                || package.Contains(".ipad")
                || (Common.isWinUWP && (Common.GetAppName() ?? "").Contains("hd", StringComparison.OrdinalIgnoreCase))
                || ((BuildFlags.Current.IsEditor || Device.main.isScreenShot) && Screen.Width > Screen.Height);
        }
    }

    public bool appNeedUpdate => appVersionBase is { appNeedUpdate: true };
    public string strUrlComment => appVersionBase?.strUrlComment ?? "";
    public string strUrlAppstore => appVersionBase?.strUrlAppstore ?? "";

    public string strUpdateNote => appVersionBase is { strUpdateNote: var note } && !Common.BlankString(note)
        ? note
        : Language.main.GetString("AppVersion_MSG_UpdateNote");

    /// <summary>Starts the channel's check. It always ends, and <see cref="callbackFinished"/> then hears of it once.</summary>
    public void StartParseVersion()
    {
        var needsFollowUp = Config.main.channel == Source.HUAWEI && appCheckHasFinished;
        Check(ChooseChecker(), needsFollowUp ? FollowUpHuawei : Report);
    }

    private static AppVersionBase ChooseChecker() => BuildFlags.Current.System switch
    {
        TargetSystem.Android => Config.main.channel switch
        {
            Source.TAPTAP => new AppVersionTaptap(),
            Source.HUAWEI => AppVersionHuawei.main,
            Source.oppo or Source.vivo => new AppVersionBase(),
            _ => Config.main.isGP ? new AppVersionGP() : new AppVersionServer(),
        },
        TargetSystem.IOS => new AppVersionAppstore(),
        TargetSystem.WindowsStore => new AppVersionWin(),
        _ => new AppVersionBase(),
    };

    private void Check(AppVersionBase checker, OnAppVersionBaseFinishedDelegate onFinished)
    {
        appVersionBase = checker;
        checker.callbackFinished = onFinished;
        checker.Init();
        checker.StartParseVersion();
    }

    /// <summary>When that store has nothing newer, the maker's version server may still have.</summary>
    private void FollowUpHuawei(AppVersionBase checker)
    {
        if (checker.appNeedUpdate)
        {
            Report(checker);
        }
        else
        {
            Check(new AppVersionTaptap(), Report);
        }
    }

    private void Report(AppVersionBase checker) => callbackFinished?.Invoke(this);
}
