using System.Runtime;
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>
/// One life of the app: its scene, clock, input, settings and singletons. Making one makes it the
/// <see cref="Current"/> run of the calling thread and of every task and thread started from it.
/// </summary>
public sealed class Run : IDisposable
{
    /// <summary>How long frames keep coming at full rate after the last change or touch.</summary>
    private const float AlertSeconds = 0.5f;

    private static readonly AsyncLocal<Run?> Ambient = new();

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly Run? _outerRun = Ambient.Value;
    /// <summary>
    /// How often a run looks whether its folder is still where it was, besides before each write: a folder moved or
    /// deleted under it is then held again at its name within this time, so that a second start there is refused.
    /// </summary>
    private const float FolderWatchSeconds = 1;

    private float _quietSeconds;
    private float _sinceFolderWatch;
    private bool _hasChanged;
    private bool _isCollectionDue;
    private readonly FolderLock? _ownFolderLock;
    private bool _isDisposed;

    /// <param name="heldFolder">
    /// The user's folder, held already by a host that would rather find it in use before it opens a window; it stays the
    /// host's to release. Without it the run holds the folder itself, until it is disposed.
    /// </param>
    /// <exception cref="FolderInUseException">Another run holds the user's folder.</exception>
    public Run(RunOptions options, IMachine machine, FolderLock? heldFolder = null)
    {
        if (heldFolder is not null && heldFolder.Folder != Path.GetFullPath(options.DataFolder))
        {
            throw new ArgumentException($"{heldFolder.Folder} is not the run's folder, {options.DataFolder}", nameof(heldFolder));
        }

        _ownFolderLock = heldFolder is null ? FolderLock.Take(options.DataFolder) : null;
        FolderLock = heldFolder ?? _ownFolderLock!;
        try
        {
            Options = options;
            Machine = machine;
            Queue = new ActionQueue(this);
            Enter();
            ReportLock(FolderLock);
            Random = options.Seed is { } seed ? new Random(seed) : new Random();
            Display = new Display(options.Width, options.Height);
            Content = new ContentTree(options);
            Scheduler = new Scheduler(this);
            Graph = new SceneGraph(this);
            Input = new InputSystem(this);
            Renderer = new SceneRenderer(this);
            Settings = new SettingsStore(options.DataFolder);
            Display.Changed += Graph.FitCanvases;
            Display.Changed += Invalidate;
        }
        catch
        {
            // As it found them: a failed start leaves no run in place for what the caller does next.
            Ambient.Value = _outerRun;
            SynchronizationContext.SetSynchronizationContext(_outerContext);
            _ownFolderLock?.Dispose();
            throw;
        }
    }

    /// <summary>Raised, on any thread, when work arrives for a host that may be asleep.</summary>
    public event Action? WorkArrived;

    public static Run Current => Ambient.Value ?? throw new InvalidOperationException("No run has been started on this thread.");

    public RunOptions Options { get; }
    public IMachine Machine { get; }
    public ContentTree Content { get; }

    /// <summary>Where the host hands in touches and keys.</summary>
    public InputSystem Input { get; }

    /// <summary>Set once the app has asked to end.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>Whether anything visible has changed since the last <see cref="Draw"/>.</summary>
    public bool NeedsDraw { get; private set; } = true;

    /// <summary>How long the host may sleep before the next frame, unless input or work arrives.</summary>
    public float IdleSeconds => _quietSeconds < AlertSeconds ? 0 : Math.Clamp(Scheduler.SecondsToNextCall, 0, Clock.MaxDeltaTime);

    internal static Run? CurrentOrNone => Ambient.Value;
    internal Random Random { get; }
    internal Display Display { get; }
    internal ActionQueue Queue { get; }
    internal Scheduler Scheduler { get; }
    internal SceneGraph Graph { get; }
    internal SceneRenderer Renderer { get; }
    internal SettingsStore Settings { get; }

    /// <summary>The lock on the user's folder, which each write into the folder asks first.</summary>
    internal FolderLock FolderLock { get; }
    internal SingletonTable Singletons { get; } = new();

    /// <summary>Texels of disposed textures, for the next of their size; let go of with the collection after a screen.</summary>
    internal TexelPool Texels { get; } = new();

    /// <summary>Starts loading fonts and types on other threads, for a host that has a window to open meanwhile.</summary>
    /// <returns>
    /// Done when both have ended. The process must not end before: the drawing library's fonts would be torn down under the
    /// thread that is still finding them, which then fails in native code and takes the process with it.
    /// </returns>
    public static Task Prepare(RunOptions options) =>
        Task.WhenAll(Task.Run(Fonts.Prepare), Task.Run(() => TemplateLibrary.Prepare(options.Assemblies)));

    /// <summary>Loads the first scene. Its components hear that the app is in the foreground before their first frame.</summary>
    public void Start()
    {
        Guard(null, Options.BeforeFirstScene + (() => Graph.Load(0)));
        SetPaused(false);
    }

