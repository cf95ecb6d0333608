using System.Text.Json.Nodes;

namespace Ombrix.Game;

/// <summary>
/// Reads the JSON files that list a place's items. One that is missing or damaged lists nothing, and is named once.
/// </summary>
public sealed class LevelFile
{
    private readonly HashSet<string> reported = [];

    /// <summary>The entries under "items" that have an id.</summary>
    public static List<JsonNode> ReadItems(string path) => ItemsOf(JsonUtil.Parse(FileUtil.ReadDataAuto(path)), path);

    /// <summary>The ids and pictures of the things that a place teaches.</summary>
    public static List<ItemInfo> ReadLearnIds(ItemInfo? place)
    {
        if (place is null)
        {
            return [];
        }

        var folder = CloudRes.main.rootPathGameRes;
        var path = SafePath.Join(folder, $"guanka/item_{place.id}.json");
        var root = JsonUtil.Parse(FileUtil.ReadDataAuto(path));
        var type = JsonUtil.GetString(root, "type");
        return
        [
            .. ItemsOf(root, path).Select(entry => JsonUtil.GetString(entry, "id"))
                .Select(id => new ItemInfo { id = id, pic = SafePath.Join(folder, $"image/{type}/{id}.png") }),
        ];
    }

    internal static void ReportUnusable(string path)
    {
        if (PerRun.Get<LevelFile>().reported.Add(path))
        {
            Log.Warning($"{path}: the file is missing or damaged, or lists nothing.");
        }
    }

    private static List<JsonNode> ItemsOf(JsonNode? root, string path)
    {
        var items = JsonUtil.GetArray(root, "items").OfType<JsonNode>()
            .Where(entry => JsonUtil.GetString(entry, "id").Length > 0).ToList();
        if (items.Count == 0)
        {
            ReportUnusable(path);
        }

        return items;
    }
}
