using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ombrix.Frame;

/// <summary>Reads JSON of any shape: what is missing or of the wrong kind gives the default, and nothing throws.</summary>
public static class JsonUtil
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,

        // Otherwise a repeated name throws later, at the first look into its object.
        AllowDuplicateProperties = false,
    };

    /// <summary>The parsed text, or null when there is none or it is not JSON.</summary>
    public static JsonNode? Parse(string? text)
    {
        try
        {
            return text is null ? null : JsonNode.Parse(text.TrimStart('\uFEFF'), documentOptions: Lenient);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <inheritdoc cref="Parse(string?)"/>
    public static JsonNode? Parse(byte[]? utf8) => utf8 is null ? null : Parse(Encoding.UTF8.GetString(utf8));

    /// <summary>The value written as JSON again; null for none, and for one that holds half of a surrogate pair.</summary>
    public static string? JsonOf(JsonNode? node)
    {
        try
        {
            return node?.ToJsonString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The text of a member that is a JSON text; null for any other kind, and as <see cref="TextOf"/> says.</summary>
    public static string? StringOf(JsonNode? data, string key) =>
        GetJsonData(data, key) is JsonValue { } value && value.GetValueKind() == JsonValueKind.String ? TextOf(value) : null;

    public static bool ContainsKey([NotNullWhen(true)] JsonNode? data, string key) =>
        data is JsonObject members && members.ContainsKey(key);

    public static JsonNode? GetJsonData(JsonNode? data, string key) => (data as JsonObject)?[key];

    /// <summary>The elements of an array member; none when it is missing or no array.</summary>
    public static IEnumerable<JsonNode?> GetArray(JsonNode? data, string key) => GetJsonData(data, key) as JsonArray ?? [];

    /// <summary>A member's text. Numbers and booleans read as they are written.</summary>
    public static string GetString(JsonNode? data, string key, string defaultValue = "") =>
        TextOf(GetJsonData(data, key)) ?? defaultValue;

    public static bool GetBool(JsonNode? data, string key, bool defaultValue = false) =>
        bool.TryParse(TextOf(GetJsonData(data, key)), out var value) ? value : defaultValue;

    public static int GetInt(JsonNode? data, string key, int defaultValue = 0) =>
        int.TryParse(TextOf(GetJsonData(data, key)), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static string JsonGetString(JsonNode? data, string key, string defaultValue) => GetString(data, key, defaultValue);

    public static bool JsonGetBool(JsonNode? data, string key, bool defaultValue) => GetBool(data, key, defaultValue);

    /// <summary>
    /// The text of a value, the one way to read a text from outside: null for no value, and for a text that holds half
    /// of a surrogate pair, which the parser lets through.
    /// </summary>
    public static string? TextOf(JsonNode? node)
    {
        try
        {
            return (node as JsonValue)?.ToString();
        }
        catch (InvalidOperationException)
        {
            // An escape that spells half a character passes the parser and fails only here.
            return null;
        }
    }
}
