using System.Buffers;

namespace Ombrix.Engine;

/// <summary>Turns one finger's movements into press, drag, release and click events.</summary>
internal sealed class Gesture
{
    /// <summary>The share of the screen's shorter side that a finger may wander before it scrolls instead of pressing.</summary>
    private const float DragThreshold = 0.015f;

    private readonly Run _run;
    private readonly PointerEvent _event;
    private readonly Hit? _firstHit;
    private SceneObject? _dragged;
    private SceneObject? _pressed;
    private SceneObject? _clicked;
    private bool _isDragging;

    public Gesture(Run run, int id, Vector2 position, bool isPrimary)
    {
        _run = run;
        _event = new PointerEvent { Id = id, IsPrimary = isPrimary, Position = position, PressPosition = position };
        _firstHit = run.Input.Picker.Pick(position);
        _pressed = Nearest<IPressHandler>(_firstHit?.Object);
        _clicked = Nearest<IClickHandler>(_firstHit?.Object);
        _dragged = Nearest<IDragHandler>(_firstHit?.Object);

        // A button on a touchable board takes the touch for itself, and so does a touchable thing on a button.
        if (_pressed is { } pressed && _clicked is { } clicked && pressed != clicked)
        {
            (_pressed, _clicked) = (pressed.IsBelow(clicked) ? pressed : null, clicked.IsBelow(pressed) ? clicked : null);
        }

        Follow(position);
        Send<IPressHandler>(_pressed, static (handler, e) => handler.OnPointerDown(e));
    }

    /// <summary>The first object, going up from <paramref name="obj"/>, that has a working handler.</summary>
    public static SceneObject? Nearest<T>(SceneObject? obj) where T : class
    {
        while (obj is not null && !obj.Components.Any(component => component is T && component.IsActiveAndEnabled))
        {
            obj = obj.Parent;
        }

        return obj;
    }

    public void Move(Vector2 position)
    {
        Follow(position);
        HandOverIfLost();
        if (_dragged is null || _event.Delta == Vector2.Zero)
        {
            return;
        }

        if (!_isDragging)
        {
            var isOwnDrag = _dragged == _pressed;
            if (!isOwnDrag
                && Vector2.Distance(position, _event.PressPosition) < DragThreshold * Math.Min(Screen.Width, Screen.Height))
            {
                return;
            }

            _isDragging = true;
            if (!isOwnDrag)
            {
                Release(isCancelled: true);
            }

            Send<IDragHandler>(_dragged, static (handler, e) => handler.OnBeginDrag(e));
        }

        Send<IDragHandler>(_dragged, static (handler, e) => handler.OnDrag(e));
    }

    public void End(Vector2 position, bool isCancelled)
    {
        Move(position);
        Release(isCancelled);
        Send<IDragHandler>(_isDragging ? _dragged : null, static (handler, e) => handler.OnEndDrag(e));
    }

    /// <summary>
    /// When a piece is destroyed under the finger, the board that it lay on gets the rest of the drag and the release.
    /// </summary>
    private void HandOverIfLost()
    {
        if (_dragged is { IsDestroyed: true } lost && lost == _pressed && Nearest<IDragHandler>(lost) is { } board
            && board == Nearest<IPressHandler>(lost))
        {
            _dragged = _pressed = board;
        }
    }

    private void Release(bool isCancelled)
    {
        _event.IsCancelled = isCancelled;
        var isClick = !isCancelled && Nearest<IClickHandler>(_event.Hit?.Object) == _clicked;
        Send<IPressHandler>(_pressed, static (handler, e) => handler.OnPointerUp(e));
        Send<IClickHandler>(isClick ? _clicked : null, static (handler, e) => handler.OnPointerClick(e));
        (_pressed, _clicked, _event.IsCancelled) = (null, null, false);
    }

    private void Follow(Vector2 position)
    {
        (_event.Delta, _event.Position) = (position - _event.Position, position);
        _event.Hit = _run.Input.Picker.Pick(position);
        _event.WorldPosition = _firstHit is { } first && !Picker.IsOnScreenCanvas(first.Object) && Camera.Main is { } camera
            ? camera.ScreenToWorld(position.WithZ(camera.WorldToScreen(first.WorldPosition).Z))
            : position.WithZ(0);
    }

    /// <summary>Each finger's move comes here, so it allocates nothing but when a handler changes the list.</summary>
    private void Send<T>(SceneObject? target, Action<T, PointerEvent> call) where T : class
    {
        if (target is null)
        {
            return;
        }

        // A handler may add or remove components: those that were there at the start are called.
        var components = ArrayPool<Component>.Shared.Rent(target.Components.Count);
        var count = target.Components.Count;
        for (var i = 0; i < count; i++)
        {
            components[i] = target.Components[i];
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                if (components[i] is T handler && components[i].IsActiveAndEnabled)
                {
                    _run.Guard(components[i], call, handler, _event);
                }
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(components, clearArray: true);
        }
    }
}
