namespace Ombrix.UIKit;

/// <summary>Places its object against a side or corner of its parent, or beside a target, as <c>align</c> says.</summary>
public sealed class LayOutRelation : LayOutPlacement
{
    public SceneObject? target;

    private Type _type = Type.PARENT;

    public enum Type
    {
        NONE,
        PARENT,
        TARGET,
    }

    public Type type { get => _type; set => Change(ref _type, value); }

    protected override void Apply() => MoveAboveBanner(Place(Axis.X), Place(Axis.Y));

    private float? Place(int axis) => type switch
    {
        Type.PARENT => InsideParent(axis, align.SideOrCorner(axis)),
        Type.TARGET when target.IsAlive() => align == Align.SAME_POSTION
            ? target.Transform.AnchoredPosition[axis]
            : Beside(target, axis, align.SideOrCorner(axis)),
        _ => null,
    };
}
