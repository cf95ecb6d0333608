/*
 * Drags an object by listening to its own touches: the base class reports a status through
 * callBackTouch, OnUITouchEvent sorts it, and the handler updates the drag before telling
 * callBackDrag. Clicks and long presses have no case here, so callBackDrag does not hear them.
 */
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
                OnTouchDown(eventData);
                break;
            case STATUS_TOUCH_MOVE:
                OnTouchMove(eventData);
                break;
            case STATUS_TOUCH_UP:
                OnTouchUp(eventData);
                break;
        }
    }

    public void OnTouchDown(PointerEvent eventData)
    {
        (posTouchDown, posDown, isHeld) = (eventData.WorldPosition, Transform.Position, true);
        callBackDrag?.Invoke(this, eventData, STATUS_TOUCH_DOWN);
    }

    public void OnTouchMove(PointerEvent eventData)
    {
        if (isHeld)
        {
            // Measured from the press, not from the last step, so rounding cannot add up: pressed
            // at x 2 with the object at 5, a finger at 3 gives 6. Zeroing Z keeps the object's
            // depth.
            Transform.Position = posDown + (eventData.WorldPosition - posTouchDown) with { Z = 0 };
        }

        callBackDrag?.Invoke(this, eventData, STATUS_TOUCH_MOVE);
    }

    public void OnTouchUp(PointerEvent eventData)
    {
        isHeld = false;
        callBackDrag?.Invoke(this, eventData, STATUS_TOUCH_UP);
    }

    /// <summary>
    /// Takes the only slot of callBackTouch; replacing it later stops the dragging.
    /// </summary>
    protected override void OnCreate() => callBackTouch = OnUITouchEvent;
}
