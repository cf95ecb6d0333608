namespace Ombrix.Game;

public interface IUIGameMatchItemDelegate
{
    void OnUIGameMatchItemMove(UIGameMatchItem ui);
}

/// <summary>One card of the matching game. It follows the finger and stays where it is let go.</summary>
public sealed class UIGameMatchItem : UIView
{
    public UISprite spriteItem = null!;
    public SpriteDrawer plate = null!;
    public IUIGameMatchItemDelegate? iDelegate;

    /// <summary>Where the card and the finger were in the world at the press.</summary>
    public Vector3 posDown, posTouchDown;

    /// <summary>The finger that holds the card; any other is ignored.</summary>
    private int? finger;

    /// <summary>What the card covers in the world.</summary>
    public Rect Area => Rect.Around(Transform.Position.XY(), boundSize);

    public void OnUITouchEvent(UITouchEvent ev, PointerEvent eventData, int status)
    {
        switch (status)
        {
            case UITouchEvent.STATUS_TOUCH_DOWN when finger is null:
                Log.Verbose($"UIGameMatchItem down id={id}");
                (finger, posTouchDown, posDown) = (eventData.Id, eventData.WorldPosition, Transform.Position);
                Object.Lift(Object.Parent!.Children);
                break;
            case UITouchEvent.STATUS_TOUCH_MOVE when finger == eventData.Id:
                var wanted = (posDown + eventData.WorldPosition - posTouchDown).XY();
                Transform.Position = GameMatch.FreeArea.Hold(wanted, boundSize).WithZ(Transform.Position.Z);
                iDelegate?.OnUIGameMatchItemMove(this);
                break;
            case UITouchEvent.STATUS_TOUCH_UP when finger == eventData.Id:
                Log.Verbose($"UIGameMatchItem up id={id}");
                finger = null;
                Object.PutDown();
                break;
        }
    }

    public override void LayOut()
    {
        plate.SlicedSize = Transform.Size;
        base.LayOut();
    }

    protected override void OnCreate() => Object.Add<UITouchEventWithMove>().callBackTouch = OnUITouchEvent;
}
