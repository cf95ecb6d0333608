namespace Ombrix.Game;

/// <summary>A place's picture, with a video mark when an ad comes with it.</summary>
public sealed class UIPlaceCellItem : UICellItem<ItemInfo>
{
    public UIImage imageBg = null!, imageIcon = null!;

    protected override void Show(ItemInfo info)
    {
        imageBg.UpdateImage(info.pic);
        imageIcon.Object.Active = info.isAd && !Common.noad;
    }
}
