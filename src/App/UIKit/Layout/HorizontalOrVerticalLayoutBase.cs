namespace Ombrix.UIKit;

/// <summary>Lines its object's children up along one axis. They may differ in size.</summary>
public abstract class HorizontalOrVerticalLayoutBase : LayOutCells
{
    /// <summary>The children of the last run, in child order.</summary>
    public List<SceneObject> listItem = [];

    private readonly int along;

    private protected HorizontalOrVerticalLayoutBase(int axis) => along = axis;

    private int Across => along == Axis.X ? Axis.Y : Axis.X;

    /// <summary>Collects and counts the children that take part.</summary>
    public void GetTotalItem()
    {
        listItem = LayOutUtil.main.GetAllChilds(Object, enableHide);
        (row, col) = along == Axis.X ? (1, listItem.Count) : (listItem.Count, 1);
    }

    public float GetWidthItem(SceneObject obj) => Extent(obj, Axis.X);

    public float GetHeightItem(SceneObject obj) => Extent(obj, Axis.Y);

    /// <summary>The children up to an index, with the gap before each; for a negative one, all of them and every gap.</summary>
    public float GetWidthTotalItem(int end) => Total(Axis.X, end);

    /// <inheritdoc cref="GetWidthTotalItem"/>
    public float GetHeightTotalItem(int end) => Total(Axis.Y, end);

    /// <summary>Sizes a child, if the layout is to, and answers its place. Row 0 is the lowest.</summary>
    public Vector2 GetItemPostion(SceneObject obj, int r, int c) =>
        PlaceAfter(obj, FirstEdge() + InLine().Take(along == Axis.X ? c : r).Sum(Stride));

    protected override void OnCreate() => GetTotalItem();

    protected override void Apply()
    {
        GetTotalItem();
        SpreadIfAsked(along);
        SpreadIfAsked(Across);

        var edge = FirstEdge();
        foreach (var child in InLine())
        {
            child.Transform.AnchoredPosition = PlaceAfter(child, edge);
            edge += Stride(child);
        }
    }

    /// <summary>The children from the left, or from the bottom.</summary>
    private IEnumerable<SceneObject> InLine() => IsReversed(along) ? Enumerable.Reverse(listItem) : listItem;

    private float Stride(SceneObject child) => space[along] + Extent(child, along);

    private float FirstEdge()
    {
        Log.Verbose($"GetItemPostion:w_total={GetWidthTotalItem(-1)}");
        Log.Verbose($"GetItemPostion:h_total={GetHeightTotalItem(-1)}");
        return Start(along, Total(along, end: -1));
    }

    private Vector2 PlaceAfter(SceneObject child, float edge)
    {
        var (length, breadth) = (Resize(child, along), Resize(child, Across));
        Log.Verbose($"GetItemPostion:item_w={GetWidthItem(child)} item_h={GetHeightItem(child)}");
        var side = Start(Across, breadth + 2 * space[Across]);
        return space + Vector2.Zero.With(along, edge + length / 2).With(Across, side + breadth / 2);
    }

    private void SpreadIfAsked(int axis)
    {
        if (Expands(axis) && !Controls(axis))
        {
            // Across the line only the largest child takes up room; counting them all would push the line out of the object.
            var extents = listItem.Select(child => Extent(child, axis)).DefaultIfEmpty();
            Spread(axis, axis == along ? extents.Sum() : extents.Max());
        }
    }

    private float Total(int axis, int end)
    {
        var gaps = end < 0 ? listItem.Count + 1 : end + 1;
        return space[axis] * gaps + listItem.Take(gaps).Sum(child => Extent(child, axis));
    }

    private float Start(int axis, float total) => StartAtSide(axis, total) ?? -total / 2;
}

/// <summary>A row.</summary>
public class LayOutHorizontal() : HorizontalOrVerticalLayoutBase(Axis.X);

/// <summary>A column.</summary>
public class LayOutVertical() : HorizontalOrVerticalLayoutBase(Axis.Y);

/// <summary>A row in landscape only.</summary>
public sealed class LayOutHorizontalH : LayOutHorizontal
{
    public LayOutHorizontalH() => isOnlyForLandscape = true;
}

/// <summary>A row in portrait only.</summary>
public sealed class LayOutHorizontalV : LayOutHorizontal
{
    public LayOutHorizontalV() => isOnlyForPortrait = true;
}

/// <summary>A column in landscape only.</summary>
public sealed class LayOutVerticalH : LayOutVertical
{
    public LayOutVerticalH() => isOnlyForLandscape = true;
}

/// <summary>A column in portrait only.</summary>
public sealed class LayOutVerticalV : LayOutVertical
{
    public LayOutVerticalV() => isOnlyForPortrait = true;
}