    /// <summary>Runs one frame, <paramref name="seconds"/> after the previous one.</summary>
    public void Step(float seconds)
    {
        Enter();
        if (ExitCode is not null)
        {
            return;
        }

        CollectWhenDue();
        Scheduler.Advance(seconds);
        Graph.StartNewComponents();
        Queue.RunAll();
        _hasChanged |= Input.Dispatch();
        Graph.StartNewComponents();
        Singletons.Find<PhysicsWorld>()?.Advance(Scheduler.DeltaTime);
        Scheduler.RunDueCalls();
        Graph.RunFrame();
        Scheduler.RunTickers();
        Graph.EndFrame();
        Settings.SaveWhenDue(seconds);
        WatchFolder(seconds);

        _quietSeconds = _hasChanged ? 0 : _quietSeconds + seconds;
        _hasChanged = false;
    }

    private void WatchFolder(float seconds)
    {
        if ((_sinceFolderWatch += seconds) >= FolderWatchSeconds)
        {
            _sinceFolderWatch = 0;
            FolderLock.MayWrite();
        }
    }

    /// <summary>Asks for the collection of <see cref="RunOptions.CollectsAfterScreens"/> before the next frame.</summary>
    public void CollectBeforeNextFrame() => _isCollectionDue = Options.CollectsAfterScreens;

    /// <summary>Draws the screen onto a canvas of the window's size.</summary>
    public void Draw(SKCanvas canvas)
    {
        Enter();
        Renderer.DrawWindow(canvas);
        NeedsDraw = false;
    }

    /// <summary>
    /// Compacting, so that the room of what went is given back rather than kept committed: the large-object heap too,
    /// where pictures' bytes live, which a collection otherwise only sweeps, the spare texels of disposed textures, and
    /// what the drawing library freed.
    /// </summary>
    private void CollectWhenDue()
    {
        if (_isCollectionDue)
        {
            _isCollectionDue = false;
            Texels.Release();
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            Machine.GiveBackFreeMemory();
        }
    }

    public void Resize(int windowWidth, int windowHeight) => Display.ResizeWindow(windowWidth, windowHeight);

    public void SetPaused(bool isPaused)
    {
        Enter();
        Graph.ReportPause(isPaused);
        if (isPaused)
        {
            Input.CancelTouches();
            Settings.Save();
        }
    }

    /// <summary>Asks the host to end the process after this frame. The first status holds.</summary>
    public void Quit(int exitCode = 0) => ExitCode ??= exitCode;

    /// <summary>Says that the picture has changed.</summary>
    public void Invalidate() => NeedsDraw = _hasChanged = true;

    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        _isDisposed = true;
        try
        {
            Enter();
            Graph.DestroyEverything();
            Queue.Close();
            Singletons.Dispose();
            Settings.Save();
            Renderer.Dispose();
        }
        finally
        {
            // Whatever failed above, the folder is free for the next run, and this one is no longer current.
            Ambient.Value = null;
            SynchronizationContext.SetSynchronizationContext(_outerContext);
            _ownFolderLock?.Dispose();
        }
    }

    /// <summary>
    /// A folder where no lock can be taken is the run's first refusal, said at the default level: a folder that refuses
    /// the lock's file refuses the saves as well, and those then go to the verbose log.
    /// </summary>
    private static void ReportLock(FolderLock folderLock)
    {
        if (folderLock.Note is not { } note)
        {
            return;
        }

        if (folderLock.IsHeld)
        {
            Log.Warning(note);
        }
        else
        {
            UserFolder.Report(note);
        }
    }

    internal void Wake() => WorkArrived?.Invoke();

    /// <summary>Runs a callback so that its failure does not take the frame with it.</summary>
    internal void Guard(Component? source, Action callback) => Guard(source, static (callback, _) => callback(), callback, 0);

    /// <inheritdoc cref="Guard(Component?, Action)"/>
    /// <remarks>With its arguments given apart, so that a static callback makes no closure on paths taken every frame.</remarks>
    internal void Guard<TFirst, TSecond>(Component? source, Action<TFirst, TSecond> callback, TFirst first, TSecond second)
    {
        try
        {
            callback(first, second);
        }
        catch (Exception error)
        {
            Report(source, error);
        }
    }

    /// <summary>
    /// The one way to the log's sink: every line that reaches it is one line, and one of a bounded length unless it
    /// tells of an error of the program (<see cref="LogLine"/>).
    /// </summary>
    internal void WriteLog(LogLevel level, string line) =>
        Options.LogSink(level, level < LogLevel.Error ? LogLine.Bounded(LogLine.Escaped(line)) : LogLine.Escaped(line));

    internal void Report(Component? source, Exception error)
    {
        // A screen cannot be left half built: the way back may be in the half that is missing.
        if (error is FatalException or TemplateException)
        {
            if (ExitCode is null)
            {
                WriteLog(LogLevel.Fatal, error.Message);
            }

            Quit((error as FatalException)?.ExitCode ?? FatalException.BadConfiguration);
        }
        else if (ExitCode is null or 0)
        {
            // After a fatal failure the rest of the frame trips over what is missing; that is not news.
            WriteLog(LogLevel.Error, source is null ? $"{error}" : $"{source}: {error}");
        }
    }

    private void Enter()
    {
        if (Ambient.Value != this)
        {
            Ambient.Value = this;
        }

        SynchronizationContext.SetSynchronizationContext(Queue);
    }
}
