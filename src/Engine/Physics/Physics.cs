namespace Ombrix.Engine;

public static class Physics
{
    /// <summary>The fixed step. Between steps, bodies are drawn part of the way.</summary>
    public const float StepSeconds = 1f / 60;

    public static Vector2 Gravity
    {
        get => PerRun.Get<PhysicsWorld>().Gravity;
        set => PerRun.Get<PhysicsWorld>().Gravity = value;
    }
}
