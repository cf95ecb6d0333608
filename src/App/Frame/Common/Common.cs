namespace Ombrix.Frame;

/// <summary>Small helpers that every part of the app reaches for. This file: the build, and facts about the app.</summary>
public static partial class Common
{
    public const string GAME_RES_DIR = "GameRes";
    public const string GAME_DATA_DIR = "GameData";
    public const string GAME_DATA_DIR_COMMON = GAME_DATA_DIR + "/common";
    public const string RES_CONFIG_DATA = "ConfigData";
    public const string RES_CONFIG_DATA_COMMON = "ConfigDataCommon";
    public const string THUMB_SUFFIX = "_thumb";
    public const float TOUCH_MOVE_STEP_MIN = 3;

    /// <summary>The packaged app lists, which stand in for the server's.</summary>
    public const string rootDirAppCenter = RES_CONFIG_DATA_COMMON + "/app_center";

    public static bool isAndroid => BuildFlags.Current.System == TargetSystem.Android;
    public static bool isiOS => BuildFlags.Current.System == TargetSystem.IOS;
    public static bool isWeb => BuildFlags.Current.System == TargetSystem.Web;
    public static bool isMac => BuildFlags.Current.System == TargetSystem.MacOS;
    public static bool isWin => BuildFlags.Current.System == TargetSystem.Windows;
    public static bool isWinUWP => BuildFlags.Current.System == TargetSystem.WindowsStore;
    public static bool isPC => BuildFlags.Current.IsPc;
    public static bool isEditor => BuildFlags.Current.IsEditor;

    /// <summary>The tool player, which runs the developer tools in place of the app.</summary>
    public static bool isMonoPlayer => BuildFlags.Current.IsToolPlayer;

    public static string appKeyName => Config.main.appKeyName;

    public static string appType => Config.main.appKeyType;

    /// <summary>No ads and no ad locks: one store wants an app's first version without them.</summary>
    public static bool noad => Config.main.channel == Source.oppo && GetAppVersion() == "1.0.0";

    public static bool isPrivacyFinish => PerRun.Get<Consent>().IsFinished;

    // When the platform fails, a question gives null and a notice is dropped: neither may keep the app from starting.
    public static string? GetAppName() => Ask(platform => platform.GetAppName());

    public static string? GetAppVersion() => Ask(platform => platform.GetAppVersion());

    public static string? GetAppPackage() => Ask(platform => platform.GetAppPackage());

    public static string? GetChannelName() => Ask(platform => platform.GetChannelName());

    /// <summary>The folder of the response cache, which <see cref="CleanCache"/> empties at every start.</summary>
    public static string? GetCachePath() => Ask(platform => platform.GetCachePath());

    /// <summary>Lets the Android side end the app in the way that the store demands.</summary>
    public static void OnAppExit(string channel) => Tell(platform => platform.OnAppExit(channel));

    /// <summary>Tells the Android side that the first screen is up.</summary>
    public static void KavroStartUpFinish() => Tell(platform => platform.KavroStartUpFinish());

    public static void SetIpInChina(bool isin) => Tell(platform => platform.SetIpInChina(isin));

    public static void SetOrientation(int orientaion) => Tell(platform => platform.SetOrientation(orientaion));

    public static void EnableAdSplash() => Tell(platform => platform.EnableAdSplash());

    /// <summary>The app's name without the tablet's trailing "HD".</summary>
    public static string GetAppNameDisplay()
    {
        var name = Language.main.GetAppNameOfChannel();
        return name.IndexOf("HD", StringComparison.Ordinal) is > 0 and var at ? name[..at] : name;
    }

    /// <summary>Starts what had to wait for the privacy consent. Only the first call of a run does anything.</summary>
    public static void OnPrivacyFinish()
    {
        if (isPrivacyFinish)
        {
            return;
        }

        PerRun.Get<Consent>().IsFinished = true;
        Tell(platform => platform.OnPrivacyFinish());
        AppSceneBase.main.OnPrivacyFinish();
    }

    /// <summary>Deletes the files directly in the cache folder; subfolders stay.</summary>
    public static void CleanCache()
    {
        var folder = GetCachePath();
        if (BlankString(folder) || !Directory.Exists(folder))
        {
            return;
        }

        try
        {
            Array.ForEach(Directory.GetFiles(folder), File.Delete);
        }
        catch (Exception e) when (e.IsFileError())
        {
            Log.Verbose($"CleanCache: {e.Message}");
        }
    }

    private static string? Ask(Func<CommonBasePlatformWrapper, string?> question)
    {
        try
        {
            return question(CommonPlatformWrapper.platform);
        }
        catch (AndroidCallException error)
        {
            Log.Verbose(error.Message);
            return null;
        }
    }

    private static void Tell(Action<CommonBasePlatformWrapper> notice) => Ask(platform =>
    {
        notice(platform);
        return null;
    });

    private sealed class Consent
    {
        public bool IsFinished { get; set; }
    }
}
