using static Ombrix.UIKit.LayOutBase;

namespace Ombrix.UIKit;

/// <summary>The index of a coordinate in a vector, so that one formula serves both directions.</summary>
internal static class Axis
{
    public const int X = 0;
    public const int Y = 1;

    /// <summary>-1 for an alignment that is exactly left or down on this axis, 1 for right or up, else 0.</summary>
    public static int Side(this Align align, int axis) => (align, axis) switch
    {
        (Align.LEFT, X) or (Align.DOWN, Y) => -1,
        (Align.RIGHT, X) or (Align.UP, Y) => 1,
        _ => 0,
    };

    /// <summary>The same, with a corner counting as both of its sides.</summary>
    public static int SideOrCorner(this Align align, int axis) => align switch
    {
        Align.UP_LEFT => axis == X ? -1 : 1,
        Align.UP_RIGHT => 1,
        Align.DOWN_LEFT => -1,
        Align.DOWN_RIGHT => axis == X ? 1 : -1,
        _ => align.Side(axis),
    };

    /// <summary>Where an object's lower (-1) or upper (1) edge is, leaving its scale aside.</summary>
    public static float Edge(this SceneObject obj, int axis, int side) =>
        obj.Transform.AnchoredPosition[axis] + side * obj.Transform.Size[axis] / 2;

    public static Vector2 With(this Vector2 vector, int axis, float value) => vector.WithElement(axis, value);
}
