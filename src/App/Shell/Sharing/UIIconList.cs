namespace Ombrix.Shell;

/// <summary>A list of named icons, four to a row: share platforms or stores. It stays open after a choice.</summary>
public abstract class UIIconList : UIListScreen
{
    private const int IconsInRow = 4, RowHeight = 384;

    public List<ItemInfo> listItem = [];

    public abstract void OnCellItemDidClick(UICellItemBase item);

    /// <summary>The share bridge's answer. Nothing depends on how a share ended.</summary>
    public void ShareDidFinish(string str)
    {
    }

    /// <inheritdoc cref="ShareDidFinish"/>
    public void ShareDidFail(string str)
    {
    }

    /// <summary>Shows records, after giving each the title and the picture that its <c>source</c> names.</summary>
    protected void ShowSources(IEnumerable<ItemInfo> records, string titlePrefix, string picPrefix)
    {
        Share.main.SetObjectInfo(Object.Name);
        listItem = [.. records];
        foreach (var info in listItem)
        {
            (info.title, info.pic) = (GetTextOfKey(titlePrefix + info.source.ToUpperInvariant()), picPrefix + info.source);
        }

        list.Show(listItem, Rows.Of(IconsInRow, RowHeight), OnCellItemDidClick);
    }
}

/// <summary>An icon over its name. A source without a picture of its own gets the template's.</summary>
public abstract class UIIconCellItem : UICellItem<ItemInfo>
{
    public UIImage imageItem = null!;
    public UIText textItem = null!;

    protected override void Show(ItemInfo info)
    {
        (textItem.text, textItem.color) = (info.title, AppRes.colorTitle);
        var hasPicture = MissingKeys.Probe(() => TextureCache.main.Load(info.pic)) is not null;
        imageItem.UpdateImage(hasPicture ? info.pic : imageItem.GetKeyImage());
    }
}
