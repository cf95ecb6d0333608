namespace Ombrix.Resources;

/// <summary>
/// Names the app's folders, and those of a developer's project tree. In a plain checkout the tree's sources are the content
/// folder and all else lies in the output folder; the three environment variables below move it.
/// </summary>
public static class ResManager
{
    public const string GAME_RES_DIR = "GameRes";
    public const string CLOUD_RES_DIR_NAME = "CloudRes";
    public const string CLOUD_RES_DIR = $"{GAME_RES_DIR}/{CLOUD_RES_DIR_NAME}";

    /// <summary>Names the project folder, by default the content folder.</summary>
    public const string ProjectVariable = "PLAYBOX_PROJECT_DIR";

    /// <summary>Names a product folder that holds the resource data of a family of apps.</summary>
    public const string ProductVariable = "PLAYBOX_PRODUCT_DIR";

    /// <summary>Names an external volume, which takes the output while it is plugged in.</summary>
    public const string VolumeVariable = "PLAYBOX_VOLUME_DIR";

    public static bool isCloudRes => FileUtil.isCloudRes;

    /// <summary>
    /// The game resources: relative to the assets folder, but a full path in the editor and in screenshot mode.
    /// </summary>
    public static string dirGameRes => IsDeveloperRun ? dirResourceDataGameRes : GAME_RES_DIR;

    public static string dirGameData =>
        Options.Build.IsEditor ? $"{ContentTree.Current.AssetsFolder}/{Common.GAME_DATA_DIR}" : Common.GAME_DATA_DIR;

    /// <summary>The resource pack: the downloaded one where packs are enabled, else the one among the game resources.</summary>
    public static string dirCloudRes => $"{(CloudRes.main.enable ? Options.CacheFolder : dirGameRes)}/{CLOUD_RES_DIR_NAME}";

    public static string dirResource => $"{DataFolder}/Resources";

    public static string dirPlugins => $"{DataFolder}/Plugins";

    public static string dirScript => $"{DataFolder}/Script";

    public static string dirProject => Logged(Setting(ProjectVariable) ?? DataFolder);

    public static string dirProduct => Logged(Setting(ProductVariable) ?? $"{FullPath(Options.OutFolder)}/product");

    public static string dirKavro => FileUtil.GetLastDir(dirProduct);

    public static string dirProductCommon => $"{dirProduct}/Common";

    public static string dirProductCommonResourceData => $"{dirProductCommon}/ResourceData";

    public static string dirProductGameResCommon => $"{dirProductCommonResourceData}/GameResCommon";

    public static string dirProductGameDataCommon => $"{dirProductCommonResourceData}/GameDataCommon";

    public static string dirProductConfigDataCommon => $"{dirProductCommonResourceData}/ConfigDataCommon";

    public static string dirGameResCommon => dirProductGameResCommon;

    public static string dirResourceData => Logged($"{dirProduct}/{Config.main.appProjectName}/ResourceData");

    public static string dirResourceDataApp => $"{dirResourceData}/{AppFolder}";

    /// <summary>The content's game resources; with a product folder set, the app's own there or else the family's.</summary>
    public static string dirResourceDataGameRes
    {
        get
        {
            if (Setting(ProductVariable) is null)
            {
                return $"{ContentTree.Current.AssetsFolder}/{GAME_RES_DIR}";
            }

            var own = $"{dirResourceDataApp}/{GAME_RES_DIR}";
            return FileUtil.DirIsExist(own) ? own : $"{dirGameResCommon}/{Common.appKeyName}";
        }
    }

    public static string dirConfigData => $"{dirResourceDataApp}/{Common.RES_CONFIG_DATA}";

    public static string dirRootUSB => Setting(VolumeVariable) ?? "";

    public static string dirProjectOutPutRoot => Logged($"{OutputVolume}/ProjectOutPut");

    public static string dirProjectOutPut => Logged($"{dirProjectOutPutRoot}/{Config.main.appProjectName}");

    public static string dirProjectOutPutApp => $"{dirProjectOutPut}/{AppFolder}";

    public static string projectNameAndroidStudio => $"Android_{Common.appType}_{Common.appKeyName}";

    public static string projectNameXcode => $"game_device_{Common.appType}_{Common.appKeyName}";

    public static string dirProjectAndroid => $"{OutputVolume}/project_android";

    public static string dirProjectIos => $"{OutputVolume}/project_ios";

    public static string dirProjectOutPutKavroApp => dirProjectAndroid + projectNameAndroidStudio;

    public static string dirProjectXcode => $"{dirProjectIos}/{projectNameXcode}";

    /// <summary>The editor or screenshot mode, which read the developer's folders.</summary>
    internal static bool IsDeveloperRun => Options.Build.IsEditor || Device.main.isScreenShot;

    private static RunOptions Options => Run.Current.Options;

    private static string DataFolder => FullPath(Options.ContentFolder);

    private static string AppFolder => $"{Config.main.appKeyType}/{Config.main.appKeyName}";

    private static string OutputVolume => FileUtil.DirIsExist(dirRootUSB) ? dirRootUSB : dirKavro;

    /// <summary>A folder as the app writes paths: full, with forward slashes and none at the end.</summary>
    public static string FullPath(string folder) => Path.GetFullPath(folder).Replace('\\', '/').TrimEnd('/');

    private static string? Setting(string variable) => Options.Environment(variable) is [_, ..] folder ? FullPath(folder) : null;

    private static string Logged(string folder, [System.Runtime.CompilerServices.CallerMemberName] string name = "")
    {
        Log.Verbose($"Resource {name}={folder}");
        return folder;
    }
}
