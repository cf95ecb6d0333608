namespace Ombrix.Game;

/// <summary>The current place's items and levels, and where the items' pictures lie.</summary>
public sealed class GameLevelParse : LevelParseBase
{
    /// <summary>
    /// The matching game's grids, as runs of equal levels. Every place has these levels, but for a sticker place.
    /// </summary>
    private static readonly (int Levels, int Row, int Col)[] MatchLevels =
        [(2, 2, 1), (10, 2, 2), (10, 2, 3), (1, 2, 2), (10, 2, 4)];

    /// <summary>The current place's items. In a merge game they are the chain, and the last is the goal.</summary>
    public readonly List<ItemInfo> listGameItems = [];

    /// <summary>The items of place 0.</summary>
    public readonly List<ItemInfo> listGameItemDefault = [];

    public static GameLevelParse main => PerRun.Get<GameLevelParse>();

    /// <summary>In the sticker app each item of a place is one of its levels.</summary>
    private static bool AreItemsLevels => Common.appType == AppType.STICKER;

    /// <summary>Fills whichever lists are empty; so another place is read only after <see cref="CleanGuankaList"/>.</summary>
    public override int ParseGuanka()
    {
        ParseGameItems();
        ParseGameItemsDefault();
        ParseMatchLevel();
        return 0;
    }

    public void ParseGameItems()
    {
        if (listGameItems.Count == 0)
        {
            listGameItems.AddRange(ReadItemsOfPlace(LevelManager.main.placeLevel));
        }
    }

    public void ParseGameItemsDefault()
    {
        if (listGameItemDefault.Count == 0)
        {
            listGameItemDefault.AddRange(ReadItemsOfPlace(0));
        }
    }

    public void ParseMatchLevel()
    {
        if (listGuanka.Count == 0)
        {
            listGuanka.AddRange(AreItemsLevels ? listGameItems : MatchLevelTable());
        }
    }

    public override int GetGuankaTotal()
    {
        ParseGuanka();
        return listGuanka.Count;
    }

    public override void CleanGuankaList()
    {
        listGameItems.Clear();
        if (AreItemsLevels)
        {
            base.CleanGuankaList();
        }
    }

    public override ItemInfo? GetGuankaItemInfo(int idx) => listGameItems.ElementAtOrDefault(idx);

    /// <summary>New records of any place's items. Nothing is made current or stored.</summary>
    public List<ItemInfo> ReadItemsOfPlace(int idxPlace)
    {
        if (GetPlaceItemInfo(idxPlace) is not { } place)
        {
            return [];
        }

        var path = LevelFileOf(place);
        var items = LevelFile.ReadItems(path, id => GetImagePath(id, idxPlace)).ConvertAll(entry =>
        {
            var item = AreItemsLevels ? new StickerGameItem() : new ItemInfo();
            item.id = item.keyId = entry.Id;
            item.artist = entry.Pinyin;
            item.pic = item.icon = entry.Picture;
            return item;
        });
        return IsChain(place) && idxPlace > 0 ? CutToFirstChain(items, path) : items;
    }

    /// <summary>New records of any place's levels. Nothing is made current or stored.</summary>
    public List<ItemInfo> ReadLevelsOfPlace(int idxPlace) => AreItemsLevels ? ReadItemsOfPlace(idxPlace) : [.. MatchLevelTable()];

    /// <summary>The index must lie within <see cref="listGameItems"/>.</summary>
    public ItemInfo GetItemInfo(int idx) => listGameItems[idx];

    /// <summary>The goal of the chain. There must be an item.</summary>
    public ItemInfo GetLastItemInfo() => listGameItems[^1];

    /// <summary>An unknown id counts as the first item.</summary>
    public int GetIndexById(string id)
    {
        for (var i = 0; i < listGameItems.Count; i++)
        {
            if (listGameItems[i].id == id)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>The picture that the current place shows for an item.</summary>
    public string GetImagePath(string id) => GetImagePath(id, LevelManager.main.placeLevel);

    public string GetImagePathPlace(string id, int idx) =>
        GetPlaceItemInfo(idx) is { } place ? SafePath.Join($"{ResManager.dirCloudRes}/Image", $"{place.id}/{id}.png") : "";

    public string GetImagePathDefault(string id) => GetImagePathPlace(id, 0);

    /// <summary>The spark of an item of the current place. A photo has none of its own, and takes that of place 0.</summary>
    public string GetParticleImagePath(string id) =>
        GetImagePathPlace($"{id}_particle", GameData.main.IsCustom() ? 0 : LevelManager.main.placeLevel);

    /// <summary>Where the player's photo for an item is saved.</summary>
    public string GetSaveCustomImagePath(string id) => SafePath.Join(GameData.main.CustomImageRootDir, $"{id}.png");

    /// <summary>The player's photo for an item, else the item's picture in place 0.</summary>
    public string GetCustomImagePath(string id) => IsHasCustomImage(id) ? GetSaveCustomImagePath(id) : GetImagePathDefault(id);

    public bool IsHasCustomImage(string id) => File.Exists(GetSaveCustomImagePath(id));

    /// <summary>Whether the current place shows the item as a photo.</summary>
    public bool IsRenderCustomImage(string id) => GameData.main.IsCustom() && IsHasCustomImage(id);

    /// <summary>
    /// Whether a place's items are a merge chain. The merge games' effects exist for as many ranks as place 0 has.
    /// </summary>
    private static bool IsChain(PlaceInfo place) =>
        !AreItemsLevels && place.id is not (GameData.Place_Learn or GameData.GAMAE_ID_Match);

    private static string LevelFileOf(PlaceInfo place) => SafePath.Join($"{ResManager.dirCloudRes}/Level", $"{place.id}.json");

    /// <summary>A chain longer than that of place 0 loses its last items, which would have no effects.</summary>
    private List<ItemInfo> CutToFirstChain(List<ItemInfo> items, string path)
    {
        ParseGameItemsDefault();
        var most = listGameItemDefault.Count;
        if (items.Count <= most || GetPlaceItemInfo(0) is not { } first || !IsChain(first))
        {
            return items;
        }

        ContentFaults.Report($"{path}: the chain has {items.Count} items, more than the {most} of "
            + $"{LevelFileOf(first)}; the last {items.Count - most} are left out.");
        return items[..most];
    }

    private static IEnumerable<ItemInfo> MatchLevelTable() =>
        MatchLevels.SelectMany(run => Enumerable.Range(0, run.Levels).Select(_ => new ItemInfo { row = run.Row, col = run.Col }));

    private string GetImagePath(string id, int idxPlace) =>
        GetPlaceItemInfo(idxPlace)?.id == GameData.Place_Custom ? GetCustomImagePath(id) : GetImagePathPlace(id, idxPlace);
}
