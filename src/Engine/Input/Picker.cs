/*
 * Pick walks the draw list from its end, searches each canvas with PickIn, and turns to the
 * colliders only when no canvas is hit. Both ways use ToLocal to bring the screen point into an
 * object's own plane, where its bounds can be tested, and HitOn to build the answer. Under a
 * screen canvas, world units are already screen pixels, so the projection is the identity.
 */
namespace Ombrix.Engine;

/// <summary>Finds what lies under a screen point.</summary>
internal sealed class Picker(Run run)
{
    private readonly DrawList _list = new(run.Graph);

    public static Matrix4x4 WorldProjection => Camera.Main?.Projection(Screen.Size) ?? Matrix4x4.Identity;

    public static bool IsOnScreenCanvas(SceneObject obj) => obj.GetInParents<Canvas>() is { Mode: CanvasMode.Screen };

    /// <summary>Solves for the (x, y) in the object's plane that is projected onto the point.</summary>
    public static Vector2? ToLocal(SceneObject obj, in Matrix4x4 projection, Vector2 point)
    {
        // A local (x, y) lands on the point when x and y times the first two rows of this matrix,
        // plus the third, give zero, so the inverse's translation is the answer. With scale 2,
        // position (100, 50) and point (110, 60), 2x - 10 = 0 and 2y - 10 = 0 give (5, 5). M44 is
        // the w of the object's origin and must be positive.
        var m = obj.Transform.LocalToWorld * projection;
        var plane = new Matrix3x2(
            m.M11 - point.X * m.M14, m.M12 - point.Y * m.M14,
            m.M21 - point.X * m.M24, m.M22 - point.Y * m.M24,
            m.M41 - point.X * m.M44, m.M42 - point.Y * m.M44);
        return m.M44 > 0 && Matrix3x2.Invert(plane, out var inverse) ? inverse.Translation : null;
    }

    public Hit? Pick(Vector2 point)
    {
        var entries = _list.Collect(Camera.Main, withScreenCanvases: true);
        var world = WorldProjection;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Item is Canvas canvas
                && PickIn(canvas.Object, entries[i].IsOnScreen ? Matrix4x4.Identity : world, point) is { } hit)
            {
                return hit;
            }
        }

        return PickCollider(point, Camera.Main);
    }

    public Hit? PickCollider(Vector2 point, Camera? camera, int layerMask = ~0)
    {
        if (camera is null || run.Singletons.Find<PhysicsWorld>() is not { } physics)
        {
            return null;
        }

        var projection = camera.Projection(Screen.Size);
        Hit? nearest = null;
        foreach (var collider in physics.Colliders)
        {
            // The layer must be in both masks: a combined mask of 0b0100 lets layer 2 through but
            // not layer 1. On a tie that IsBehind does not settle, the later collider wins.
            if (collider.TakesTouches && ((camera.LayerMask & layerMask) >> collider.Object.Layer & 1) != 0
                && ToLocal(collider.Object, projection, point) is { } local && collider.Contains(local)
                && HitOn(collider.Object, collider.LocalBounds, local) is var hit
                && !(nearest is { } other && IsBehind(hit, other)))
            {
                nearest = hit;
            }
        }

        return nearest;
    }

    /// <summary>Of two siblings at the same depth, the later one is drawn on top.</summary>
    private static bool IsBehind(Hit hit, Hit other) => hit.WorldPosition.Z == other.WorldPosition.Z
        ? hit.Object.Parent == other.Object.Parent && hit.Object.SiblingIndex < other.Object.SiblingIndex
        : hit.WorldPosition.Z > other.WorldPosition.Z;

    private static Hit HitOn(SceneObject obj, Rect area, Vector2 local) =>
        new(obj, obj.Transform.ToWorld(local.WithZ(0)), (local - area.Min) / area.Size);

    private static Hit? PickIn(SceneObject obj, in Matrix4x4 projection, Vector2 point)
    {
        if (!obj.IsActiveInScene || PassThrough.IsOn(obj))
        {
            return null;
        }

        // NaN fails every comparison in Contains, so an object seen edge on is not hit itself, yet
        // its children are still tried unless it clips.
        var local = ToLocal(obj, projection, point) ?? new Vector2(float.NaN);
        if (!Clip.IsOn(obj) || obj.Transform.Rect.Contains(local))
        {
            // Last child first, and children before the object's own visuals, the reverse of
            // drawing order.
            for (var i = obj.Children.Count - 1; i >= 0; i--)
            {
                if (PickIn(obj.Children[i], projection, point) is { } hit)
                {
                    return hit;
                }
            }
        }

        for (var i = 0; i < obj.Components.Count; i++)
        {
            if (obj.Components[i] is Visual { Enabled: true, TakesTouches: true } visual && visual.LocalBounds.Contains(local))
            {
                return HitOn(obj, visual.LocalBounds, local);
            }
        }

        return null;
    }
}
