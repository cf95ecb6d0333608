using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Ombrix.Desktop;

/// <summary>
/// Draws on the processor into pixels that SDL can copy into the window as they are: row by row where the picture fits
/// the window pixel for pixel, scaled otherwise.
/// </summary>
/// <remarks>
/// Drawing straight into the window's own pixels would spare the copy. But the display's server reads those after every
/// frame, on another processor, and drawing on memory that has just been read there was found to cost as much again.
/// </remarks>
internal sealed unsafe class SoftwareRenderer(Window window) : Renderer(window)
{
    private static readonly SDL_PixelFormat PixelFormat = SKImageInfo.PlatformColorType == SKColorType.Bgra8888
        ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
        : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;

    private SDL_Surface* _pixels;

    public static SoftwareRenderer Open(string title, SKSizeI shape)
    {
        // X11 takes plain pixels; left to itself, SDL would load OpenGL just to show them.
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        return new SoftwareRenderer(Window.Create(title, shape, forOpenGl: false)
            ?? throw new FatalException($"cannot open a window ({SDL_GetError()})", FatalException.WorkFailed));
    }

    /// <summary>A surface over pixels of SDL's own, so that each frame is copied without being wrapped anew.</summary>
    protected override SKSurface CreateSurface(SKSizeI size)
    {
        // The surface over the old pixels is gone by now.
        Release();
        _pixels = SDL_CreateSurface(size.Width, size.Height, PixelFormat);
        if (_pixels == null)
        {
            throw new OutOfMemoryException($"There is no room for a picture of {size.Width} x {size.Height} ({SDL_GetError()}).");
        }

        return SKSurface.Create(new SKImageInfo(size.Width, size.Height), _pixels->pixels, _pixels->pitch);
    }

    protected override void Present(SKSurface picture, SKRectI place)
    {
        var target = SDL_GetWindowSurface(Window.Handle);
        if (target == null)
        {
            return;
        }

        if (place.Width != target->w || place.Height != target->h)
        {
            SDL_ClearSurface(target, 0, 0, 0, 1);
        }

        var area = new SDL_Rect { x = place.Left, y = place.Top, w = place.Width, h = place.Height };
        if (place.Width == _pixels->w && place.Height == _pixels->h)
        {
            SDL_BlitSurface(_pixels, null, target, &area);
        }
        else
        {
            SDL_BlitSurfaceScaled(_pixels, null, target, &area, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        }

        SDL_UpdateWindowSurface(Window.Handle);
    }

    protected override void Release()
    {
        SDL_DestroySurface(_pixels);
        _pixels = null;
    }
}
