namespace Ombrix.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

public enum Key
{
    /// <summary>The phone's back key; Escape on a keyboard.</summary>
    Back,
    Left,
    Right,
    Up,
    Down,
    Enter,
    Backspace,
}

/// <summary>A finger in this frame. Lengths are screen pixels, y up.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta);

/// <summary>This frame's raw input. The mouse counts as a finger.</summary>
public static class Input
{
    /// <summary>Oldest finger first. One that has lifted is listed for one more frame.</summary>
    public static IReadOnlyList<Touch> Touches => Run.Current.Input.Touches;

    /// <summary>The first finger, else where the pointer was last.</summary>
    public static Vector2 PointerPosition => Run.Current.Input.PointerPosition;

    public static bool IsHeld(Key key) => Run.Current.Input.HeldKeys.Contains(key);

    public static bool WasPressed(Key key) => Run.Current.Input.PressedKeys.Contains(key);

    public static bool WasReleased(Key key) => Run.Current.Input.ReleasedKeys.Contains(key);

    /// <summary>What a finger at this screen point would touch: the topmost canvas element, else the nearest collider.</summary>
    public static Hit? Pick(Vector2 screenPoint) => Run.Current.Input.Picker.Pick(screenPoint);

    /// <summary>
    /// The nearest collider under a screen point, whatever lies over it, as a camera (by default the main one) sees it.
    /// </summary>
    public static Hit? PickCollider(Vector2 screenPoint, Camera? camera = null, int layerMask = ~0) =>
        Run.Current.Input.Picker.PickCollider(screenPoint, camera ?? Camera.Main, layerMask);

    /// <summary>Where a point of an object's world is on the screen.</summary>
    public static Vector2 ToScreen(this SceneObject obj, Vector3 worldPoint) =>
        Picker.IsOnScreenCanvas(obj) || Camera.Main is not { } camera ? worldPoint.XY() : camera.WorldToScreen(worldPoint).XY();

    /// <summary>The point of an object's own plane that lies under a screen point; null when it is seen edge on.</summary>
    public static Vector2? ScreenToLocal(this SceneObject obj, Vector2 screenPoint) =>
        Picker.ToLocal(obj, Picker.IsOnScreenCanvas(obj) ? Matrix4x4.Identity : Picker.WorldProjection, screenPoint);
}
