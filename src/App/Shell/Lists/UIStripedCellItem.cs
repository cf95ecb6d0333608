namespace Ombrix.Shell;

/// <summary>A row with an icon and a title, on a background whose colour changes from row to row.</summary>
public abstract class UIStripedCellItem : UICellItem<ItemInfo>
{
    public static readonly IReadOnlyList<string> strImageBg = ["SettingCellBgBlue", "SettingCellBgOringe", "SettingCellBgYellow"];

    public UIImage imageBg = null!, imageIcon = null!;
    public UIText textTitle = null!;

    /// <param name="info">Its <c>icon</c> is a picture's key, or empty.</param>
    protected override void Show(ItemInfo info)
    {
        (textTitle.text, tagValue) = (info.title, info.tag);
        imageBg.imageKey = strImageBg[index % strImageBg.Count];
        imageIcon.visible = info.icon.Length > 0;
        if (imageIcon.visible)
        {
            imageIcon.imageKey = info.icon;
        }
    }
}
