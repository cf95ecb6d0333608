using SkiaSharp;

namespace Ombrix.Desktop;

internal enum RendererKind { Gl, Software }

/// <summary>Owns a window and the picture drawn for it, which is kept so that an uncovered window needs no new one.</summary>
internal abstract class Renderer(Window window) : IDisposable
{
    private SKSurface? _picture;

    public Window Window => window;

    protected SKSizeI PictureSize { get; private set; }

    /// <summary>
    /// Opens a window with the renderer asked for; left to choose, with OpenGL only where a real graphics card is behind it.
    /// Software drawing is the fallback in every case.
    /// </summary>
    public static Renderer Open(string title, SKSizeI shape, RendererKind? kind)
    {
        if (kind != RendererKind.Software && GlRenderer.TryOpen(title, shape, acceptEmulation: kind == RendererKind.Gl) is { } gl)
        {
            return gl;
        }

        if (kind == RendererKind.Gl)
        {
            Product.Complain("OpenGL is not available, so drawing is in software");
        }

        return SoftwareRenderer.Open(title, shape);
    }

    /// <summary>The surface to draw the next picture on.</summary>
    public SKSurface Picture(SKSizeI size)
    {
        if (_picture is null || size != PictureSize)
        {
            _picture?.Dispose();
            _picture = CreateSurface(size);
            PictureSize = size;
        }

        return _picture;
    }

    /// <summary>Shows the latest picture, centred on black.</summary>
    public void Present()
    {
        if (_picture is not null)
        {
            Present(_picture, Window.Fit(PictureSize, window.PixelSize));
        }
    }

    public void Dispose()
    {
        _picture?.Dispose();
        Release();
        window.Dispose();
    }

    protected abstract SKSurface CreateSurface(SKSizeI size);

    protected abstract void Present(SKSurface picture, SKRectI place);

    protected virtual void Release() { }
}
