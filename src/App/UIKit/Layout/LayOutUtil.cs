using static Ombrix.UIKit.LayOutBase;

namespace Ombrix.UIKit;

/// <summary>The geometry that the layout components share: which children count, and the gaps between edges.</summary>
public sealed class LayOutUtil
{
    public static LayOutUtil main => PerRun.Get<LayOutUtil>();

    public int GetChildCount(SceneObject parent, bool includeHide = true) => GetAllChilds(parent, includeHide).Count;

    /// <summary>The direct children that take part in layout.</summary>
    public List<SceneObject> GetAllChilds(SceneObject parent, bool includeHide = true) =>
    [
        .. parent.Children.Where(child =>
            (includeHide || child.Active) && child.Get<LayOutElement>() is not { ignoreLayout: true }),
    ];

    public float GetAllChildsWidth(SceneObject parent, bool includeHide = true) => SumOfChildren(parent, includeHide, Axis.X);

    public float GetAllChildsHeight(SceneObject parent, bool includeHide = true) => SumOfChildren(parent, includeHide, Axis.Y);

    /// <summary>The nearest canvas above an object, never its own.</summary>
    public Canvas? GetParentCanvas(SceneObject obj) => obj.Parent.GetInParents<Canvas>();

    /// <summary>Halfway between an object's edge and the same edge of its parent.</summary>
    public float GetBetweenParentCenter(SceneObject obj, Align align, bool enableOffsetAdBanner = false)
    {
        var raise = enableOffsetAdBanner && align == Align.DOWN ? BannerHeight(inWorld: false) : 0;
        return HalfwayToEdge(obj, align, ParentSize(obj)) + raise / 2;
    }

    /// <summary>Halfway between an object's edge and the same edge of the canvas.</summary>
    public float GetBetweenScreenCenter(SceneObject obj, Align align) => HalfwayToEdge(obj, align, AppSceneBase.main.sizeCanvas);

    public float GetBetweenCenterX(SceneObject obj1, SceneObject obj2) => GetBetweenCenter(obj1, obj2, Axis.X);

    public float GetBetweenCenterY(SceneObject obj1, SceneObject obj2) => GetBetweenCenter(obj1, obj2, Axis.Y);

    /// <summary>The gap between an object's edge and the same edge of its parent.</summary>
    public float GetBetweenSideAndTargetSize(SceneObject obj, LayOutSize.SideType sideType)
    {
        var (axis, side) = LayOutSize.AxisAndSideOf(sideType);
        return side == 0 ? 0 : MathF.Abs(side * ParentSize(obj)[axis] / 2 - obj.Edge(axis, side));
    }

    public float GetBetweenTwoTargetSize(SceneObject obj1, SceneObject obj2, bool isHeight)
    {
        var (from, to) = Gap(obj1, obj2, isHeight ? Axis.Y : Axis.X);
        return MathF.Abs(to - from);
    }

    internal static float BannerHeight(bool inWorld) =>
        PerRun.Find<AdKitCommon>() is { } ads ? inWorld ? ads.heightAdWorld : ads.heightAdCanvas : 0;

    internal static float GetBetweenCenter(SceneObject obj1, SceneObject obj2, int axis)
    {
        var (from, to) = Gap(obj1, obj2, axis);
        return (from + to) / 2;
    }

    internal float SumOfChildren(SceneObject parent, bool includeHide, int axis)
    {
        var (children, sum) = (GetAllChilds(parent, includeHide), 0f);
        foreach (var size in children.Select(UI.GetBoundSizeOfObject))
        {
            sum += size[axis];
            if (axis == Axis.Y)
            {
                Log.Verbose($"GetAllChildsHeight size.y={size.Y} count={children.Count} ret={sum}");
            }
        }

        return sum;
    }

    private static Vector2 ParentSize(SceneObject obj) => obj.Parent?.Transform.Size ?? Vector2.Zero;

    private static float HalfwayToEdge(SceneObject obj, Align align, Vector2 outerSize)
    {
        var axis = align is Align.UP or Align.DOWN ? Axis.Y : Axis.X;
        var side = align.Side(axis);
        return side == 0 ? 0 : (obj.Edge(axis, side) + side * outerSize[axis] / 2) / 2;
    }

    /// <summary>The edges of two objects that face each other. When they are level, the second counts as the lower.</summary>
    private static (float From, float To) Gap(SceneObject obj1, SceneObject obj2, int axis)
    {
        var isInOrder = obj1.Transform.AnchoredPosition[axis] < obj2.Transform.AnchoredPosition[axis];
        var (lower, upper) = isInOrder ? (obj1, obj2) : (obj2, obj1);
        return (lower.Edge(axis, 1), upper.Edge(axis, -1));
    }
}
