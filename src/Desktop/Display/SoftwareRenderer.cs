using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Ombrix.Desktop;

/// <summary>
/// Draws on the processor. A picture that fits the window pixel for pixel is drawn straight into the window's own
/// pixels, so that showing it copies nothing more; any other is scaled into them.
/// </summary>
internal sealed unsafe class SoftwareRenderer(Window window) : Renderer(window)
{
    private const int BytesPerPixel = 4;

    private static readonly SDL_PixelFormat PixelFormat = SKImageInfo.PlatformColorType == SKColorType.Bgra8888
        ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
        : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;

    /// <summary>The same bytes, with alpha where the other has a spare byte.</summary>
    private static readonly SDL_PixelFormat PixelFormatWithAlpha = SKImageInfo.PlatformColorType == SKColorType.Bgra8888
        ? SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888
        : SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;

    private SKSurface? _inWindow;
    private WindowPixels _inWindowPixels;
    private bool _isInWindow;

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

    public override SKSurface Picture(SKSizeI size)
    {
        var target = SDL_GetWindowSurface(Window.Handle);
        var pixels = target == null ? default : new WindowPixels(target, Window.Fit(size, new SKSizeI(target->w, target->h)));
        _isInWindow = target != null && pixels.Place.Size == size
            && (target->format == PixelFormat || target->format == PixelFormatWithAlpha);
        if (!_isInWindow)
        {
            return base.Picture(size);
        }

        // The window's pixels are new after each change of its size.
        if (_inWindow is null || pixels != _inWindowPixels)
        {
            _inWindow?.Dispose();
            if (pixels.Place.Size != pixels.Size)
            {
                SDL_ClearSurface(target, 0, 0, 0, 1);
            }

            var start = target->pixels + pixels.Place.Top * target->pitch + pixels.Place.Left * BytesPerPixel;
            _inWindow = SKSurface.Create(new SKImageInfo(size.Width, size.Height), start, target->pitch);
            _inWindowPixels = pixels;
        }

        return _inWindow;
    }

    public override void Present()
    {
        if (_isInWindow)
        {
            SDL_UpdateWindowSurface(Window.Handle);
        }
        else
        {
            base.Present();
        }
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

    protected override void Release() => _inWindow?.Dispose();

    /// <summary>Where a picture lies among the pixels of a window surface.</summary>
    private readonly record struct WindowPixels(nint Surface, nint Pixels, SKSizeI Size, int Pitch, SKRectI Place)
    {
        public WindowPixels(SDL_Surface* surface, SKRectI place)
            : this((nint)surface, surface->pixels, new(surface->w, surface->h), surface->pitch, place)
        {
        }
    }
}
