using SDL;
using static SDL.SDL3;

namespace Ombrix.Desktop;

/// <summary>The life of the window library, and the way to wake the thread that sleeps on its events.</summary>
internal sealed unsafe class Sdl : IDisposable
{
    /// <param name="videoDriver">Null for the system's own display.</param>
    /// <exception cref="FatalException">There is no display.</exception>
    public Sdl(string? videoDriver = null)
    {
        SDL_SetAppMetadata(Product.Name, typeof(Sdl).Assembly.GetName().Version!.ToString(3), Product.Identifier);
        // Each finger is reported once, as what it is.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (videoDriver is not null)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, videoDriver);
        }
        else if (OperatingSystem.IsLinux())
        {
            // Named, because the library would otherwise settle for a display that nobody can see.
            var hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new FatalException($"there is no display to open a window on ({SDL_GetError()})", FatalException.WorkFailed);
        }
    }

    /// <summary>Ends a wait for events. Any thread may call it.</summary>
    public static void Wake() => Push(SDL_EventType.SDL_EVENT_USER);

    /// <summary>Acts like closing the window. Any thread may call it.</summary>
    public static void RequestQuit() => Push(SDL_EventType.SDL_EVENT_QUIT);

    public void Dispose() => SDL_Quit();

    private static void Push(SDL_EventType type)
    {
        var e = new SDL_Event { type = (uint)type };
        SDL_PushEvent(&e);
    }
}
