namespace Ombrix.UIKit;

/// <summary>Puts its object's children, which are of one size, on a grid, row by row.</summary>
public sealed class LayOutGrid : LayOutCells
{
    /// <summary>Centres the rows that are in use, and a last row that is not full.</summary>
    public bool centresChildren;

    /// <summary>Sizes a child, if the grid is to, and answers its place. Row 0 is the lowest.</summary>
    public Vector2 GetItemPostion(SceneObject obj, int r, int c)
    {
        if (Log.IsVerbose && IsSprite())
        {
            Log.Verbose($"LayOutGrid GetItemPostion w={Transform.Size.X} h={Transform.Size.Y}");
        }

        return new(Place(obj, Axis.X, c), Place(obj, Axis.Y, r));
    }

    /// <summary>Gives a lone child the whole grid.</summary>
    public void EnableOnlyOneItem()
    {
        if (GetChildCount(includeHide: false) == 1)
        {
            row = col = 1;
        }

        LayOut();
    }

    protected override void Apply()
    {
        var children = LayOutUtil.main.GetAllChilds(Object, enableHide);
        foreach (var (index, child) in children.Index())
        {
            var (line, place) = Math.DivRem(index, Count(Axis.X));
            var (r, c) = (InOrder(Axis.Y, line), InOrder(Axis.X, place));
            child.Transform.AnchoredPosition = GetItemPostion(child, r, c) + CentringShift(child, line, children.Count);
            Log.Verbose($"GetItemPostion:idx={index} r={r} c={c} pt={child.Transform.AnchoredPosition}");
        }
    }

    /// <summary>Waits, since the rows and columns are often set just after the object is made.</summary>
    protected override void OnCreate()
    {
    }

    protected override void OnStart() => EnableOnlyOneItem();

    private Vector2 CentringShift(SceneObject child, int line, int total)
    {
        if (!centresChildren)
        {
            return Vector2.Zero;
        }

        var columns = Count(Axis.X);
        var (inLine, lines) = (Math.Min(columns, total - line * columns), (total + columns - 1) / columns);
        return new(HalfOfUnused(Axis.X, inLine), HalfOfUnused(Axis.Y, lines));

        float HalfOfUnused(int axis, int used) =>
            (Count(axis) - used) * (Extent(child, axis) + space[axis]) / (IsReversed(axis) ? -2 : 2);
    }

    private int InOrder(int axis, int position) => IsReversed(axis) ? Count(axis) - 1 - position : position;

    private float Place(SceneObject child, int axis, int cell)
    {
        var extent = Resize(child, axis);
        if (Expands(axis))
        {
            Spread(axis, extent * Count(axis));
        }

        var total = extent * Count(axis) + space[axis] * (Count(axis) + 1);
        var start = StartAtSide(axis, total) ?? (align == Align.CENTER ? -total / 2 : 0);
        return start + extent * cell + extent / 2 + space[axis] * (cell + 1);
    }
}
