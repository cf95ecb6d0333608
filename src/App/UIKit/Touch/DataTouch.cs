/*
 * Repeats the status codes of UITouchEvent under other names, and reads the pointer afresh at each
 * access, in screen, canvas or world coordinates.
 */
namespace Ombrix.UIKit;

/// <summary>Where the pointer is, and other names for the statuses of a touch.</summary>
public static class DataTouch
{
    public const int TOUCH_DOWN = UITouchEvent.STATUS_TOUCH_DOWN;
    public const int TOUCH_MOVE = UITouchEvent.STATUS_TOUCH_MOVE;
    public const int TOUCH_UP = UITouchEvent.STATUS_TOUCH_UP;
    public const int Click = UITouchEvent.STATUS_Click;
    public const int LongPress = UITouchEvent.STATUS_LongPress;

    public static Vector2 touchPosScreen => Common.GetInputPosition();
    public static Vector2 touchPosCanvas => Common.ScreenToCanvasPoint(AppSceneBase.main.sizeCanvas, touchPosScreen);
    /// <summary>
    /// Depends on the scene's main camera, and drops Z because callers get a flat position.
    /// </summary>
    public static Vector2 touchPosWorld => Common.GetInputPositionWorld(AppSceneBase.main.mainCamera).XY();
}
