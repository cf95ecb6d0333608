namespace Ombrix.Game;

/// <summary>Deals pairs of the current place's items.</summary>
public sealed class DataFillColor
{
    public static DataFillColor main => PerRun.Get<DataFillColor>();

    public List<ItemInfo> listItem { get; } = [];

    /// <summary>Lists that many different items, each twice, in random places.</summary>
    public void GenerateGameItem(int fruitNum)
    {
        listItem.Clear();
        var items = GameLevelParse.main.listGameItems;
        foreach (var drawn in Common.RandomIndex(items.Count, fruitNum))
        {
            listItem.InsertRange(Common.RandomRange(0, listItem.Count), [items[drawn], items[drawn]]);
        }
    }
}
