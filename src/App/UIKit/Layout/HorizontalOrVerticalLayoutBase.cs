namespace Ombrix.UIKit;

/// <summary>Lines its object's children up along one axis. They may differ in size.</summary>
public abstract class HorizontalOrVerticalLayoutBase : LayOutCells
{
    /// <summary>The children of the last run, in child order.</summary>
    public List<SceneObject> listItem = [];

    private readonly int along;

    private protected HorizontalOrVerticalLayoutBase(int axis) => along = axis;

    protected override void OnCreate() => CountChildren();

    protected override void Apply()
    {
        CountChildren();
        var across = along == Axis.X ? Axis.Y : Axis.X;
        SpreadIfAsked(along);
        SpreadIfAsked(across);

        var edge = Start(along, SumOfExtents(along) + space[along] * (listItem.Count + 1));
        for (var i = 0; i < listItem.Count; i++)
        {
            var child = listItem[IsReversed(along) ? listItem.Count - 1 - i : i];
            var (length, breadth) = (Resize(child, along), Resize(child, across));
            var side = Start(across, breadth + 2 * space[across]) + space[across];
            edge += space[along];
            child.Transform.AnchoredPosition = Vector2.Zero.With(along, edge + length / 2).With(across, side + breadth / 2);
            edge += length;
        }
    }

    private void CountChildren()
    {
        listItem = LayOutUtil.main.GetAllChilds(Object, enableHide);
        (row, col) = along == Axis.X ? (1, listItem.Count) : (listItem.Count, 1);
    }

    private void SpreadIfAsked(int axis)
    {
        if (Expands(axis) && !Controls(axis))
        {
            // Across the line the children stand side by side, so only the largest takes up room.
            var largest = listItem.Select(child => Extent(child, axis)).DefaultIfEmpty().Max();
            Spread(axis, axis == along ? SumOfExtents(axis) : largest);
        }
    }

    private float SumOfExtents(int axis) => listItem.Sum(child => Extent(child, axis));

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
