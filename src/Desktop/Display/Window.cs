using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Ombrix.Desktop;

/// <summary>A resizable window that keeps the proportions of its shape.</summary>
internal sealed unsafe class Window : IDisposable
{
    public static readonly SKSizeI Tablet = new(1024, 768), Phone = new(576, 1024);

    // Leaves room for the title bar.
    private const float LargestShareOfDisplay = 0.92f;
    private const int SmallestFraction = 4;
    private const float UsualRefreshRate = 60;

    private readonly SKSizeI _shape;

    private Window(SDL_Window* handle, SKSizeI shape)
    {
        Handle = handle;
        _shape = shape;
        var aspect = (float)shape.Width / shape.Height;
        SDL_SetWindowAspectRatio(handle, aspect, aspect);
        SDL_SetWindowMinimumSize(handle, shape.Width / SmallestFraction, shape.Height / SmallestFraction);
    }

    public SDL_Window* Handle { get; }

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>Pixels for each unit of the mouse's coordinates.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle);

    /// <summary>The pixels that show the game: all of them, unless the window was forced into other proportions.</summary>
    public SKRectI Viewport => Fit(_shape, PixelSize);

    public TimeSpan RefreshInterval
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return TimeSpan.FromSeconds(1 / (mode != null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate));
        }
    }

    /// <summary>A window that stays hidden until <see cref="Show"/>; null when the system refuses it.</summary>
    public static Window? Create(string title, SKSizeI shape, bool forOpenGl)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
        {
            scale = Math.Min(scale, LargestShareOfDisplay * Math.Min((float)room.w / shape.Width, (float)room.h / shape.Height));
        }

        var flags = SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | (forOpenGl ? SDL_WindowFlags.SDL_WINDOW_OPENGL : 0);
        var size = new SKSizeI((int)MathF.Round(shape.Width * scale), (int)MathF.Round(shape.Height * scale));
        var handle = SDL_CreateWindow(title, size.Width, size.Height, flags);
        return handle == null ? null : new Window(handle, shape);
    }

    /// <summary>The largest rectangle of the content's proportions that fits in the room, centred.</summary>
    public static SKRectI Fit(SKSizeI content, SKSizeI room)
    {
        // Window systems round sizes; a margin that thin is not worth a black line.
        const int Slack = 2;
        var whole = SKRectI.Create(room);
        var fitted = SKRectI.Round(((SKRect)whole).AspectFit(content));
        return fitted.Width >= room.Width - Slack && fitted.Height >= room.Height - Slack ? whole : fitted;
    }

    public void Show() => SDL_ShowWindow(Handle);

    public void SetTextInput(bool isOn) => _ = isOn ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle);

    /// <summary>Gives the window the picture in a file as its icon; a missing picture leaves the system's.</summary>
    public void SetIcon(string? path)
    {
        using var codec = path is null ? null : SKCodec.Create(path);
        using var icon = codec is null ? null
            : SKBitmap.Decode(codec, codec.Info.WithColorType(SKColorType.Bgra8888).WithAlphaType(SKAlphaType.Unpremul));
        if (icon is null)
        {
            return;
        }

        var surface = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose() => SDL_DestroyWindow(Handle);
}
