/*
 * Passes the press, drags and release of a pointer on to one callback, each with a status number,
 * so that a single handler can follow the whole gesture; while no callback is set, they are
 * dropped.
 */
namespace Ombrix.Game;

public delegate void OnFillColorTouchEventDelegate(PointerEvent eventData, int status);

/// <summary>Relays what fingers do on the picture.</summary>
public sealed class FillColorTouchEvent : ScriptBase, IPressHandler, IDragHandler
{
    public const int STATUS_TOUCH_DOWN = 0, STATUS_TOUCH_MOVE = 1, STATUS_TOUCH_UP = 2;

    public OnFillColorTouchEventDelegate? callBackTouch;

    public void OnPointerDown(PointerEvent eventData) => callBackTouch?.Invoke(eventData, STATUS_TOUCH_DOWN);

    public void OnDrag(PointerEvent eventData) => callBackTouch?.Invoke(eventData, STATUS_TOUCH_MOVE);

    public void OnPointerUp(PointerEvent eventData) => callBackTouch?.Invoke(eventData, STATUS_TOUCH_UP);
}
