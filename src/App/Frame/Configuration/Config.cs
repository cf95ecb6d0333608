using System.Text.Json.Nodes;

namespace Ombrix.Frame;

/// <summary>
/// Which app of the family this is and how it behaves, from three files: the common one (the app), the channel file
/// (the store it is built for) and the platform file (its ids in stores and share platforms; tablets have their own).
/// </summary>
public sealed partial class Config
{
    public const string osDefault = Source.ANDROID;

    /// <summary>The id or key of something that has none.</summary>
    public const string NoId = "0";

    /// <summary>The environment variable that overrides <see cref="urlCloudRes"/>, which may carry a signature.</summary>
    public const string PackUrlVariable = "PLAYBOX_PACK_URL";

    /// <summary>The common file, which says which app of the family this is.</summary>
    public const string CommonFile = Folder + "/config_common.json";

    private const string Folder = Common.RES_CONFIG_DATA + "/config";
    private const string DefaultAccount = Source.OMBRIX;

    public readonly JsonObject rootJsonCommon;
    public readonly JsonObject rootJsonChannel;

    /// <exception cref="FatalException">One of the three files is missing or broken.</exception>
    public Config()
    {
        rootJsonCommon = ReadRequired(CommonFile, FileUtil.ReadStringFromResources);
        rootJsonChannel = ReadRequired($"{ResManager.dirGameData}/common/channel.json", FileUtil.ReadStringAsset);
        ReParseJson(AppVersion.appForPad);
    }

    public static Config main => PerRun.Get<Config>();

    /// <summary>What <see cref="ParseJsonAppname"/> last read; null when the project has no such file.</summary>
    public JsonNode? rootJsonAppname { get; private set; }

    /// <summary>The store that this build is for.</summary>
    public string channel => JsonUtil.GetString(rootJsonChannel, "channel_android", Source.XIAOMI);

    public bool isGP => channel is Source.GP or Source.gp_aab or Source.gp_aab_noad;

    public string appKeyType => GetStringCommon("APP_TYPE", "");

    public string appKeySubType => GetStringCommon("APP_SUBTYPE", "");

    public string appKeyName =>
        GetStringCommon("APP_NAME_KEYWORD", "") is var name && !Common.BlankString(name) ? name : GetStringCommon("APP_NAME", "");

    public string appProjectName => GetStringCommon("ProjectNameResource", "");

    /// <summary>The ending of the game's template names.</summary>
    public string GameTypeName => Common.BlankString(appKeySubType) ? appKeyType : appKeyType + appKeySubType;

    public string GameName => Common.BlankString(appKeySubType) ? appKeyName : appKeySubType + appKeyName;

    public bool isNoIDFASDK => GetBoolKeyCommon("NoIDFASDK", false);

    /// <summary>A children's app keeps store links and sharing behind the parent gate.</summary>
    public bool APP_FOR_KIDS => GetBoolKeyCommon("APP_FOR_KIDS", true);

    public bool Is3D => GetBoolKeyCommon("3D", false);

    public bool isiOS => false;

    public bool isHaveIntroduce => false;

    public bool isHaveShop => AppVersion.appCheckHasFinished && GetBoolKeyCommon("HAVE_SHOP", false);

    /// <summary>For how many days after installation no ads are shown.</summary>
    public int NO_AD_DAY
    {
        get
        {
            if (isGP || channel is Source.TAPTAP or Source.game4399
                || (channel is Source.XIAOMI or Source.HUAWEI && AppVersion.appCheckHasFinished))
            {
                return 0;
            }

            var days = GetStringCommon("NO_AD_DAY", "0");
            return Common.BlankString(days) ? 1 : Common.String2Int(days);
        }
    }

    /// <summary>Where the resource pack is downloaded from; blank when the app has none.</summary>
    public string urlCloudRes =>
        Run.Current.Options.Environment(PackUrlVariable)?.Trim() ?? JsonUtil.GetString(rootJsonCommon["CloudRes"], "url");

    public string versionCloudResLocal => JsonUtil.GetString(rootJsonCommon["CloudRes"], "version");

    public string urlVersionCloudRes =>
        Endpoints.Address(Host.PackVersionServer, $"/GetCloudResVersion_miniprogram?package={Common.GetAppPackage()}");

    public string shareAppUrl => GetStringCommon("SHARE_APP_URL", "");

    /// <summary>The file name of the privacy policy. Some stores demand that of the publisher through whom they sell.</summary>
    public string PrivacyPolicy => channel switch
    {
        Source.vivo or Source.oppo => $"PrivacyPolicy_{GetStringCommon("PUBLISHER_VIVO_OPPO", DefaultAccount)}.txt",
        Source.XIAOMI => $"PrivacyPolicy_{GetStringCommon("PUBLISHER_XIAOMI", DefaultAccount)}.txt",
        _ => $"PrivacyPolicy_{GetAppStoreAcount(channel)}{(Language.main.IsChinese() ? "" : "_en")}.txt",
    };

    public string PrivacyDataGuide =>
        $"PrivacyDataGuide_{(Language.main.IsChinese() ? Source.Language_cn : Source.Language_en)}.txt";

    /// <summary>The developer account under which the app is sold in a store.</summary>
    public string GetAppStoreAcount(string store) =>
        JsonUtil.GetString(rootJsonCommon[Device.isLandscape ? "appstore_acount_hd" : "appstore_acount"], store, DefaultAccount);

    public string GetStringCommon(string key, string defaultValue) => GetStringJson(rootJsonCommon, key, defaultValue);

    public bool GetBoolKeyCommon(string key, bool defaultValue) => JsonUtil.GetBool(rootJsonCommon, key, defaultValue);

    public string GetStringJson(JsonNode? json, string key, string defaultValue) => JsonUtil.GetString(json, key, defaultValue);

    public bool GetBoolJson(JsonNode? json, string key) => JsonUtil.GetBool(json, key);

    /// <summary>Reads the app's store names from the project folder of the desktop tools.</summary>
    public void ParseJsonAppname(bool isHd) => rootJsonAppname = JsonUtil.Parse(FileUtil.ReadStringFromFile(
        $"{AppsConfig.ROOT_DIR_PC}/ProjectConfig/{appKeyType}/{appKeyName}/appname/appname{TabletSuffix(isHd)}.json"));

    public string GetAppNameJson(bool isHd)
    {
        ParseJsonAppname(isHd);
        var language = Language.main.GetLanguage() == SystemLanguage.Chinese ? "CN" : "EN";
        return JsonUtil.GetString(rootJsonAppname, $"APP_NAME_{language}_ANDROID", $"{appKeyType}_{appKeyName}");
    }

    private static string TabletSuffix(bool isHd) => isHd ? "_hd" : "";

    private static JsonObject ReadRequired(string path, Func<string, string?> read)
    {
        var text = read(path) ?? throw new FatalException($"{path}: missing or unreadable");
        return JsonUtil.Parse(text) as JsonObject ?? throw new FatalException($"{path}: not a valid JSON object");
    }
}
