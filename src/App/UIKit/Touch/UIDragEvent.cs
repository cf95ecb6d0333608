namespace Ombrix.UIKit;

/// <summary>A view in the world that can be dragged.</summary>
public class UIDragEvent : UIView, IPressHandler, IDragHandler
{
    public bool enableDrag;

    /// <summary>Where the object and the finger were in the world at the press.</summary>
    public Vector3 posDown, posInPutDown;

    /// <summary>Drives the view by the statuses of a <see cref="UITouchEvent"/>.</summary>
    public void OnUIDragEvent(PointerEvent eventData, int status)
    {
        switch (status)
        {
            case UITouchEvent.STATUS_TOUCH_DOWN:
                OnPointerDown(eventData);
                break;
            case UITouchEvent.STATUS_TOUCH_MOVE:
                OnDrag(eventData);
                break;
            case UITouchEvent.STATUS_TOUCH_UP:
                OnPointerUp(eventData);
                break;
        }
    }

    public virtual void OnPointerDown(PointerEvent eventData)
    {
        Log.Verbose("UIDragEvent OnPointerDown");
        if (enableDrag)
        {
            (posInPutDown, posDown) = (Common.GetInputPositionWorld(mainCam), Transform.Position);
        }
    }

    public virtual void OnPointerUp(PointerEvent eventData)
    {
    }

    public virtual void OnDrag(PointerEvent eventData)
    {
        if (enableDrag)
        {
            Transform.Position = posDown + (Common.GetInputPositionWorld(mainCam) - posInPutDown) with { Z = 0 };
        }
    }
}
