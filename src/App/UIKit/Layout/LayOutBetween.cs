/*
 * Works out one coordinate and leaves the other as it was: Apply picks the axis from align, asks
 * LayOutUtil for the middle of the gap and adds the offset. Setting type or offset runs the layout
 * again, while a changed target or align shows only at the next run.
 */
namespace Ombrix.UIKit;

/// <summary>Centres its object, along one axis, between a target and the parent's edge or between two targets.</summary>
public sealed class LayOutBetween : LayOutBase
{
    public SceneObject? targetMain, target2;

    private Type _type;
    private Vector2 _offset;

    public enum Type
    {
        NONE,
        PARENT,
        TARGET,
        PARENT_SIDE_TARGET,
    }

    public Type type { get => _type; set => Change(ref _type, value); }
    public Vector2 offset { get => _offset; set => Change(ref _offset, value); }

    protected override void Apply()
    {
        if (!targetMain.IsAlive())
        {
            return;
        }

        var axis = align is Align.UP or Align.DOWN or Align.Vertical ? Axis.Y : Axis.X;
        float? middle = type switch
        {
            // The gap below a target always ends at the banner.
            Type.PARENT or Type.PARENT_SIDE_TARGET when align.Side(axis) != 0 =>
                LayOutUtil.main.GetBetweenParentCenter(targetMain, align, enableOffsetAdBanner: true),
            Type.TARGET when align is Align.Horizontal or Align.Vertical && target2.IsAlive() =>
                LayOutUtil.GetBetweenCenter(targetMain, target2, axis),
            _ => null,
        };
        // Null means that no rule applied, as with NONE, a corner align under PARENT or a dead
        // second target. A middle of 120 with an offset of 5 gives 125.
        if (middle is not null)
        {
            Transform.AnchoredPosition = Transform.AnchoredPosition.With(axis, middle.Value + offset[axis]);
        }

        Log.Verbose($"LayOutBetween x={Transform.AnchoredPosition.X} y={Transform.AnchoredPosition.Y} align={align}");
    }
}
