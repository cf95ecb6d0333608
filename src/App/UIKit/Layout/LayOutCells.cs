namespace Ombrix.UIKit;

/// <summary>What rows, columns and grids share: they arrange their object's children, with a gap around each.</summary>
public abstract class LayOutCells : LayOutBase
{
    public int row = 1, col = 1;

    /// <summary>Gives every child an equal share of the width or the height.</summary>
    public bool childControlWidth, childControlHeight;

    /// <summary>Spreads the gaps so that the children fill the width or the height.</summary>
    public bool childForceExpandWidth, childForceExpandHeight;

    private protected int Count(int axis) => Math.Max(1, axis == Axis.X ? col : row);

    private protected bool Controls(int axis) => axis == Axis.X ? childControlWidth : childControlHeight;

    private protected bool Expands(int axis) => axis == Axis.X ? childForceExpandWidth : childForceExpandHeight;

    /// <summary>A child's size as it is laid out.</summary>
    private protected float Extent(SceneObject child, int axis) =>
        Controls(axis) ? (Transform.Size[axis] - space[axis] * (Count(axis) + 1)) / Count(axis) : child.Transform.Size[axis];

    /// <summary>Gives a child its <see cref="Extent"/> and answers it.</summary>
    private protected float Resize(SceneObject child, int axis)
    {
        var extent = Extent(child, axis);
        if (Controls(axis))
        {
            child.Transform.SizeDelta = child.Transform.SizeDelta.With(axis, extent);
        }

        return extent;
    }

    /// <summary>Shares out, as gaps, what the children leave free.</summary>
    private protected void Spread(int axis, float taken) =>
        space = space.With(axis, (Transform.Size[axis] - taken) / (Count(axis) + 1));

    /// <summary>Where a block of children starts when it is held to a side; null when it is not.</summary>
    private protected float? StartAtSide(int axis, float total) => (Expands(axis) ? -1 : align.Side(axis)) switch
    {
        < 0 => -Transform.Size[axis] / 2,
        > 0 => Transform.Size[axis] / 2 - total,
        _ => null,
    };

    /// <summary>Whether the first child comes at the upper end of the axis.</summary>
    private protected bool IsReversed(int axis) => axis == Axis.X
        ? dispLayHorizontal == DispLayHorizontal.RIGHT_TO_LEFT
        : dispLayVertical == DispLayVertical.TOP_TO_BOTTOM;
}
