using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ombrix.Services;

/// <summary>The outside servers that the app can talk to or link to. See docs/settings.md.</summary>
public enum Host
{
    VersionService,
    VersionServer,
    PackVersionServer,
    AdConfigServer,
    CloudStorage,
    IpLookup,
    SpeechToken,
    SpeechSynthesis,
    HuaweiApi,
    HuaweiStore,
    HuaweiGallery,
    XiaomiStore,
    TaptapStore,
    GooglePlay,
    IosStore,
    IosLookup,
    MicrosoftStore,
}

/// <summary>The credentials that the app presents to outside servers.</summary>
public enum Credential
{
    SpeechClientId,
    SpeechClientSecret,
    HuaweiClientId,
    HuaweiClientSecret,
    PromotionSign,
    PromotionSignTime,
}

/// <summary>
/// Every outside host and credential as a setting: an environment variable when there is one, else the settings file,
/// where all are blank as shipped.
/// </summary>
public sealed class Endpoints
{
    public const string SettingsFile = "ConfigData/config/endpoints.json";
    private const string VariablePrefix = "PLAYBOX_";
    private const int PackVersionPort = 8182;

    private readonly JsonNode? file = JsonUtil.Parse(FileUtil.ReadStringFromResources(SettingsFile));

    /// <summary>The address of the list of promoted apps, with the storage's access signature.</summary>
    public static string PromotionList => Address(Host.CloudStorage, "/adbanner/ad_list.json" + WebAddress.Query(
        ("sign", Get(Credential.PromotionSign)), ("t", Get(Credential.PromotionSignTime))));

    /// <summary>The address of a path (with its query) on a host; empty when the host is blank.</summary>
    public static string Address(Host host, string path)
    {
        var origin = Read(host).TrimEnd('/');
        if (origin.Length == 0)
        {
            return "";
        }

        if (origin.Contains("://"))
        {
            return origin + path;
        }

        var needsPort = host == Host.PackVersionServer && !origin.Contains(':');
        return needsPort ? $"https://{origin}:{PackVersionPort}{path}" : $"https://{origin}{path}";
    }

    public static bool IsSet(Host host) => Read(host).Length > 0;

    public static string Get(Credential credential) => Read(credential);

    /// <summary>The environment variable that overrides a <see cref="Host"/> or a <see cref="Credential"/>.</summary>
    public static string VariableOf(Enum setting) => VariablePrefix + KeyOf(setting);

    private static string KeyOf(Enum setting) => JsonNamingPolicy.SnakeCaseUpper.ConvertName(setting.ToString());

    private static string Read(Enum setting) =>
        (Run.Current.Options.Environment(VariableOf(setting))
            ?? JsonUtil.GetString(PerRun.Get<Endpoints>().file, KeyOf(setting))).Trim();
}
