using SkiaSharp;

namespace Ombrix.Desktop;

/// <summary>Puts a run in a window, with the machine's devices.</summary>
/// <param name="rendererKind">Null to use the graphics card where there is one.</param>
internal sealed class WindowHost(RendererKind? rendererKind)
{
    private const string IconResource = "App/UI/Icon/AppIconWindow";

    /// <summary>Plays until the app ends or the window is closed, and answers the exit status.</summary>
    /// <param name="options">Their width and height give the window its proportions and its preferred size.</param>
    /// <exception cref="FolderInUseException">Another run holds the user's folder; no window has opened.</exception>
    public int Show(RunOptions options)
    {
        using var folder = FolderLock.Take(options.DataFolder);
        var prepared = Run.Prepare(options);
        try
        {
            using var sdl = new Sdl();
            using var signals = new EndSignals(Sdl.RequestQuit);
            using var renderer = Renderer.Open(Product.Name, new SKSizeI(options.Width, options.Height), rendererKind);
            return Play(renderer, options, folder);
        }
        finally
        {
            // A start that fails at once, as with no display, would otherwise end the process while the fonts are found.
            // Waited for without throwing, so that what ended the start is what is told.
            Task.WaitAny(prepared);
        }
    }

    /// <summary>The same in a window that is open already, whose size the run takes.</summary>
    /// <param name="folder">The user's folder, when the caller holds it already.</param>
    public static int Play(Renderer renderer, RunOptions options, FolderLock? folder = null)
    {
        CLibraryHeap.MapLargeBlocksApart();
        using var speakers = new SoundDevice();
        var window = renderer.Window;
        var size = window.Viewport.Size;
        var machine = new DesktopMachine(window, speakers);
        using var run = new Run(options with { Width = size.Width, Height = size.Height }, machine, folder);

        Log.Verbose($"{renderer.GetType().Name} draws {size.Width} x {size.Height} pixels");
        window.SetIcon(run.Content.FindResource(IconResource, ResourceKind.Picture));
        run.WorkArrived += Sdl.Wake;
        run.Start();
        return new FrameLoop(run, renderer, speakers).RunToEnd();
    }
}
