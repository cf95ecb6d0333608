namespace Ombrix.Game;

public delegate void OnEventColorInputImageClickDelegate(int type, float x_ratio, float y_ratio);

/// <summary>Reports a tap on the picker's square or bar as fractions of its size, from the lower left.</summary>
public sealed class EventColorInputImage : ScriptBase, IClickHandler
{
    public const int TYPE_GREEN_AND_BLUE = 0, TYPE_RED = 1;

    public int type;
    public OnEventColorInputImageClickDelegate? callBackClick;

    public void OnPointerClick(PointerEvent eventData)
    {
        var area = Transform.WorldRect;
        var delta = eventData.Position - area.Min;
        var ratio = Vector2.Clamp(delta / area.Size, Vector2.Zero, Vector2.One);
        var name = type == TYPE_RED ? "red" : "gb";
        Log.Verbose($"{name}:x_delta={delta.X} y_delta={delta.Y} x_ratio={ratio.X} y_ratio={ratio.Y}");
        PerRun.Find<AudioPlay>()?.PlayBtnSound();
        callBackClick?.Invoke(type, ratio.X, ratio.Y);
    }
}
