/*
 * Starts a headless run for a test and records what components in it are told. Stage builds the
 * run's options over a temporary folder, starts the host, then takes the camera and canvas of the
 * loaded scene or makes its own. Probes note their callbacks in a shared Journal, which a test
 * reads after it has driven the host.
 */
namespace Ombrix.Engine.Tests;

/// <summary>A headless run with an empty 200 × 100 screen, a camera, a canvas, and a folder for one test's content.</summary>
internal sealed class Stage : IDisposable
{
    public Stage(Func<RunOptions, RunOptions>? adjust = null)
    {
        var options = new RunOptions
        {
            ContentFolder = Showcase.Folder,
            Overlays = [Folder["content"]],
            DataFolder = Folder["data"],
            Assemblies = [typeof(Stage).Assembly],
            Width = 200,
            Height = 100,
            Seed = 1,
        };
        // The change comes after the defaults, so a test can replace any of them, the data folder
        // included.
        Host = new HeadlessHost(adjust?.Invoke(options) ?? options);
        Camera = Camera.Main ?? new SceneObject("Camera").Add<Camera>(camera => camera.Transform.Depth = -10);
        Canvas = Scene.Find("Canvas") ?? new SceneObject("Canvas").Add<Canvas>().Object;
    }

    /// <summary>
    /// Set before the constructor's body runs, which already takes the content and data paths from
    /// it.
    /// </summary>
    public TempFolder Folder { get; } = new();
    public HeadlessHost Host { get; }
    public Camera Camera { get; }
    public SceneObject Canvas { get; }

    public static Stage OfShowcase() =>
        new(options => options with { Scenes = [Showcase.ScenePath], Width = 1024, Height = 768 });

    public void WriteResource(string path, string text)
    {
        // This lands in the overlay given to the run, and has to be on disk before the refresh
        // looks for it.
        Folder.Write("content/Resources/" + path, text);
        Host.Run.Content.Refresh();
    }

    /// <summary>A plain rectangle, placed from the middle of its parent.</summary>
    public SceneObject AddPanel(Color color, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var panel = new SceneObject("Panel", parent ?? Canvas);
        (panel.Transform.AnchoredPosition, panel.Transform.Size) = (position, size);
        panel.Add<Image>().Color = color;
        return panel;
    }

    public void Dispose()
    {
        // A run may still save settings as it ends, so its folder goes only afterwards.
        Host.Dispose();
        Folder.Dispose();
    }
}

/// <summary>Writes down the steps and events that it gets.</summary>
internal sealed class Probe : Component, IPressHandler, IClickHandler, IContactHandler, ITriggerHandler
{
    public Probe? Other { get; set; }
    public int Number { get; set; }
    public Action<string>? React { get; set; }
    public static List<string> Journal => PerRun.Get<List<string>>();

    public void OnPointerDown(PointerEvent eventData) => Note("down");

    public void OnPointerUp(PointerEvent eventData) => Note(eventData.IsCancelled ? "cancel" : "up");

    public void OnPointerClick(PointerEvent eventData) => Note("click");

    public void OnContact(Collider other) => Note("contact");

    public void OnTriggerEnter(Collider other) => Note("enter");

    /// <summary>
    /// Counts on from whatever Number holds, and leaves Journal and React alone.
    /// </summary>
    public void OnTriggerStay(Collider other) => Number++;

    public void OnTriggerExit(Collider other) => Note("exit");

    public void Hear(string text) => Note(text);

    protected override void OnCreate() => Note("create");

    protected override void OnStart() => Note("start");

    protected override void OnFrame() => React?.Invoke("frame");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string step)
    {
        // Noted before React runs, so a reaction finds its own step in the journal, and steps that
        // it causes come after. Hear("typed") on an object named A adds "A typed".
        Journal.Add($"{Object.Name} {step}");
        React?.Invoke(step);
    }
}
