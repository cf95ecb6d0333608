/*
 * Carries a network's id and keys from the ad files to AdConfig, which registers them with the
 * platform. ReadPlatform fills a whole entry, while priority lists set only the source and leave
 * the rest at NoKey. A missing required text throws, and AdConfigParser then marks the
 * configuration broken and empties its platform list.
 */
using System.Text.Json.Nodes;

namespace Ombrix.AdKit.AdConfig;

/// <summary>One ad network with the app's id and ad-unit keys there. Entries of a priority list carry only the source.</summary>
public sealed record AdInfo(string source)
{
    /// <summary>
    /// Stands for an absent optional key and is passed on like a real one, so the platform wrapper
    /// receives "0".
    /// </summary>
    public const string NoKey = "0";

    public string appid { get; init; } = NoKey;
    public string appkey { get; init; } = NoKey;
    public string key_splash { get; init; } = NoKey;
    public string key_splash_insert { get; init; } = NoKey;
    public string key_banner { get; init; } = NoKey;
    public string key_insert { get; init; } = NoKey;
    public string key_native { get; init; } = NoKey;
    public string key_video { get; init; } = NoKey;
    public string key_insert_video { get; init; } = NoKey;

    /// <exception cref="InvalidDataException">A required key is missing.</exception>
    internal static AdInfo ReadPlatform(JsonNode? json) => new(Required(json, "source"))
    {
        appid = Required(json, "appid"),
        key_banner = Required(json, "key_banner"),
        key_insert = Required(json, "key_insert"),
        appkey = JsonUtil.GetString(json, "appkey", NoKey),
        key_splash = JsonUtil.GetString(json, "key_splash", NoKey),
        key_splash_insert = JsonUtil.GetString(json, "key_splash_insert", NoKey),
        key_native = JsonUtil.GetString(json, "key_native", NoKey),
        key_video = JsonUtil.GetString(json, "key_video", NoKey),
        key_insert_video = JsonUtil.GetString(json, "key_insert_video", NoKey),
    };

    /// <summary>
    /// Null, an object or an array under the key counts as missing and throws; an empty string is
    /// still a JsonValue and passes. The parser's Read catches the exception and logs its message
    /// with the file's path.
    /// </summary>
    internal static string Required(JsonNode? json, string key) =>
        JsonUtil.GetJsonData(json, key) is JsonValue
            ? JsonUtil.GetString(json, key)
            : throw new InvalidDataException($"the text \"{key}\" is missing");
}
