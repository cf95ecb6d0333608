namespace Ombrix.Engine;

/// <summary>
/// Lets physics move the object, by the one collider beside it. Moving the object by hand still works, and
/// every change takes effect at the next physics step.
/// </summary>
public sealed class PhysicsBody : Component
{
    /// <summary>A body that is not dynamic stays where it is put.</summary>
    public bool IsDynamic { get; set; } = true;

    /// <summary>0 to 1. Of two touching bodies the bouncier one decides.</summary>
    public float Bounciness { get; set; }

    public float Friction { get; set; } = 0.4f;
    public float Mass { get; set; } = 1;
    public float LinearDamping { get; set; }
    public float AngularDamping { get; set; } = 0.05f;

    /// <summary>World units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Whether it has come to rest and costs nothing until something wakes it.</summary>
    public bool IsAsleep { get; internal set; }

    internal Vector2 Force { get; set; }

    /// <summary>Pushes for the length of the next physics step.</summary>
    public void AddForce(Vector2 force) => Force += force;
}
