namespace Ombrix.Resources;

/// <summary>Measures what a camera sees.</summary>
public static class CameraUtil
{
    public static Vector3 ScreenPointToWorldPoint(Camera cam, Vector2 screenPoint, float distanceToCamera) =>
        cam.ScreenToWorld(screenPoint.WithZ(distanceToCamera));

    /// <summary>
    /// The width and height of the world seen at a distance. Z is that plane's depth, or 1 for an orthographic camera.
    /// </summary>
    public static Vector3 GetWorldSize(Camera cam, float distanceToCamera) => cam.IsOrthographic
        ? new Vector3(2 * Common.GetCameraWorldSizeWidth(cam), 2 * cam.OrthographicSize, 1)
        : WorldSizeOf(cam, Rect.Between(Vector2.Zero, Screen.Size - Vector2.One), distanceToCamera);

    /// <summary>
    /// The size in the world, at a distance, of what an object of the main canvas covers. Z is that plane's depth.
    /// </summary>
    public static Vector3 GetWorldSizeOfCanvasUI(Camera cam, SceneObject objUI, float distanceToCamera)
    {
        var rect = objUI.Transform;
        var pixels = rect.Size * rect.LocalScale.XY() * Screen.Size / AppSceneBase.main.sizeCanvas;
        return WorldSizeOf(cam, Rect.Around(rect.Position.XY(), pixels), distanceToCamera);
    }

    /// <summary>The point of the nearest collider under a screen point, or zero.</summary>
    public static Vector3 GetWorldPositionByRay(Camera cam, Vector2 screenPoint)
    {
        if (Input.PickCollider(screenPoint, cam) is not { WorldPosition: var point })
        {
            return Vector3.Zero;
        }

        Log.Verbose($"GetWorldPositionByRay posworld={point}");
        return point;
    }

    private static Vector3 WorldSizeOf(Camera cam, Rect onScreen, float distance)
    {
        var (min, max) =
            (ScreenPointToWorldPoint(cam, onScreen.Min, distance), ScreenPointToWorldPoint(cam, onScreen.Max, distance));
        return (max - min) with { Z = min.Z };
    }
}
