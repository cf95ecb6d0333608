using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ombrix.Game;

/// <summary>One item of a level file, with the picture that shows it.</summary>
public readonly record struct LevelItem(string Id, string Pinyin, string Picture);

/// <summary>
/// Reads the JSON files that list a place's items. One that is missing or damaged lists nothing, and is named once;
/// an item that cannot be shown is left out, and named with its file.
/// </summary>
public static class LevelFile
{
    /// <summary>The items under "items" that have an id of their own and a picture.</summary>
    /// <param name="pictureOf">Where an item's picture lies, by its id.</param>
    public static List<LevelItem> ReadItems(string path, Func<string, string> pictureOf) =>
        ItemsOf(JsonUtil.Parse(FileUtil.ReadDataAuto(path)), path, pictureOf);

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
        return ItemsOf(root, path, id => SafePath.Join(folder, $"image/{type}/{id}.png"))
            .ConvertAll(item => new ItemInfo { id = item.Id, pic = item.Picture });
    }

    internal static void ReportUnusable(string path) =>
        ContentFaults.Report($"{path}: the file is missing or damaged, or lists nothing.");

    /// <summary>
    /// The entry's text under a key, the default when it is absent; null, with the fault said, when it is no text.
    /// </summary>
    internal static string? TextOf(JsonNode? entry, string key, string defaultValue, string where)
    {
        var value = JsonUtil.GetJsonData(entry, key);
        if (value is null)
        {
            return defaultValue;
        }

        if (value.GetValueKind() == JsonValueKind.String)
        {
            return JsonUtil.GetString(entry, key, defaultValue);
        }

        ContentFaults.Report($"{where}: \"{key}\" is not a text; the entry is left out.");
        return null;
    }

    private static List<LevelItem> ItemsOf(JsonNode? root, string path, Func<string, string> pictureOf)
    {
        var items = new List<LevelItem>();
        var ids = new HashSet<string>();
        foreach (var (index, entry) in JsonUtil.GetArray(root, "items").Index())
        {
            var where = $"{path}: item {index + 1}";
            if (TextOf(entry, "id", "", where) is not { } id || TextOf(entry, "pinyin", "", where) is not { } pinyin)
            {
                continue;
            }

            var picture = pictureOf(id);
            if (Common.BlankString(id))
            {
                ContentFaults.Report($"{where}: it has no \"id\"; it is left out.");
            }
            else if (!ids.Add(id))
            {
                ContentFaults.Report($"{where}: the id {Outside.Name(id)} comes twice; the second is left out.");
            }
            else if (!FileUtil.FileIsExist(picture))
            {
                ContentFaults.Report($"{where}: there is no picture {Outside.Name(picture)} for it; it is left out.");
            }
            else
            {
                items.Add(new LevelItem(id, pinyin, picture));
            }
        }

        if (items.Count == 0)
        {
            ReportUnusable(path);
        }

        return items;
    }
}
