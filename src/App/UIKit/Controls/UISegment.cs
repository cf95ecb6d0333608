namespace Ombrix.UIKit;

public interface ISegmentDelegate
{
    void SegmentDidClick(UISegment seg, SegmentItem item);
}

/// <summary>
/// A row of tabs, each a picture and words, of which one is selected. It is centred while it fits, and scrolls when it
/// does not.
/// </summary>
public class UISegment : UIView, ISegmentItemDelegate
{
    public readonly List<SegmentItem> listItem = [];

    /// <summary>Holds the items and lines them up with its <see cref="LayOutHorizontal"/>.</summary>
    public SceneObject objContent = null!;

    /// <summary>The items' template.</summary>
    public SegmentItem segmentItem = null!;

    public int indexSelect;
    public Color colorSel = Color.Red, colorUnSel = Color.White;
    public int itemFontSize = 24;

    /// <summary>Puts each picture over its label, for a row that has more height than width to spare.</summary>
    public bool isIconAbove;
    public ISegmentDelegate? iDelegate;

    /// <summary>Sets the look of the items that are added from now on.</summary>
    public void InitValue(int fontsize, Color colourSelected, Color colourUnselected) =>
        (itemFontSize, colorSel, colorUnSel) = (fontsize, colourSelected, colourUnselected);

    /// <summary>Adds a tab that shows the record's picture (<see cref="ItemInfo.pic"/>) and title.</summary>
    public SegmentItem AddItem(ItemInfo info)
    {
        var item = Template.Copy(segmentItem, objContent);
        (item.iDelegate, item.index, item.colorSel, item.colorUnSel) = (this, listItem.Count, colorSel, colorUnSel);
        item.textTitle.FontSize = itemFontSize;
        item.UpdateInfo(info);
        item.labelWidth = Common.GetStringLength(info.title, AppString.STR_FONT_NAME, itemFontSize);
        listItem.Add(item);
        LayoutQueue.BeforeDraw(this);
        return item;
    }

    /// <param name="isClick">Also tells the delegate, as a tap would.</param>
    public void Select(int idx, bool isClick)
    {
        indexSelect = idx;
        listItem.ForEach(item => item.SetSelect(item.index == idx));
        if (isClick)
        {
            GetItem(idx)?.OnClick();
        }
    }

    /// <summary>Selects the first tab and tells the delegate.</summary>
    public void UpdateList() => Select(0, isClick: true);

    public SegmentItem? GetItem(int idx) => listItem.Find(item => item.index == idx);

    public int GetCount() => listItem.Count;

    public void ShowItemImageBg(bool isShow) => listItem.ForEach(item => item.ShowImageBg(isShow));

    public void SegmentItemDidClick(SegmentItem? item)
    {
        if (item is not null)
        {
            Select(item.index, isClick: false);
            iDelegate?.SegmentDidClick(this, item);
        }
    }

    public override void LayOut()
    {
        listItem.ForEach(item => item.FitTo(frame.Height, isIconAbove));
        var gaps = objContent.Require<LayOutHorizontal>().space.X * (listItem.Count + 1);
        var row = listItem.Sum(item => item.frame.Width) + gaps;
        objContent.Transform.Size = frame.Size with { X = MathF.Max(frame.Width, row) };
        base.LayOut();
    }
}
