/*
 * Offers the layout components found on the flow's own object as tabs, and passes keyboard and
 * mouse input to the flow in each frame.
 */
namespace Ombrix.Tools;

/// <summary>Runs the cover-flow scene: a tab for each geometry, a dot for each cell, the arrow keys and dragging.</summary>
public sealed class FlowSwitcher : Component, ISegmentDelegate
{
    private const int TabFontSize = 48;

    public UICollectionView flow = null!;
    public UISegment tabs = null!;
    public UIScrollViewDot dots = null!;

    private CollectionViewLayout[] layouts = [];

    /// <summary>
    /// The tab's index is used directly as an index into layouts, so OnStart has to add the tabs in
    /// the order of that array.
    /// </summary>
    public void SegmentDidClick(UISegment seg, SegmentItem item) => flow.SetLayout(layouts[item.index]);

    protected override void OnStart()
    {
        layouts = [.. flow.Object.Components.OfType<CollectionViewLayout>()];
        tabs.InitValue(TabFontSize, UIView.GetColorOfKey("ink"), UIView.GetColorOfKey("ink"));
        foreach (var layout in layouts)
        {
            tabs.AddItem(new() { title = layout.GetType().Name.Replace("FlowLayout", "") });
        }

        tabs.iDelegate = this;
        tabs.UpdateList();
        dots.SetTotal(flow.Data?.Count ?? 0);
    }

    protected override void OnFrame()
    {
        flow.KeyboardInput();
        flow.MouseDrag();
        // The index can lie between two cells while the flow moves: 2.6 marks dot 3, and an exact
        // 2.5 goes to the even 2.
        dots.UpdateItem((int)MathF.Round(flow.m_layout!.CurrentIndex));
    }
}
