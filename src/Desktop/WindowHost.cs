using SkiaSharp;

namespace Ombrix.Desktop;

/// <summary>Puts a run in a window, with the machine's devices.</summary>
/// <param name="rendererKind">Null to use the graphics card where there is one.</param>
internal sealed class WindowHost(RendererKind? rendererKind)
{
    private const string IconResource = "App/UI/Icon/AppIconWindow";

    /// <summary>Plays until the app ends or the window is closed, and answers the exit status.</summary>
    /// <param name="options">Their width and height give the window its proportions and its preferred size.</param>
    public int Show(RunOptions options)
    {
        Run.Prepare(options);
        using var sdl = new Sdl();
        using var signals = new EndSignals(Sdl.RequestQuit);
        using var renderer = Renderer.Open(Product.Name, new SKSizeI(options.Width, options.Height), rendererKind);
        return Play(renderer, options);
    }

    /// <summary>The same in a window that is open already, whose size the run takes.</summary>
    public static int Play(Renderer renderer, RunOptions options)
    {
        using var speakers = new SoundDevice();
        var window = renderer.Window;
        var size = window.Viewport.Size;
        using var run = new Run(options with { Width = size.Width, Height = size.Height }, new DesktopMachine(window, speakers));

        Log.Verbose($"{renderer.GetType().Name} draws {size.Width} x {size.Height} pixels");
        window.SetIcon(run.Content.FindResource(IconResource, ResourceKind.Picture));
        run.WorkArrived += Sdl.Wake;
        run.Start();
        return new FrameLoop(run, renderer, speakers).RunToEnd();
    }
}
