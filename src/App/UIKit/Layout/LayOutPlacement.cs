namespace Ombrix.UIKit;

/// <summary>What the two relation layouts share. A positive offset always widens the gap.</summary>
public abstract class LayOutPlacement : LayOutBase
{
    /// <summary>Puts the object's centre, not its edge, on the edge that it is placed against.</summary>
    public bool isOutSide;

    private Vector2 _offset;

    /// <summary>The y that the last run gave the object, and what it would have been without the banner.</summary>
    private (float Raised, float Plain)? lastY;

    public Vector2 offset { get => _offset; set => Change(ref _offset, value); }

    private Vector2 Position
    {
        get => IsSprite() ? Transform.LocalPosition.XY() : Transform.AnchoredPosition;
        set
        {
            if (IsSprite())
            {
                Transform.LocalPosition = value.WithZ(Transform.Depth);
            }
            else
            {
                Transform.AnchoredPosition = value;
            }
        }
    }

    /// <summary>Sets the coordinates that a rule has decided; null leaves one as it is.</summary>
    private protected void MoveTo(float? x, float? y)
    {
        var now = Position;
        Position = new(x ?? now.X, y ?? now.Y);
        lastY = y is null ? lastY : null;
    }

    /// <summary>The same, and then keeps clear of the banner if the object is to.</summary>
    private protected void MoveAboveBanner(float? x, float? y)
    {
        // A y that no rule sets still holds the last run's banner offset, which must not add up.
        var plainY = y ?? (lastY is { } last && last.Raised == Position.Y ? last.Plain : Position.Y);
        MoveTo(x, plainY + BannerOffset);
        lastY = (Position.Y, plainY);
    }

    private protected float? InsideParent(int axis, int side) =>
        side != 0 && Transform.Parent is { } parent ? side * (parent.Size[axis] / 2 - Reach(axis)) : null;

    private protected float? Beside(SceneObject target, int axis, int side) =>
        side != 0 ? target.Edge(axis, side) + side * Reach(axis) : null;

    /// <summary>How far the object's centre stays from the edge.</summary>
    private float Reach(int axis) => offset[axis] + (isOutSide ? 0 : Transform.Size[axis] * Transform.LocalScale[axis] / 2);
}
