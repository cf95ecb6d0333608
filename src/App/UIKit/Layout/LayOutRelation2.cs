namespace Ombrix.UIKit;

/// <summary>Places its object with a rule of its own for each axis.</summary>
public class LayOutRelation2 : LayOutPlacement
{
    public SceneObject? targetX, targetX2, targetY, targetY2;

    /// <summary>The fraction of the parent's size for the <c>Ratio</c> alignment.</summary>
    public float ratio;

    public Type typeY = Type.PARENT;

    private Type _typeX = Type.PARENT;

    public enum Type
    {
        NONE,
        PARENT,
        TARGET,
        BETWEEN_SIDE_TARGET,
        BETWEEN_TWO_TARGET,
    }

    public Type typeX { get => _typeX; set => Change(ref _typeX, value); }

    /// <summary>Applies the rule for x. Lying on a target decides both coordinates.</summary>
    public void LayOutX()
    {
        var both = OnTarget(typeX, alignX, targetX);
        MoveTo(both?.X ?? Place(Axis.X, typeX, alignX, targetX, targetX2), both?.Y);
    }

    /// <summary>The same for y, and the banner's offset.</summary>
    public void LayOutY()
    {
        var both = OnTarget(typeY, alignY, targetY);
        MoveAboveBanner(both?.X, both?.Y ?? Place(Axis.Y, typeY, alignY, targetY, targetY2));
    }

    protected override void Apply()
    {
        LayOutX();
        LayOutY();
    }

    private static Vector2? OnTarget(Type type, Align alignment, SceneObject? target) =>
        type == Type.TARGET && alignment == Align.SAME_POSTION && target.IsAlive() ? target.Transform.AnchoredPosition : null;

    private float? Place(int axis, Type type, Align alignment, SceneObject? target, SceneObject? target2) => type switch
    {
        Type.PARENT when Transform.Parent is { } parent => alignment switch
        {
            Align.CENTER => offset[axis],
            Align.Ratio => parent.Size[axis] * ratio + offset[axis],
            _ => InsideParent(axis, alignment.Side(axis)),
        },
        _ when !target.IsAlive() => null,
        Type.TARGET when alignment == Align.CENTER && axis == Axis.X => offset.X,
        Type.TARGET => Beside(target, axis, alignment.Side(axis)),
        Type.BETWEEN_SIDE_TARGET => LayOutUtil.main.GetBetweenScreenCenter(target, alignment) + offset[axis],
        Type.BETWEEN_TWO_TARGET when target2.IsAlive() => LayOutUtil.GetBetweenCenter(target, target2, axis) + offset[axis],
        _ => null,
    };
}

/// <summary>Acts in landscape only.</summary>
public sealed class LayOutRelationH : LayOutRelation2
{
    public LayOutRelationH() => isOnlyForLandscape = true;
}

/// <summary>Acts in portrait only.</summary>
public sealed class LayOutRelationV : LayOutRelation2
{
    public LayOutRelationV() => isOnlyForPortrait = true;
}
