namespace Ombrix.Game;

/// <summary>
/// The current place's items as a chain: an item's index is its rank, two of a kind make the next, the last is the goal.
/// </summary>
public static class MergeChain
{
    /// <summary>How many of the smallest items the player is handed.</summary>
    private const int StarterKinds = 4;

    private const float FirstSize = 0.1f;
    private const float SizeStep = 0.05f;

    public static int Count => GameLevelParse.main.listGameItems.Count;

    public static string Goal => IdAt(Count - 1);

    /// <summary>Makes the first place the current one: the ring game and the store's pictures always show its items.</summary>
    public static void UseFirstPlace()
    {
        LevelManager.main.placeLevel = 0;
        LevelManager.main.ParseGuanka();
    }

    /// <summary>The empty text outside the chain.</summary>
    public static string IdAt(int rank) => rank >= 0 && rank < Count ? GameLevelParse.main.GetItemInfo(rank).id : "";

    /// <summary>0 for an id that is not in the chain.</summary>
    public static int RankOf(string id) => GameLevelParse.main.GetIndexById(id);

    /// <summary>The empty text for the goal, and for an id that is not in the chain.</summary>
    public static string After(string id) => RankOf(id) is var rank && IdAt(rank) == id ? IdAt(rank + 1) : "";

    public static string DrawStarter() => IdAt(Dice.Range(0, Math.Min(Count, StarterKinds)));

    /// <summary>The scale at which an item's picture is as large as one of the reference width.</summary>
    public static float PictureScaleOf(string id) =>
        TextureCache.main.Load(ItemPictures.PathOf(id)) is { } picture ? (float)GameData.IMAGE_ITEM_WIDHT / picture.Width : 1;

    /// <summary>An item's scale, growing evenly with its rank; each game multiplies it by a factor of its own.</summary>
    public static float ScaleOf(string id) => PictureScaleOf(id) * (FirstSize + SizeStep * RankOf(id));
}
