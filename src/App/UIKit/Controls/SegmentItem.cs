namespace Ombrix.UIKit;

public interface ISegmentItemDelegate
{
    void SegmentItemDidClick(SegmentItem item);
}

/// <summary>
/// One tab of a <see cref="UISegment"/>: a picture and then its label, as wide as the two need. Its plate reaches into
/// the gaps.
/// </summary>
public class SegmentItem : UIView
{
    /// <summary>The share of the tab's height that its picture takes.</summary>
    public const float IconShare = 0.8f;

    /// <summary>The same for a picture over its label, which leaves the rest of the height to the label.</summary>
    public const float IconShareAbove = 0.5f;

    /// <summary>The share of the tab's height above a picture over its label, which keeps it off the plate's rim.</summary>
    public const float IconMarginAbove = 0.1f;

    /// <summary>Between the picture and the label.</summary>
    public const float IconGap = 20;

    private static readonly Vector2 Left = new(0, 0.5f), Top = new(0.5f, 1);

    /// <summary>The plate behind the label.</summary>
    public Image imageSel = null!;

    /// <summary>Lies on the plate while the tab is selected.</summary>
    public SceneObject? objHighlight;

    /// <summary>The square before the label. It is shown once it holds a picture.</summary>
    public SceneObject objIcon = null!;

    /// <summary>Fills <see cref="objIcon"/> with the record's <see cref="ItemInfo.pic"/>.</summary>
    public UIImage imageIcon = null!;

    public Label textTitle = null!;
    public Color colorSel = Color.Red, colorUnSel = Color.White;
    public ItemInfo? infoItem;
    public ISegmentItemDelegate? iDelegate;

    /// <summary>The width of the label in its font.</summary>
    public float labelWidth;

    public bool hasIcon => objIcon.Active;

    public void UpdateInfo(ItemInfo info)
    {
        (infoItem, textTitle.Text) = (info, info.title);
        var hasPicture = !Common.BlankString(info.pic);
        if (hasPicture)
        {
            imageIcon.UpdateImage(info.pic);
        }

        objIcon.Active = imageIcon.Object.Active = hasPicture;
        SetSelect(false);
    }

    /// <summary>Puts a picture that is made rather than loaded into the square, in place of the record's.</summary>
    public T ShowIcon<T>(T template)
        where T : Component
    {
        imageIcon.Object.Active = false;
        objIcon.Active = true;
        if (Object.GetInParents<UISegment>() is { } row)
        {
            LayoutQueue.BeforeDraw(row);
        }

        return Template.Copy(template, objIcon);
    }

    /// <summary>
    /// Sizes the tab for its height: the picture square and then the label, or with <paramref name="isIconAbove"/> the
    /// picture over the label.
    /// </summary>
    public void FitTo(float height, bool isIconAbove)
    {
        var (icon, title) = (objIcon.Transform, textTitle.Transform);
        var side = !hasIcon ? 0 : height * (isIconAbove ? IconShareAbove : IconShare);
        icon.Size = new(side, side);
        var margin = isIconAbove ? height * IconMarginAbove : 0;
        (icon.AnchorMin, icon.AnchorMax, icon.Pivot) = isIconAbove ? (Top, Top, Top) : (Left, Left, Left);
        icon.AnchoredPosition = new(0, -margin);
        title.SetOffsets(new(isIconAbove || !hasIcon ? 0 : side + IconGap, 0), new(0, isIconAbove ? -side - margin : 0));
        var width = isIconAbove ? MathF.Max(side, labelWidth) : labelWidth + title.OffsetMin.X;
        Transform.SizeDelta = Transform.SizeDelta with { X = width };
    }

    public void SetSelect(bool isSel)
    {
        textTitle.Color = isSel ? colorSel : colorUnSel;
        objHighlight?.Active = isSel;
    }

    public void OnClick() => iDelegate?.SegmentItemDidClick(this);

    public void ShowImageBg(bool isShow) => imageSel.Object.Active = isShow;
}
