namespace Ombrix.UIKit;

public interface ISegmentItemDelegate
{
    void SegmentItemDidClick(SegmentItem item);
}

/// <summary>One tab of a <see cref="UISegment"/>. It is as wide as its label; its plate reaches into the gaps.</summary>
public class SegmentItem : UIView
{
    /// <summary>The plate behind the label.</summary>
    public Image imageSel = null!;

    /// <summary>Lies on the plate while the tab is selected.</summary>
    public SceneObject? objHighlight;

    public Label textTitle = null!;
    public Color colorSel = Color.Red, colorUnSel = Color.White;
    public ItemInfo? infoItem;
    public ISegmentItemDelegate? iDelegate;

    public void UpdateInfo(ItemInfo info)
    {
        (infoItem, textTitle.Text) = (info, info.title);
        SetSelect(false);
    }

    public void SetSelect(bool isSel)
    {
        textTitle.Color = isSel ? colorSel : colorUnSel;
        objHighlight?.Active = isSel;
    }

    public void OnClick() => iDelegate?.SegmentItemDidClick(this);

    public void ShowImageBg(bool isShow) => imageSel.Object.Active = isShow;
}
