namespace Ombrix.UIKit;

public delegate void OnUIProgressDelegate(UIProgress ui);

/// <summary>A bar that shows a value from 0 to 100. With its knob, it can be dragged; a mere press changes nothing.</summary>
public class UIProgress : UIView
{
    public const float Full = 100;

    public UIImage imageBg = null!;

    /// <summary>The filling. Its <see cref="LayOutSize"/> gives it its share of the width.</summary>
    public UIImage imageFt = null!;

    public UIImage imageSlider = null!;

    /// <summary>Told after each step of a drag, and not when <see cref="percent"/> is set.</summary>
    public OnUIProgressDelegate? callBackProgress;

    private float _percent;
    private Type _type;

    public enum Type
    {
        SLIDER,
        NO_SLIDER,
    }

    public float percent
    {
        get => _percent;
        set
        {
            _percent = value > 0 ? MathF.Min(value, Full) : 0;
            var filling = imageFt.Object.Require<LayOutSize>();
            filling.ratioW = _percent / Full;
            filling.LayOut();
            LayOut();
        }
    }

    public Type type
    {
        get => _type;
        set => imageSlider.Object.Active = (_type = value) == Type.SLIDER;
    }

    public override void LayOut()
    {
        base.LayOut();

        // The knob stays within the bar; when it is the wider of the two, the left edge wins.
        var (bar, radius) = (frame, imageSlider.GetBoundSize().X / 2);
        var centre = MathF.Max(MathF.Min(bar.X + bar.Width * percent / Full, bar.Right - radius), bar.X + radius);
        imageSlider.Transform.LocalPosition = imageSlider.Transform.LocalPosition with { X = centre, Z = 0 };
    }

    public void OnTouchEvent(UITouchEvent ev, PointerEvent eventData, int status)
    {
        if (status == UITouchEvent.STATUS_TOUCH_MOVE && type == Type.SLIDER
            && Object.ScreenToLocal(eventData.Position) is { } finger)
        {
            percent = (finger.X - frame.X) * Full / frame.Width;
            callBackProgress?.Invoke(this);
        }
    }

    protected override void OnCreate() => Object.Add<UITouchEventWithMove>().callBackTouch = OnTouchEvent;

    protected override void OnStart()
    {
        base.OnStart();
        (type, percent) = (_type, _percent);
    }
}
