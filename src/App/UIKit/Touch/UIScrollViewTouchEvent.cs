namespace Ombrix.UIKit;

public delegate void OnUIScrollViewTouchEventDelegate(PointerEvent eventData, int status);

/// <summary>Reports when a drag of the scroll area on its object begins and ends.</summary>
public class UIScrollViewTouchEvent : Component, IDragHandler
{
    public const int DRAG_BEGIN = 0;
    public const int DRAG_END = 1;

    public OnUIScrollViewTouchEventDelegate? callbackTouch;

    public virtual void OnBeginDrag(PointerEvent eventData) => callbackTouch?.Invoke(eventData, DRAG_BEGIN);

    public virtual void OnEndDrag(PointerEvent eventData) => callbackTouch?.Invoke(eventData, DRAG_END);
}
