/*
 * Turns SDL's window events into calls on the run's input, with positions in pixels from the
 * viewport's top left corner. Handle picks the case, and the position passes through FromMouse or
 * FromFinger and then InViewport. Touches are numbered by a table that lives from a finger's press
 * to its release or cancellation. Events that match no case are dropped.
 */
using SDL;
using static SDL.SDL3;

namespace Ombrix.Desktop;

/// <summary>Hands the window's mouse, touch and keyboard events to a run. The mouse is one more finger.</summary>
internal sealed class InputTranslator(InputSystem input, Window window)
{
    /// <summary>
    /// Kept for the mouse: touches count up from 1, so the two never share a number in practice.
    /// </summary>
    private const int MouseFinger = 0;

    /// <summary>
    /// Holds just the fingers that went down on a screen and are still there.
    /// </summary>
    private readonly Dictionary<(SDL_TouchID, SDL_FingerID), int> _fingers = [];
    private int _lastFinger = MouseFinger;

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                input.TouchDown(MouseFinger, FromMouse(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                input.TouchUp(MouseFinger, FromMouse(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // Moves are passed on with no button held, too.
                input.TouchMove(MouseFinger, FromMouse(e.motion.x, e.motion.y));
                break;
            // A purely sideways scroll has a y of zero and is ignored.
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.y != 0:
                input.Wheel(FromMouse(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN when IsOnScreen(e.tfinger):
                // Each press takes a new number, even from a finger SDL has named before: the
                // first touch is 1, the next 2.
                input.TouchDown(_fingers[Name(e.tfinger)] = ++_lastFinger, FromFinger(e.tfinger));
                break;
            // A finger whose press was turned down, such as one on a touchpad, has no entry, so
            // its moves and release go no further.
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when _fingers.TryGetValue(Name(e.tfinger), out var finger):
                input.TouchMove(finger, FromFinger(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP when _fingers.Remove(Name(e.tfinger), out var finger):
                input.TouchUp(finger, FromFinger(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                // One cancelled finger ends all touches; later moves or releases of the others
                // find no entry.
                _fingers.Clear();
                input.CancelTouches();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key:
                input.KeyDown(key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key:
                input.KeyUp(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                input.Type(text);
                break;
        }
    }

    /// <summary>
    /// A finger's ID is only meaningful together with its device, so the pair is the key.
    /// </summary>
    private static (SDL_TouchID, SDL_FingerID) Name(in SDL_TouchFingerEvent finger) => (finger.touchID, finger.fingerID);

    /// <summary>A finger on a touchpad is not: it only moves the mouse.</summary>
    private static bool IsOnScreen(in SDL_TouchFingerEvent finger) => SDL_GetTouchDeviceType(finger.touchID)
        is not (SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_ABSOLUTE or SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_RELATIVE);

    /// <summary>
    /// Null makes the guards in Handle fail, so other keys are not reported.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        _ => null,
    };

    /// <summary>
    /// The mouse comes in window units: at a density of 2, (100, 50) is pixel (200, 100).
    /// </summary>
    private Vector2 FromMouse(float x, float y) => InViewport(new Vector2(x, y) * window.Density);

    /// <summary>Fingers come as fractions of the window.</summary>
    private Vector2 FromFinger(in SDL_TouchFingerEvent finger)
    {
        var size = window.PixelSize;
        return InViewport(new Vector2(finger.x * size.Width, finger.y * size.Height));
    }

    /// <summary>
    /// In a window of 1200 x 768 pixels with a 1024 x 768 shape, the viewport starts at x = 88, so
    /// pixel 100 becomes 12. Pixel 50 becomes -38: positions on the black margins are not clamped.
    /// </summary>
    private Vector2 InViewport(Vector2 pixel)
    {
        var viewport = window.Viewport;
        return pixel - new Vector2(viewport.Left, viewport.Top);
    }
}
