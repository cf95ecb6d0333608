namespace Ombrix.Engine;

/// <summary>One finger, from going down to coming up. The same object is handed to every handler on the way.</summary>
public sealed class PointerEvent
{
    public int Id { get; init; }

    /// <summary>False for any mouse button but the first.</summary>
    public bool IsPrimary { get; init; } = true;

    /// <summary>In screen pixels, y up.</summary>
    public Vector2 Position { get; set; }

    public Vector2 PressPosition { get; init; }

    /// <summary>The movement since the previous event.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>What is under the finger now; null over nothing.</summary>
    public Hit? Hit { get; set; }

    /// <summary>
    /// The finger's place in the world of the object that was pressed: screen pixels under a screen canvas, else
    /// world units. It follows the finger wherever it goes.
    /// </summary>
    public Vector3 WorldPosition { get; set; }

    /// <summary>Set for a release that must not count as a click: a scroll took the touch over, or the app was paused.</summary>
    public bool IsCancelled { get; set; }
}

/// <summary>A touched object, the point on it, and that point as fractions of its width and height from the lower left.</summary>
public readonly record struct Hit(SceneObject Object, Vector3 WorldPosition, Vector2 TextureCoordinate);

/// <summary>Like every handler, it is looked for on the touched object and then up through its parents.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent eventData);

    /// <summary>Always follows a press, wherever the finger is by then.</summary>
    void OnPointerUp(PointerEvent eventData);
}

public interface IClickHandler
{
    /// <summary>The finger went down and came up on this object.</summary>
    void OnPointerClick(PointerEvent eventData);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent eventData)
    {
    }

    void OnDrag(PointerEvent eventData)
    {
    }

    void OnEndDrag(PointerEvent eventData)
    {
    }
}

public interface IWheelHandler
{
    /// <param name="position">The pointer, in screen pixels.</param>
    /// <param name="notches">Positive away from the user: scroll up, or spread the fingers.</param>
    void OnWheel(Vector2 position, float notches);
}
