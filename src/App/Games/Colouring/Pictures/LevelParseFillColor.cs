using System.Text.Json.Nodes;

namespace Ombrix.Game;

/// <summary>The list of pictures to colour, and where their files lie. It is read once in a run.</summary>
public sealed class LevelParseFillColor : LevelParseBase
{
    public const string strPlace = "FillColor";

    public static LevelParseFillColor main => PerRun.Get<LevelParseFillColor>(parser => parser.ParseGuanka());

    public static string ListPath => $"{ResManager.dirCloudRes}/Level/{strPlace}.json";

    /// <summary>Holds the folders "draw", "mask" and "thumb".</summary>
    public static string PictureFolder => $"{ResManager.dirCloudRes}/Image/{strPlace}";

    /// <summary>The ids in the list file; null, with a warning, when it is missing or damaged.</summary>
    public static List<string>? ReadIds()
    {
        if (JsonUtil.GetJsonData(JsonUtil.Parse(FileUtil.ReadStringAsset(ListPath)), "items") is JsonArray items)
        {
            return [.. items.Select(item => JsonUtil.GetString(item, "id"))];
        }

        Log.Warning($"{ListPath}: missing or not a list of pictures");
        return null;
    }

    /// <summary>The path of one of a picture's files; empty for an id that would lead out of the folder.</summary>
    public static string PathOf(string folder, string id, string extension = "png") =>
        SafePath.Join($"{PictureFolder}/{folder}", $"{id}.{extension}");

    public override int ParseGuanka()
    {
        if (listGuanka.Count == 0)
        {
            listGuanka.AddRange((ReadIds() ?? []).Select(id =>
                new ColorItemInfo { id = id, keyId = id, pic = GetImagePath(id), picmask = PathOf("mask", id) }));
        }

        return listGuanka.Count;
    }

    public override int GetGuankaTotal() => ParseGuanka();

    /// <summary>The picture that is the current level. There may be more pictures than the place has levels.</summary>
    public ColorItemInfo? GetItemInfo() => GetItemInfo(LevelManager.main.GetGameLevel(listGuanka.Count));

    public ColorItemInfo? GetItemInfo(int idx) => GetGuankaItemInfo(idx) as ColorItemInfo;

    public ColorItemInfo? GetLastItemInfo() => GetItemInfo(listGuanka.Count - 1);

    public string GetImagePath(string id) => PathOf("draw", id);

    public string GetSaveCustomImagePath(string id) => GameLevelParse.main.GetSaveCustomImagePath(id);
}
