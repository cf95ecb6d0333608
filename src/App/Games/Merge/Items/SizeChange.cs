namespace Ombrix.Game;

/// <summary>Grows objects in from nothing, and shrinks them away. The animations end with this component.</summary>
public sealed class SizeChange : Component
{
    private const float Step = 0.01f;
    private const float GrowPause = 0.01f;
    private const float ShrinkPause = 0.005f;

    public void GettingBigger(SceneObject obj)
    {
        var target = obj.Transform.LocalScale.X;
        obj.Transform.LocalScale = Vector3.Zero;
        StartRoutine(SlowlyGettingBigger(obj, target));
    }

    /// <summary>Ends at the first step above <paramref name="t"/>.</summary>
    public IEnumerable<Wait> SlowlyGettingBigger(SceneObject obj, float t)
    {
        while (obj.IsAlive() && obj.Transform.LocalScale.X <= t)
        {
            Resize(obj, Step);
            yield return Wait.Seconds(GrowPause);
        }
    }

    /// <summary>
    /// From now on the object neither merges nor touches anything; when it has shrunk to nothing it is destroyed.
    /// </summary>
    public void ShrinkingObjects(SceneObject obj)
    {
        obj.Get<CollisionDetection>()?.Remove();
        obj.Get<CircleCollider>()?.Remove();
        StartRoutine(SlowlyShrinking(obj));
    }

    public IEnumerable<Wait> SlowlyShrinking(SceneObject obj)
    {
        while (obj.IsAlive() && obj.Transform.LocalScale.X > 0)
        {
            Resize(obj, -Step);
            yield return Wait.Seconds(ShrinkPause);
        }

        obj.Destroy();
    }

    private static void Resize(SceneObject obj, float step) =>
        obj.Transform.LocalScale = (obj.Transform.LocalScale.XY() + new Vector2(step)).WithZ(0);
}
