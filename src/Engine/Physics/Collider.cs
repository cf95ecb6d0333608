namespace Ombrix.Engine;

/// <summary>
/// A shape in its object's own space, so it follows the object's scale. Touches find it, and bodies bump into it.
/// Without a <see cref="PhysicsBody"/> beside it, it stands still.
/// </summary>
public abstract class Collider : Component
{
    public Vector2 Offset { get; set; }

    /// <summary>Bodies pass through a trigger; the <see cref="ITriggerHandler"/>s of its object hear of them.</summary>
    public bool IsTrigger { get; set; }

    public bool TakesTouches { get; set; } = true;

    public abstract Rect LocalBounds { get; }

    /// <summary>The upright box in the world around the shape.</summary>
    public virtual Rect Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    internal TriggerWatch? Watch { get; set; }
    internal virtual bool IsSolid => !IsTrigger;

    internal virtual bool Contains(Vector2 localPoint) => LocalBounds.Contains(localPoint);

    protected override void OnActiveChanged(bool isActive) => PerRun.Get<PhysicsWorld>().SetPresent(this, isActive);
}

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius => Radius * Math.Max(Transform.WorldScale.X, Transform.WorldScale.Y);

    public override Rect LocalBounds => Rect.Around(Offset, new Vector2(Radius * 2));

    public override Rect Bounds => Rect.Around(Transform.ToWorld(Offset.WithZ(0)).XY(), new Vector2(WorldRadius * 2));

    internal override bool Contains(Vector2 localPoint) => Vector2.Distance(localPoint, Offset) <= Radius;
}

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override Rect LocalBounds => Rect.Around(Offset, Size);
}

/// <summary>For touches only: covers what its object draws, or its rectangle when it draws nothing. Bodies ignore it.</summary>
public sealed class TouchCollider : Collider
{
    public override Rect LocalBounds => Object.Get<Visual>()?.LocalBounds ?? Transform.Rect;

    internal override bool IsSolid => false;
}

public interface IContactHandler
{
    /// <summary>The object's collider has begun to touch another. Both sides hear of it, after the physics step.</summary>
    void OnContact(Collider other);
}

/// <summary>
/// Hears of colliders that have a <see cref="PhysicsBody"/>, moving or not, inside the upright box around its trigger.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    /// <summary>At every physics step, the one of entering included.</summary>
    void OnTriggerStay(Collider other);

    /// <summary>Also when the other has been destroyed.</summary>
    void OnTriggerExit(Collider other);
}
