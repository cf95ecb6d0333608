namespace Ombrix.Engine;

/// <summary>A value chosen by touching or dragging along the object's rectangle, from left to right.</summary>
public sealed class Slider : Component, IPressHandler, IDragHandler
{
    private float _value;

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    /// <summary>Anchored from its parent's left edge as far as the value reaches.</summary>
    public Transform? Fill { get; set; }

    /// <summary>Anchored at the value's place in its parent, which is then the track that touches are measured on.</summary>
    public Transform? Handle { get; set; }

    public Signal<float> OnValueChanged { get; } = new();

    /// <summary>Setting another value raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var old = _value;
            SetValueQuietly(value);
            if (_value != old)
            {
                OnValueChanged.Raise(_value);
            }
        }
    }

    public void SetValueQuietly(float value)
    {
        _value = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
        var share = Max > Min ? (_value - Min) / (Max - Min) : 0;
        Fill?.AnchorMax = Fill.AnchorMax with { X = share };
        Handle?.AnchorMin = Handle.AnchorMin with { X = share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = share };
    }

    public void OnPointerDown(PointerEvent eventData) => OnDrag(eventData);

    public void OnPointerUp(PointerEvent eventData)
    {
    }

    public void OnDrag(PointerEvent eventData)
    {
        var track = Handle?.Parent ?? Transform;
        if (track.Rect.Width > 0 && track.Object.ScreenToLocal(eventData.Position) is { } point)
        {
            Value = float.Lerp(Min, Max, (point.X - track.Rect.X) / track.Rect.Width);
        }
    }

    protected override void OnCreate() => Object.GetOrAdd<TouchArea>();

    protected override void OnStart() => SetValueQuietly(_value);
}
