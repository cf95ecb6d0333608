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

    /// <summary>The coordinates that the rules decide; null where the object stays as it is.</summary>
    protected abstract (float? X, float? Y) Place();

    protected sealed override void Apply()
    {
        var isSprite = IsSprite();
        var position = isSprite ? Transform.LocalPosition.XY() : Transform.AnchoredPosition;
        var (x, y) = Place();

        // A y that no rule sets still holds the last run's banner offset, which must not add up.
        var plainY = y ?? (lastY is { } last && last.Raised == position.Y ? last.Plain : position.Y);
        position = new(x ?? position.X, plainY + BannerOffset);
        if (isSprite)
        {
            Transform.LocalPosition = position.WithZ(Transform.Depth);
        }
        else
        {
            Transform.AnchoredPosition = position;
        }

        lastY = (isSprite ? Transform.LocalPosition.Y : position.Y, plainY);
    }

    private protected float? InsideParent(int axis, int side) =>
        side != 0 && Transform.Parent is { } parent ? side * (parent.Size[axis] / 2 - Reach(axis)) : null;

    private protected float? Beside(SceneObject target, int axis, int side) =>
        side != 0 ? target.Edge(axis, side) + side * Reach(axis) : null;

    /// <summary>How far the object's centre stays from the edge.</summary>
    private float Reach(int axis) => offset[axis] + (isOutSide ? 0 : Transform.Size[axis] * Transform.LocalScale[axis] / 2);
}
