namespace Ombrix.UIKit;

public delegate void OnUITouchEventDelegate(UITouchEvent ev, PointerEvent eventData, int status);

/// <summary>Reports the touches on its object: down, then up and click, or a long press in their place.</summary>
public class UITouchEvent : Component, IPressHandler
{
    public const int STATUS_TOUCH_DOWN = 0;
    public const int STATUS_TOUCH_MOVE = 1;
    public const int STATUS_TOUCH_UP = 2;
    public const int STATUS_Click = 3;
    public const int STATUS_LongPress = 4;

    /// <summary>A press is long when it lasts more than these seconds. That is decided at its release.</summary>
    public const float Time_LongPress = 2;

    public bool enableLongPress;
    public bool isTouchDown;

    /// <summary>For the owner's use.</summary>
    public int index;

    /// <summary>In milliseconds: the clock at the press, and after the release the length of the press.</summary>
    public long tickPress;

    /// <summary>A release is ignored when it comes less than these seconds after the one before.</summary>
    public float timeTouchMin = -1;

    public OnUITouchEventDelegate? callBackTouch;

    private readonly TimeFilter timeFilter = new();

    public bool IsFilterTouch()
    {
        timeFilter.timeMin = timeTouchMin;
        return timeFilter.IsFilter();
    }

    public virtual void OnPointerDown(PointerEvent eventData)
    {
        if (callBackTouch is not null)
        {
            (isTouchDown, tickPress) = (true, Common.GetCurrentTimeMs());
            Report(eventData, STATUS_TOUCH_DOWN);
        }
    }

    public virtual void OnPointerUp(PointerEvent eventData)
    {
        if (IsFilterTouch() || callBackTouch is null)
        {
            return;
        }

        // A touch that a scroll has taken over, or a pause has broken off, is neither a click nor a long press.
        isTouchDown &= !eventData.IsCancelled;
        tickPress = Common.GetCurrentTimeMs() - tickPress;
        if (isTouchDown && enableLongPress && tickPress > Time_LongPress * TimeSpan.MillisecondsPerSecond)
        {
            Report(eventData, STATUS_LongPress);
            tickPress = 0;
        }
        else
        {
            Report(eventData, STATUS_TOUCH_UP);
            if (isTouchDown)
            {
                Report(eventData, STATUS_Click);
            }
        }

        isTouchDown = false;
    }

    protected void Report(PointerEvent eventData, int status) => callBackTouch?.Invoke(this, eventData, status);
}

/// <summary>Reports each step of a drag as well.</summary>
public class UITouchEventWithMove : UITouchEvent, IDragHandler
{
    public virtual void OnDrag(PointerEvent eventData) => Report(eventData, STATUS_TOUCH_MOVE);
}
