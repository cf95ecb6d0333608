namespace Ombrix.Game;

/// <summary>The deal of the matching game.</summary>
public sealed class DataMatch
{
    /// <summary>The cards in the board's order. Both cards of a pair are the same record.</summary>
    public readonly List<ItemInfo> listItem = [];

    public static DataMatch main => PerRun.Get<DataMatch>();

    /// <summary>Deals pairs of different items of the current place; fewer when the place has too few.</summary>
    public void GenerateGameItem(int fruitNum)
    {
        listItem.Clear();
        var items = GameLevelParse.main.listGameItems;
        foreach (var drawn in Common.RandomIndex(items.Count, Math.Min(fruitNum, items.Count)))
        {
            listItem.InsertRange(Common.RandomRange(0, listItem.Count), [items[drawn], items[drawn]]);
        }
    }
}
