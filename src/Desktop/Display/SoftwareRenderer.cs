using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Ombrix.Desktop;

/// <summary>Draws on the processor and copies the pixels into the window.</summary>
internal sealed unsafe class SoftwareRenderer(Window window) : Renderer(window)
{
    private static readonly SDL_PixelFormat PixelFormat = SKImageInfo.PlatformColorType == SKColorType.Bgra8888
        ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
        : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;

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

    protected override SKSurface CreateSurface(SKSizeI size) => SKSurface.Create(new SKImageInfo(size.Width, size.Height));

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

        using var pixels = picture.PeekPixels();
        var source = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, PixelFormat, pixels.GetPixels(), pixels.RowBytes);
        var area = new SDL_Rect { x = place.Left, y = place.Top, w = place.Width, h = place.Height };
        SDL_BlitSurfaceScaled(source, null, target, &area, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        SDL_DestroySurface(source);
        SDL_UpdateWindowSurface(Window.Handle);
    }
}
