/*
 * Queues each host call as a closure, so that positions are converted, focus is read and handlers
 * run only inside Dispatch, after it has rolled the last frame's state forward. A finger is kept
 * in two places: a Gesture from down to up, and an entry in Touches that outlasts the gesture
 * until the next Dispatch. Lift and Record keep the two in step.
 */
namespace Ombrix.Engine;

/// <summary>
/// Takes the host's events, whose positions are window pixels from the upper left corner, and delivers them
/// in order at the start of the next frame.
/// </summary>
public sealed class InputSystem
{
    private readonly Run _run;
    private readonly Queue<Action> _events = new();
    private readonly Dictionary<int, Gesture> _gestures = [];
    private Vector2 _lastPosition;

    internal InputSystem(Run run) => (_run, Picker) = (run, new Picker(run));

    internal Picker Picker { get; }
    internal List<Touch> Touches { get; } = [];
    internal HashSet<Key> HeldKeys { get; } = [];
    internal HashSet<Key> PressedKeys { get; } = [];
    internal HashSet<Key> ReleasedKeys { get; } = [];
    internal Vector2 PointerPosition => Touches.Count > 0 ? Touches[0].Position : _lastPosition;

    /// <summary>The text field that has the keyboard.</summary>
    internal InputField? Focus
    {
        get;
        set
        {
            // Setting the same value again does nothing. The new value is stored before EndEdit
            // runs, so code called from there already sees the new focus.
            if (field != value)
            {
                (var previous, field) = (field, value);
                _run.Machine.SetTextInput(value is not null);
                _run.Invalidate();
                previous?.EndEdit();
            }
        }
    }

    public void TouchDown(int id, Vector2 windowPoint, bool isPrimary = true) => _events.Enqueue(() =>
    {
        Lift(id, _lastPosition, TouchPhase.Cancelled);
        Focus = null;
        _lastPosition = _run.Display.WindowToScreen(windowPoint);
        // An entry stays listed after its finger has lifted in this frame. Record stops at the
        // first match, so an old entry with this id must go before the new one is added.
        Touches.RemoveAll(touch => touch.Id == id);
        Touches.Add(new Touch(id, TouchPhase.Began, _lastPosition, default));
        _gestures[id] = new Gesture(_run, id, _lastPosition, isPrimary);
    });

    /// <summary>Also for a mouse that moves with no button down.</summary>
    public void TouchMove(int id, Vector2 windowPoint) => _events.Enqueue(() =>
    {
        _lastPosition = _run.Display.WindowToScreen(windowPoint);
        if (_gestures.TryGetValue(id, out var gesture))
        {
            Record(id, TouchPhase.Moved, _lastPosition);
            gesture.Move(_lastPosition);
        }
    });

    public void TouchUp(int id, Vector2 windowPoint) =>
        _events.Enqueue(() => Lift(id, _lastPosition = _run.Display.WindowToScreen(windowPoint), TouchPhase.Ended));

    /// <summary>Ends every touch without a click.</summary>
    public void CancelTouches() =>
        _events.Enqueue(() => Touches.ToList().ForEach(touch => Lift(touch.Id, touch.Position, TouchPhase.Cancelled)));

    public void Wheel(Vector2 windowPoint, float notches) => _events.Enqueue(() =>
    {
        _lastPosition = _run.Display.WindowToScreen(windowPoint);
        Gesture.Nearest<IWheelHandler>(Picker.Pick(_lastPosition)?.Object)?.Get<IWheelHandler>()?.OnWheel(_lastPosition, notches);
    });

    public void KeyDown(Key key) => _events.Enqueue(() =>
    {
        // A key down that repeats while the key is held is no new press, but the focused field
        // still gets it below.
        if (HeldKeys.Add(key))
        {
            PressedKeys.Add(key);
        }

        Focus?.OnKey(key);
    });

    public void KeyUp(Key key) => _events.Enqueue(() =>
    {
        if (HeldKeys.Remove(key))
        {
            ReleasedKeys.Add(key);
        }
    });

    /// <summary>
    /// Focus is read on delivery, so the text goes to the field chosen by the events queued before
    /// it.
    /// </summary>
    public void Type(string text) => _events.Enqueue(() => Focus?.OnTyped(text));

    /// <summary>Answers whether the user is doing anything.</summary>
    internal bool Dispatch()
    {
        PressedKeys.Clear();
        ReleasedKeys.Clear();
        Touches.RemoveAll(static touch => touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled);
        for (var i = 0; i < Touches.Count; i++)
        {
            Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary, Delta = default };
        }

        while (_events.TryDequeue(out var deliver))
        {
            _run.Guard(null, deliver);
        }

        // Released keys count too, so a key tapped within one frame still answers true: 0 + 0 + 1
        // > 0.
        return Touches.Count + HeldKeys.Count + ReleasedKeys.Count > 0;
    }

    private void Lift(int id, Vector2 position, TouchPhase phase)
    {
        // Once the gesture is gone, a second lift of the same finger does nothing.
        if (_gestures.Remove(id, out var gesture))
        {
            Record(id, phase, position);
            gesture.End(position, isCancelled: phase == TouchPhase.Cancelled);
        }
    }

    private void Record(int id, TouchPhase phase, Vector2 position)
    {
        var index = 0;
        // The search has no end check, so call this only for a finger that has a gesture and
        // therefore an entry.
        while (Touches[index].Id != id)
        {
            index++;
        }

        var old = Touches[index];
        // A finger that goes down and moves in one frame stays Began, and its movements add up:
        // down at x 10, then 13 and 15, gives a Delta of 3 and then 3 + 15 - 13 = 5.
        var isStillNew = old.Phase == TouchPhase.Began && phase == TouchPhase.Moved;
        Touches[index] = new Touch(id, isStillNew ? old.Phase : phase, position, old.Delta + position - old.Position);
    }
}
