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

        listItem.AddRange(LevelFile.ReadItems($"{ResManager.dirCloudRes}/Level/Learn.json", GetImagePath)
            .Select(card => new ItemInfo { id = card.Id, artist = card.Pinyin, pic = card.Picture }));
    }

    /// <summary>Shows a card's picture. One that cannot be shown is named, once, and the card goes on without it.</summary>
    public static void ShowPicture(UIImage view, ItemInfo card)
    {
        view.visible = TextureCache.main.Load(card.pic) is not null;
        if (view.visible)
        {
            view.UpdateImage(card.pic, card.id);
        }
        else
        {
            ContentFaults.Report($"{card.pic}: the picture of the card {Outside.Name(card.id)} cannot be shown; it is left out.");
        }
    }

    public string GetImagePath(string id) => SafePath.Join($"{ResManager.dirCloudRes}/Image/Learn", $"{id}.png");

    /// <summary>Null when there is no such card.</summary>
    public ItemInfo? GetItemInfo(int idx) => listItem.ElementAtOrDefault(idx);

    public int GetTotal() => listItem.Count;
}
