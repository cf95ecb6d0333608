namespace Ombrix.Game;

/// <summary>The flash cards, and which of them is shown. They come from one file, whatever the current place.</summary>
public sealed class GameLearnData
{
    /// <summary>A card's <see cref="ItemInfo.artist"/> is its pinyin.</summary>
    public readonly List<ItemInfo> listItem = [];

    public int indexItem;

    public static GameLearnData main => PerRun.Get<GameLearnData>(cards => cards.ParseItems());

    /// <summary>Reads the cards, unless there are some already.</summary>
    public void ParseItems()
    {
        if (listItem.Count > 0)
        {
            return;
        }

        foreach (var entry in LevelFile.ReadItems($"{ResManager.dirCloudRes}/Level/Learn.json"))
        {
            var id = JsonUtil.GetString(entry, "id");
            listItem.Add(new ItemInfo { id = id, artist = JsonUtil.GetString(entry, "pinyin"), pic = GetImagePath(id) });
        }
    }

    public string GetImagePath(string id) => SafePath.Join($"{ResManager.dirCloudRes}/Image/Learn", $"{id}.png");

    /// <summary>Null when there is no such card.</summary>
    public ItemInfo? GetItemInfo(int idx) => listItem.ElementAtOrDefault(idx);

    public int GetTotal() => listItem.Count;
}
