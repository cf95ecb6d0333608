namespace Ombrix.UIKit;

/// <summary>Moves its object with the finger, and passes down, move and up on.</summary>
public class UIEventDrag : UITouchEventWithMove
{
    /// <summary>Where the finger and the object were in the world at the press.</summary>
    public Vector3 posTouchDown, posDown;

    public OnUITouchEventDelegate? callBackDrag;

    private bool isHeld;

    public void OnUITouchEvent(UITouchEvent ev, PointerEvent eventData, int status)
    {
        switch (status)
        {
            case STATUS_TOUCH_DOWN:
                (posTouchDown, posDown, isHeld) = (eventData.WorldPosition, Transform.Position, true);
                break;
            case STATUS_TOUCH_MOVE when isHeld:
                Transform.Position = posDown + (eventData.WorldPosition - posTouchDown) with { Z = 0 };
                break;
            case STATUS_TOUCH_UP:
                isHeld = false;
                break;
            case STATUS_Click or STATUS_LongPress:
                return;
        }

        callBackDrag?.Invoke(this, eventData, status);
    }

    protected override void OnCreate() => callBackTouch = OnUITouchEvent;
}
