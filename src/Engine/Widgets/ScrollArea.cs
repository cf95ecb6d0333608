namespace Ombrix.Engine;

/// <summary>
/// Shows part of a larger child through its own rectangle. Scrolls by dragging, with inertia and springy ends, and by the
/// wheel.
/// </summary>
public sealed class ScrollArea : Component, IDragHandler, IWheelHandler
{
    /// <summary>The share of its speed that a flung list keeps after a second.</summary>
    private const float Glide = 0.05f;

    /// <summary>The share of an overshoot that is left after a second.</summary>
    private const float Spring = 1e-5f;

    private const float DragBeyondEnd = 0.35f;
    private const float RestingSpeed = 20;
    private const float WheelStep = 160;

    private Vector2 _offset;
    private Vector2 _velocity;
    private Vector2 _offsetLastFrame;
    private (int Id, Vector2 Point, Vector2 Offset)? _drag;

    /// <summary>A child; its size decides how far there is to scroll.</summary>
    public Transform? Content { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>How far the content has been scrolled from its upper left corner. Setting it stops any gliding.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set => MoveTo(Vector2.Clamp(value, _velocity = Vector2.Zero, MaxOffset));
    }

    public Vector2 MaxOffset => Vector2.Max(Vector2.Zero, (Content?.Size ?? default) - Transform.Size) * Axes;

    /// <summary>Raised with the new offset.</summary>
    public Signal<Vector2> OnScrolled { get; } = new();

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void OnBeginDrag(PointerEvent eventData)
    {
        if (Object.ScreenToLocal(eventData.Position - eventData.Delta) is { } point)
        {
            _drag = (eventData.Id, point, _offset);
        }
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (_drag is { } drag && drag.Id == eventData.Id && Object.ScreenToLocal(eventData.Position) is { } point)
        {
            var wanted = (drag.Offset + (point - drag.Point) * new Vector2(-1, 1)) * Axes;
            MoveTo(Vector2.Lerp(Vector2.Clamp(wanted, Vector2.Zero, MaxOffset), wanted, DragBeyondEnd));
        }
    }

    public void OnEndDrag(PointerEvent eventData) => _drag = _drag?.Id == eventData.Id ? null : _drag;

    public void OnWheel(Vector2 position, float notches) =>
        Offset -= (Vertical ? Vector2.UnitY : Vector2.UnitX) * notches * WheelStep;

    protected override void OnCreate()
    {
        Object.GetOrAdd<Clip>();
        Object.GetOrAdd<TouchArea>();
    }

    protected override void OnStart() => Clock.BeforeDraw(() => MoveTo(_offset));

    protected override void OnActiveChanged(bool isActive) => _drag = null;

    protected override void OnFrame()
    {
        var seconds = Clock.UnscaledDeltaTime;
        if (_drag is null)
        {
            Coast(seconds);
        }
        else if (seconds > 0)
        {
            _velocity = Vector2.Lerp(_velocity, (_offset - _offsetLastFrame) / seconds, 0.5f);
        }

        _offsetLastFrame = _offset;
    }

    private void Coast(float seconds)
    {
        var moved = _offset + _velocity * seconds;
        var inside = Vector2.Clamp(moved, Vector2.Zero, MaxOffset);
        var keptSpeed = MathF.Pow(moved == inside ? Glide : Spring * Spring, seconds);
        _velocity = _velocity.Length() < RestingSpeed ? Vector2.Zero : _velocity * keptSpeed;
        MoveTo(Vector2.Distance(moved, inside) < 1 ? inside : Vector2.Lerp(inside, moved, MathF.Pow(Spring, seconds)));
    }

    private void MoveTo(Vector2 offset)
    {
        var isNew = offset != _offset;
        _offset = offset;
        if (Content is not null)
        {
            var (view, own, position) = (Transform.Rect, Content.Rect, Content.LocalPosition);
            var wanted = new Vector3(
                Horizontal ? view.X - own.X - offset.X : position.X,
                Vertical ? view.Top - own.Top + offset.Y : position.Y,
                position.Z);

            // Rounding must not count as movement, or a list at rest would be redrawn for ever.
            if (Vector3.Distance(wanted, position) > 0.01f)
            {
                Content.LocalPosition = wanted;
            }
        }

        if (isNew)
        {
            OnScrolled.Raise(offset);
        }
    }
}
