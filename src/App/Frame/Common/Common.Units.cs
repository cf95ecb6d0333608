namespace Ombrix.Frame;

// Between the three units: screen pixels, canvas units and the world units of an orthographic camera.
public static partial class Common
{
    /// <summary>In whole pixels: on a screen of odd height the half pixel is dropped.</summary>
    private static int HalfScreenHeight => Math.Max(Screen.Height / 2, 1);

    public static Camera? GetMainCamera() => (Scene.Find("Main Camera") ?? Scene.Find("MainCamera"))?.Get<Camera>();

    /// <summary>Half the width of the world that the camera sees.</summary>
    public static float GetCameraWorldSizeWidth(Camera cam) => cam.OrthographicSize * Screen.Width / Screen.Height;

    public static Vector2 GetWorldSize(Camera cam) => 2 * new Vector2(GetCameraWorldSizeWidth(cam), cam.OrthographicSize);

    /// <summary>The scale at which content just fits inside a rectangle; 1 for an empty rectangle.</summary>
    public static float GetBestFitScale(float w_content, float h_content, float w_rect, float h_rect) =>
        w_rect == 0 || h_rect == 0 ? 1 : Math.Min(w_rect / w_content, h_rect / h_content);

    /// <summary>The scale at which content just covers a rectangle; 1 for an empty rectangle.</summary>
    public static float GetMaxFitScale(float w_content, float h_content, float w_rect, float h_rect) =>
        w_rect == 0 || h_rect == 0 ? 1 : Math.Max(w_rect / w_content, h_rect / h_content);

    // World and screen
    public static float WorldToScreenWidth(Camera cam, float w) => HalfScreenHeight * w / cam.OrthographicSize;
    public static float WorldToScreenHeight(Camera cam, float h) => WorldToScreenWidth(cam, h);
    public static float ScreenToWorldWidth(Camera cam, float w) => cam.OrthographicSize * w / HalfScreenHeight;
    public static float ScreenToWorldHeight(Camera cam, float h) => ScreenToWorldWidth(cam, h);
    public static Vector2 WorldToScreenSize(Camera cam, Vector2 size) => size * HalfScreenHeight / cam.OrthographicSize;
    public static Vector2 ScreenToWorldSize(Camera cam, Vector2 size) => size * cam.OrthographicSize / HalfScreenHeight;
    public static Vector2 WorldToScreenPoint(Camera cam, Vector2 pt) => cam.WorldToScreen(pt.WithZ(0)).XY();

    public static Rect WorldToScreenRect(Camera cam, Rect rc) =>
        new(WorldToScreenPoint(cam, rc.Min), WorldToScreenSize(cam, rc.Size));

    public static Rect ScreenToWorldTRect(Camera cam, Rect rc) =>
        new(cam.ScreenToWorld(rc.Min.WithZ(0)).XY(), ScreenToWorldSize(cam, rc.Size));

    // Screen and canvas, both measured from the lower left corner
    public static float ScreenToCanvasWidth(Vector2 canvasSize, float w) => canvasSize.X * w / Screen.Width;
    public static float ScreenToCanvasHeigt(Vector2 canvasSize, float h) => canvasSize.Y * h / Screen.Height;
    public static float CanvasToScreenWidth(Vector2 canvasSize, float w) => Screen.Width * w / canvasSize.X;
    public static float CanvasToScreenHeight(Vector2 canvasSize, float h) => Screen.Height * h / canvasSize.Y;
    public static Vector2 ScreenToCanvasSize(Vector2 canvasSize, Vector2 rectSize) => canvasSize * rectSize / Screen.Size;
    public static Vector2 CanvasToScreenSize(Vector2 canvasSize, Vector2 rectSize) => rectSize * Screen.Size / canvasSize;
    public static Vector2 ScreenToCanvasPoint(Vector2 canvasSize, Vector2 pt) => ScreenToCanvasSize(canvasSize, pt);
    public static Vector2 CanvasToScreenPoint(Vector2 canvasSize, Vector2 ptCanvas) => CanvasToScreenSize(canvasSize, ptCanvas);

    // World and canvas, by way of the screen
    public static float WorldToCanvasWidth(Camera cam, Vector2 canvasSize, float w) =>
        ScreenToCanvasWidth(canvasSize, WorldToScreenWidth(cam, w));

    public static float WorldToCanvasHeight(Camera cam, Vector2 canvasSize, float h) =>
        ScreenToCanvasHeigt(canvasSize, WorldToScreenHeight(cam, h));

    public static float CanvasToWorldWidth(Camera cam, Vector2 canvasSize, float w) =>
        ScreenToWorldWidth(cam, CanvasToScreenWidth(canvasSize, w));

    public static float CanvasToWorldHeight(Camera cam, Vector2 canvasSize, float h) =>
        ScreenToWorldHeight(cam, CanvasToScreenHeight(canvasSize, h));

    public static Vector2 WorldToCanvasPoint(Camera cam, Vector2 canvasSize, Vector2 pt) =>
        ScreenToCanvasPoint(canvasSize, WorldToScreenPoint(cam, pt));

    /// <summary>The upright box in the world around what an object draws. Everything drawn is flat, so it has no depth.</summary>
    public static Rect GetRectOfBounds(Visual visual) => visual.Bounds;

    public static Vector3 GetObjBoundSize(SceneObject obj) => GetRectOfBounds(obj.Require<Visual>()).Size.WithZ(0);

    public static Vector3 GetObjBoundCenter(SceneObject obj) =>
        GetRectOfBounds(obj.Require<Visual>()).Centre.WithZ(obj.Transform.Position.Z);

    /// <summary>In screen pixels: the first finger, else the mouse.</summary>
    public static Vector2 GetInputPosition() => Input.PointerPosition;

    /// <summary>The same in the world, at the camera's own depth.</summary>
    public static Vector3 GetInputPositionWorld(Camera cam) => cam.ScreenToWorld(GetInputPosition().WithZ(0));
}
