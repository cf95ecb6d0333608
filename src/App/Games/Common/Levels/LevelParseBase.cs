/*
 * Loads the place list from JSON on first need and turns each usable entry into a PlaceInfo.
 * Reading listPlace, directly or through GetPlaceItemInfo, calls StartParsePlaceList, which picks
 * a file and passes its bytes to ParsePlaceList; that checks entries one by one with IsSkipped and
 * ReadPlace and keeps the good ones in places. The level members are mostly empty defaults for
 * overriding, while ParseGuankaItemId builds its list from whichever place LevelManager has as
 * current.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ombrix.Game;

/// <summary>
/// The base of the level parsers. It reads the place list, once; what a place's levels are is for a subclass to say.
/// </summary>
public class LevelParseBase
{
    public const int GUANKA_ITEM_NUM_ONE_GROUP = 5;

    public const string PLACE_ITEM_TYPE_NONE = "none";
    public const string PLACE_ITEM_TYPE_VIDEO = "video";
    public const string PLACE_ITEM_TYPE_LOCK = "lock";

    /// <summary>The level table.</summary>
    public readonly List<ItemInfo> listGuanka = [];

    public readonly List<ItemInfo> listGuankaItemId = [];

    /// <summary>
    /// An empty list counts as not yet read, so a load that yields no place is tried, and reported,
    /// again at the next access.
    /// </summary>
    private readonly List<PlaceInfo> places = [];

    /// <summary>The places in the file's order, without the skipped ones.</summary>
    public List<PlaceInfo> listPlace
    {
        get
        {
            StartParsePlaceList();
            return places;
        }
    }

    /// <summary>
    /// Decides whether "video" and "lock" places carry an ad. Off the XIAOMI channel, either
    /// condition is enough: the app check is over and ads are not removed, or it is an iOS build
    /// flagged isNoIDFASDK.
    /// </summary>
    private static bool AdsLockPlaces => Config.main.channel != Source.XIAOMI
        && ((AppVersion.appCheckHasFinished && !Common.noad) || (Common.isiOS && Config.main.isNoIDFASDK));

    public virtual int GetGuankaTotal() => 0;

    public virtual void CleanGuankaList() => listGuanka.Clear();

    public virtual int ParseGuanka()
    {
        Log.Verbose("ParseGuanka UIGameBase");
        return 0;
    }

    /// <summary>
    /// Gives null for an index outside the list, and does not load the levels itself.
    /// </summary>
    public virtual ItemInfo? GetGuankaItemInfo(int idx) => listGuanka.ElementAtOrDefault(idx);

    public virtual void ParseItem(ItemInfo info)
    {
    }

    public PlaceInfo? GetPlaceItemInfo(int idx) => listPlace.ElementAtOrDefault(idx);

    public void StartParsePlaceList()
    {
        if (places.Count > 0)
        {
            return;
        }

        var path = PlaceListPath();
        Log.Verbose($"ParsePlaceList filepath ={path}");
        ParsePlaceList(FileUtil.ReadDataAuto(path), path);
        if (places.Count == 0)
        {
            LevelFile.ReportUnusable(path);
        }
    }

    /// <summary>
    /// Takes the places from the bytes of a place list, unless there are some already. A place without an id of its
    /// own, or with a value of the wrong kind, is left out and named with the file.
    /// </summary>
    public void ParsePlaceList(byte[]? data, string path)
    {
        if (data is null)
        {
            Log.Verbose("ParsePlaceList data == null");
        }
        else if (places.Count == 0)
        {
            var root = JsonUtil.Parse(data);
            // The entries may stand under "places" or "items"; "places" wins when both exist.
            var entries = JsonUtil.GetArray(root, JsonUtil.ContainsKey(root, "places") ? "places" : "items");
            foreach (var (index, entry) in entries.Index())
            {
                var where = $"{path}: place {index + 1}";
                // Comparing with false also drops the null that IsSkipped returns for a faulty
                // "skip", so ReadPlace runs only for entries that are to be kept.
                if (IsSkipped(entry, where) is false && ReadPlace(index, entry, where) is { } place)
                {
                    places.Add(place);
                }
            }

            Log.Verbose($"ParsePlaceList count ={places.Count}");
        }
    }

    /// <summary>Lists what the current place teaches, and repeats the first ids until the last group is whole.</summary>
    public void ParseGuankaItemId(int count_one_group)
    {
        listGuankaItemId.Clear();
        listGuankaItemId.AddRange(LevelFile.ReadLearnIds(GetPlaceItemInfo(LevelManager.main.placeLevel)));
        // With 7 ids and groups of 5, ids 0, 1 and 2 are appended to make 10. With 2 ids, i runs
        // on into the copies, giving 0, 1, 0, 1, 0. An empty list stays empty; count_one_group
        // must not be zero.
        for (var i = 0; listGuankaItemId.Count % count_one_group != 0; i++)
        {
            listGuankaItemId.Add(new ItemInfo { id = listGuankaItemId[i].id, pic = listGuankaItemId[i].pic });
        }
    }

    private static string PlaceListPath()
    {
        // The oppo list is used only on that channel and only if it exists. Otherwise the game's
        // own list comes first, and the cloud path is the last resort, returned without checking
        // that it exists.
        var forOppo = $"{ResManager.dirCloudRes}/place/place_list_oppo.json";
        if (Config.main.channel == Source.oppo && FileUtil.FileIsExist(forOppo))
        {
            return forOppo;
        }

        var packaged = $"{ResManager.dirGameRes}/place/place_list.json";
        return FileUtil.FileIsExist(packaged) ? packaged : $"{ResManager.dirCloudRes}/place/place_list.json";
    }

    /// <summary>Whether the entry says to leave it out; null, with the fault said, when "skip" is no boolean.</summary>
    private static bool? IsSkipped(JsonNode? entry, string where)
    {
        switch (JsonUtil.GetJsonData(entry, "skip")?.GetValueKind())
        {
            case null:
            case JsonValueKind.False:
                return false;
            case JsonValueKind.True:
                return true;
            default:
                ContentFaults.Report($"{where}: \"skip\" is not true or false; the entry is left out.");
                return null;
        }
    }

    private PlaceInfo? ReadPlace(int index, JsonNode? json, string where)
    {
        // The order matters, as later defaults use earlier values: "game" falls back to
        // "game_type", "gameId" to the id, and the title to STR_PLACE_ plus the id. The first null
        // ends the chain and drops the entry.
        if (LevelFile.TextOf(json, "id", "", where) is not { } id
            || LevelFile.TextOf(json, "type", PLACE_ITEM_TYPE_NONE, where) is not { } type
            || LevelFile.TextOf(json, "game_type", "", where) is not { } gameType
            || LevelFile.TextOf(json, "game", gameType, where) is not { } game
            || LevelFile.TextOf(json, "gameId", id, where) is not { } gameId
            || LevelFile.TextOf(json, "title", $"STR_PLACE_{id}", where) is not { } title
            || LevelFile.TextOf(json, "language", "language", where) is not { } language
            || LevelFile.TextOf(json, "prefab", "", where) is not { } prefab)
        {
            return null;
        }

        if (Common.BlankString(id))
        {
            ContentFaults.Report($"{where}: it has no \"id\"; it is left out.");
            return null;
        }

        // Only places already accepted are compared, so an id used by a skipped entry can still be
        // taken by a later one.
        if (places.Exists(place => place.id == id))
        {
            ContentFaults.Report($"{where}: the id {Outside.Name(id)} comes twice; the second is left out.");
            return null;
        }

        var picture = PictureOfPlace(id);
        // Each accepted place overwrites this, so after loading it holds the prefab of the last
        // one accepted.
        GameManager.main.pathGamePrefab = prefab;
        // The index counts left-out entries too: if the second of three is skipped, the third has
        // index 2 but is found with GetPlaceItemInfo(1). In isAd, the "or" belongs to the pattern,
        // so AdsLockPlaces governs both types.
        return new PlaceInfo
        {
            id = id,
            index = index,
            type = type,
            gameType = game,
            gameId = gameId,
            gameMode = JsonUtil.GetInt(json, "gameMode"),
            title = title,
            language = language,
            pic = picture,
            icon = picture,
            isAd = type is PLACE_ITEM_TYPE_VIDEO or PLACE_ITEM_TYPE_LOCK && AdsLockPlaces,
        };
    }

    private static string PictureOfPlace(string id)
    {
        // The order is the preference: game folder png, game folder jpg, cloud png, cloud jpg. If
        // none exists, the cloud jpg path is returned all the same.
        string[] candidates =
        [
            .. from folder in new[] { ResManager.dirGameRes, ResManager.dirCloudRes }
               from extension in new[] { "png", "jpg" }
               select SafePath.Join($"{folder}/place/image", $"{id}.{extension}"),
        ];
        var found = candidates.FirstOrDefault(FileUtil.FileIsExistAsset, candidates[^1]);
        if (found != candidates[0])
        {
            Log.Verbose($"ParsePlaceList info.pic= {candidates[0]}");
        }

        return found;
    }
}
