using System.Text.Json.Nodes;

namespace Ombrix.Resources;

/// <summary>One file of the image index: <c>"key": { "path": "UI/key.png", "board": "20,20,20,20" }</c>.</summary>
public sealed class ImageResInternal : ConfigInternalBase
{
    public const string KEY_PATH = "path";
    public const string KEY_BOARD = "board";

    /// <summary>Reads the flat form, in which a key's value is its path and its border has a key of its own.</summary>
    public bool isOldVersion;

    public static string GetBoardKey(string key) => key + "_BOARD";

    /// <summary>Up to four integers joined by commas; what is missing or unreadable is 0.</summary>
    public static Vector4 String2Vec4(string str)
    {
        var parts = Array.ConvertAll(str.Split(','), Common.String2Int);
        Array.Resize(ref parts, 4);
        return new Vector4(parts[0], parts[1], parts[2], parts[3]);
    }

    public string GetImage(string key)
    {
        if (!JsonUtil.ContainsKey(rootJson, key))
        {
            Log.Verbose($"GetImage _NO_KEY_ ={key}");
        }

        return isOldVersion ? JsonUtil.GetString(rootJson, key) : JsonUtil.GetString(Entry(key), KEY_PATH);
    }

    public string GetImageBoardString(string key) =>
        isOldVersion ? JsonUtil.GetString(rootJson, GetBoardKey(key)) : JsonUtil.GetString(Entry(key), KEY_BOARD);

    public bool IsHasBoard(string key) =>
        isOldVersion ? JsonUtil.ContainsKey(rootJson, GetBoardKey(key)) : JsonUtil.ContainsKey(Entry(key), KEY_BOARD);

    public Vector4 GetImageBoard(string key) => String2Vec4(GetImageBoardString(key));

    /// <summary>The first key that has this path, or the empty text.</summary>
    public string FindKeyByPath(string path) =>
        (rootJson as JsonObject ?? []).Select(member => member.Key).FirstOrDefault(key => GetImage(key) == path, "");

    private JsonNode? Entry(string key) => JsonUtil.GetJsonData(rootJson, key);
}
