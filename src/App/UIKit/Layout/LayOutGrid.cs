namespace Ombrix.UIKit;

/// <summary>Puts its object's children, which are of one size, on a grid, row by row.</summary>
public sealed class LayOutGrid : LayOutCells
{
    /// <summary>Sizes a child, if the grid is to, and answers its place. Row 0 is the lowest.</summary>
    public Vector2 GetItemPostion(SceneObject obj, int r, int c) => new(Place(obj, Axis.X, c), Place(obj, Axis.Y, r));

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
        foreach (var (index, child) in LayOutUtil.main.GetAllChilds(Object, enableHide).Index())
        {
            var (line, place) = Math.DivRem(index, Count(Axis.X));
            var (r, c) = (InOrder(Axis.Y, line), InOrder(Axis.X, place));
            child.Transform.AnchoredPosition = GetItemPostion(child, r, c);
            Log.Verbose($"GetItemPostion:idx={index} r={r} c={c} pt={child.Transform.AnchoredPosition}");
        }
    }

    /// <summary>Waits, since the rows and columns are often set just after the object is made.</summary>
    protected override void OnCreate()
    {
    }

    protected override void OnStart() => EnableOnlyOneItem();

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
