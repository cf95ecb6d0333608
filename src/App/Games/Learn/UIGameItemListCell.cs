namespace Ombrix.Game;

/// <summary>A flash card in the list of all cards. The current one is named in blue, on yellow.</summary>
public sealed class UIGameItemListCell : UICellItem<ItemInfo>
{
    public UIText textTitle = null!;
    public UIImage imageBg = null!, imageItem = null!;

    protected override void Show(ItemInfo info)
    {
        var isCurrent = index == GameLearnData.main.indexItem;
        imageBg.imageKey = isCurrent ? "SettingCellBgYellow" : "SettingCellBgBlue";
        GameLearnData.ShowPicture(imageItem, info);
        textTitle.fontSize = (int)(height / 2);
        textTitle.text = Language.main.GetString(info.id);
        (textTitle.color, textTitle.title.OutlineColor) = isCurrent
            ? (Color.Blue, Color.White)
            : (Color.White, GetColorOfKey("ink"));
    }
}
