/*
 * Answers questions about the app and passes notices on to the system it runs on. A caller reads
 * platform and calls a virtual method on what it gets: on Android that is the subclass, which
 * forwards by name to static Java methods, elsewhere the base class, which answers from the engine
 * or does nothing. The wrappers keep no fields, so a new one for each read loses nothing. Both
 * cache path methods end in CreateAppCache, which makes the folder as a side effect of the
 * question.
 */
namespace Ombrix.Services;

/// <summary>Hands out the bridge through which <see cref="Common"/> and <see cref="Device"/> reach the platform.</summary>
public static class CommonPlatformWrapper
{
    public static CommonBasePlatformWrapper platform =>
        Common.isAndroid ? new CommonAndroidWrapper() : new CommonBasePlatformWrapper();
}

/// <summary>App facts and notices where no platform side exists: the engine's facts, and notices that go nowhere.</summary>
public class CommonBasePlatformWrapper
{
    public virtual string GetAppName() => AppIdentity.main.Name;
    public virtual string GetCachePath() => CreateAppCache(Run.Current.Options.CacheFolder);
    public virtual void OnPrivacyFinish() { }
    public virtual void OnAppExit(string channel) { }
    public virtual string GetAppVersion() => AppIdentity.main.Version;
    public virtual string GetAppPackage() => AppIdentity.main.Package;
    /// <summary>
    /// The channel follows from a marker asset packed with the app: only its presence counts here,
    /// not its content.
    /// </summary>
    public virtual string GetChannelName() => FileUtil.FileIsExistAsset("channel/inmobi") ? Source.INMOB : Source.APPSTORE;
    public virtual void EnableAdSplash() { }
    public virtual void SetIpInChina(bool isin) { }
    public virtual void KavroStartUpFinish() { }
    public virtual void SetOrientation(int orientaion) { }
    public virtual bool isiPhoneX() => false;
    public virtual int getHeightSystemTopBar() => 0;
    public virtual int getHeightSystemHomeBar() => 0;

    protected static string CreateAppCache(string cacheFolder)
    {
        // A cache folder of "/data/x" gives "/data/x/AppCache". CreateDirectory accepts a folder
        // that already exists, so repeated calls do no harm. After a file error the path is still
        // returned, so a result does not prove that the folder exists; other exceptions reach the
        // caller.
        var folder = cacheFolder + "/AppCache";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error.IsFileError())
        {
            // The game plays without a cache; the settings store has already warned about the folder.
            Log.Verbose($"GetCachePath {error.Message}");
        }

        return folder;
    }
}

/// <summary>App facts and notices through the Android side.</summary>
public sealed class CommonAndroidWrapper : CommonBasePlatformWrapper
{
    /// <summary>
    /// These names and the method names below are plain strings, so the C# compiler cannot notice
    /// when a Java class or method is renamed.
    /// </summary>
    public const string JAVA_CLASS = "com.ombrix.common.CommonUtils";
    public const string JAVA_CLASS_SCREEN = "com.ombrix.common.ScreenUtil";
    public const string JAVA_CLASS_ACTIVITY = "com.ombrix.kavro.MainActivity";

    public override string GetAppName() => Ask("getAppName");
    /// <summary>
    /// The pattern matches only text with at least one character. An empty answer gives "" and
    /// creates nothing, as it would otherwise become "/AppCache", a folder at the root of the file
    /// system.
    /// </summary>
    public override string GetCachePath() => Ask("getCachePath") is [_, ..] folder ? CreateAppCache(folder) : "";
    public override void OnPrivacyFinish() => Android.Call(JAVA_CLASS, "OnPrivacyFinish");
    public override void OnAppExit(string channel) => Android.Call(JAVA_CLASS, "OnAppExit", channel);
    public override string GetAppVersion() => Ask("getAppVersion");
    public override string GetAppPackage() => Ask("getPackage");
    public override string GetChannelName() => Ask("getChannelName");
    public override void SetIpInChina(bool isin) => Android.Call(JAVA_CLASS, "SetIpInChina", isin);
    public override void KavroStartUpFinish() => Android.Call(JAVA_CLASS_ACTIVITY, "kavroStartUpFinish");
    public override void SetOrientation(int orientaion) => Android.Call(JAVA_CLASS, "setOrientation", orientaion);
    public override int getHeightSystemTopBar() => Android.Call<int>(JAVA_CLASS_SCREEN, "getTopBarHeight");
    public override int getHeightSystemHomeBar() => Android.Call<int>(JAVA_CLASS_SCREEN, "getBottomNavigationBarHeight");

    /// <summary>
    /// Turns a null answer from Java into "", so the text getters here never return null.
    /// </summary>
    private static string Ask(string method) => Android.Call<string>(JAVA_CLASS, method) ?? "";
}
