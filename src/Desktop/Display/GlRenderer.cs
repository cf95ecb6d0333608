/*
 * Puts pictures on the screen through OpenGL, with Skia doing the drawing. TryOpen builds a
 * window, a context and Skia's view of that context, and undoes them in reverse when a step fails,
 * so that the caller can fall back to software. The base class then asks CreateSurface for an
 * off-screen picture, and Present copies that picture into the window's framebuffer and swaps it
 * into view. The OpenGL calls rely on the context that TryOpen left current on its thread.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Ombrix.Desktop;

/// <summary>Draws on the graphics card.</summary>
internal sealed unsafe class GlRenderer : Renderer
{
    /// <summary>
    /// Asked of the window and repeated to Skia in Framebuffer; the two must agree, as Skia cannot
    /// check what it is told.
    /// </summary>
    private const int StencilBits = 8;
    private const uint GlRendererName = 0x1F01, GlRgba8 = 0x8058;

    /// <summary>
    /// Sought anywhere in the driver's name, whatever the case, since drivers add versions and
    /// other details around these words.
    /// </summary>
    private static readonly string[] Emulators =
        ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software", "GDI Generic", "Basic Render"];

    private readonly SDL_GLContextState* _context;
    private readonly GRContext _graphics;
    private SKSurface? _framebuffer;
    private SKSizeI _framebufferSize;

    private GlRenderer(Window window, SDL_GLContextState* context, GRContext graphics) : base(window)
    {
        _context = context;
        _graphics = graphics;
        SDL_GL_SetSwapInterval(1);
    }

    // Loading an emulated OpenGL only to turn it down would cost a hundred megabytes and a third of a second.
    private static bool MayHaveGraphicsCard =>
        !OperatingSystem.IsLinux() || File.Exists("/dev/nvidiactl") || File.Exists("/dev/dxg")
        || Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri", "renderD*").Any();

    /// <summary>Null when there is no OpenGL, or only an emulated one and that is not accepted.</summary>
    public static GlRenderer? TryOpen(string title, SKSizeI shape, bool acceptEmulation)
    {
        if (!acceptEmulation && !MayHaveGraphicsCard)
        {
            return null;
        }

        // SDL reads these attributes when it creates the window, so they have to come first.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (Window.Create(title, shape, forOpenGl: true) is not { } window)
        {
            return null;
        }

        var context = SDL_GL_CreateContext(window.Handle);
        if (context != null)
        {
            // Creating the context also made it current, which IsEmulated and Skia both need.
            if ((acceptEmulation || !IsEmulated()) && GRGlInterface.Create(FindFunction) is { } functions
                && GRContext.CreateGl(functions) is { } graphics)
            {
                return new GlRenderer(window, context, graphics);
            }

            SDL_GL_DestroyContext(context);
        }

        window.Dispose();
        return null;
    }

    protected override SKSurface CreateSurface(SKSizeI size) =>
        SKSurface.Create(_graphics, budgeted: false, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888));

    protected override void Present(SKSurface picture, SKRectI place)
    {
        var canvas = Framebuffer().Canvas;
        canvas.Clear(SKColors.Black);
        // Disposed before the next drawing, or Skia would have to copy the picture to keep the
        // snapshot unchanged.
        using (var image = picture.Snapshot())
        {
            canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear));
        }

        // Skia queues its commands; a swap without this flush could show an unfinished frame.
        _graphics.Flush();
        SDL_GL_SwapWindow(Window.Handle);
    }

    protected override void Release()
    {
        // The base class has already disposed the picture and closes the window afterwards, so
        // Skia can still free its resources in a living context.
        _framebuffer?.Dispose();
        _graphics.AbandonContext(releaseResources: true);
        _graphics.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    private SKSurface Framebuffer()
    {
        var size = Window.PixelSize;
        if (_framebuffer is null || size != _framebufferSize)
        {
            _framebuffer?.Dispose();
            var windowsOwn = new GRGlFramebufferInfo(fboId: 0, GlRgba8);
            using var target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, windowsOwn);
            // OpenGL counts the window's rows from the bottom; another origin would turn the
            // picture upside down.
            _framebuffer = SKSurface.Create(_graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _framebufferSize = size;
        }

        return _framebuffer;
    }

    // GLX answers any name with some address, so the drawing library would believe in EGL and call into nothing.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static bool IsEmulated()
    {
        var getString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        var name = getString == null ? null : Marshal.PtrToStringUTF8(getString(GlRendererName));
        // A driver that gives no name counts as emulated.
        return name is null || Emulators.Any(emulator => name.Contains(emulator, StringComparison.OrdinalIgnoreCase));
    }
}
