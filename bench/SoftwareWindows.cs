using Ombrix.Desktop;
using SkiaSharp;
using static SDL.SDL3;

namespace Ombrix.Bench;

/// <summary>
/// Real windows that draw in software as the game's do, on an X server of their own. Without Xvfb they are SDL's
/// offscreen windows, whose copy stops short of a display.
/// </summary>
internal sealed unsafe class SoftwareWindows : IDisposable
{
    private const string Title = "Bench";

    private readonly VirtualScreen? _screen;
    private readonly Sdl _sdl;

    public SoftwareWindows()
    {
        // Room for the largest window at its own size.
        _screen = VirtualScreen.TryOpen(Player.Tablet + Player.Tablet);
        if (_screen is null)
        {
            Console.Error.WriteLine("Without Xvfb, the copy into a window leaves out that of the display.");
        }
        else
        {
            // The window library reads the display's name from the environment of the process itself.
            SDL_setenv_unsafe("DISPLAY", _screen.Name, 1);
        }

        _sdl = new Sdl(_screen is null ? "offscreen" : "x11");

        // As on X11: plain pixels, not a texture of an emulated graphics card.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    /// <summary>A window on show, with exactly so many pixels.</summary>
    public Renderer Open(SKSizeI size)
    {
        var renderer = SoftwareRenderer.Open(Title, size);

        // The game's window keeps within the display, and SDL's offscreen display is small.
        SDL_SetWindowSize(renderer.Window.Handle, size.Width, size.Height);
        renderer.Window.Show();
        SDL_SyncWindow(renderer.Window.Handle);
        Figure.Require(renderer.Window.PixelSize == size, $"a window of {size.Width} x {size.Height} pixels opens");
        return renderer;
    }

    public void Dispose()
    {
        _sdl.Dispose();
        _screen?.Dispose();
    }
}
