namespace Ombrix.Tools;

/// <summary>What is asked of the tools: at most one of the first three, and with none the screenshot maker.</summary>
/// <param name="JobFile">The description of one store asset.</param>
/// <param name="Scene">One of <see cref="ToolBox.SceneNames"/>.</param>
/// <param name="Job">One of <see cref="ToolBox.JobNames"/>.</param>
/// <param name="DataFolder">The tools keep their settings in a folder inside it. With none, each run starts afresh.</param>
public sealed record ToolRequest(string? JobFile = null, string? Scene = null, string? Job = null, string? DataFolder = null);

/// <summary>The one way into the developer tools.</summary>
public static class ToolBox
{
    /// <summary>In game time: by then a scene has shown its first screen.</summary>
    private const float StartSeconds = 0.5f;

    /// <summary>The jobs of "--do". Each gets the tool player's options and answers the exit status.</summary>
    private static readonly Dictionary<string, Func<RunOptions, int>> Jobs = new()
    {
        ["screenshots"] = options => Pressing<UIScreenShotController>(options, maker =>
        {
            maker.Finished += () => Run.Current.Quit();
            maker.OnClickSaveAuto();
        }),
        ["icons"] = options => WithoutScene(options, () => ImageConvert.main.ConvertAppIcon()),
        ["levels"] = options => Pressing<AutoGuankaJson>(options with { Scenes = [AutoGuankaJson.ScenePath] }, maker =>
        {
            maker.OnClickBtnGuanka();
            Run.Current.Quit();
        }),
        ["index"] = options => WithoutScene(options, () => MakeResConfig.main.MakeConfigAll()),
        ["masks"] = options => WithoutDisplay(CreateMaskScene.Pressing(options, maker => maker.OnClickMask())),
        ["thumbs"] = options => WithoutDisplay(CreateMaskScene.Pressing(options, maker => maker.OnClickThumb())),
        ["number"] = options => WithoutDisplay(CreateMaskScene.Pressing(options, maker => maker.OnClickGuankaJson())),
    };

    /// <summary>The developer scenes of "--scene", with the resource paths of their templates.</summary>
    private static readonly Dictionary<string, string> Scenes = new()
    {
        ["masks"] = CreateMaskScene.ScenePath,
        ["levels"] = AutoGuankaJson.ScenePath,
        ["texture"] = TestTextureScene.ScenePath,
        ["coverflow"] = "Scene/CoverFlowScene",
        ["sdk"] = "Scene/SdkScene",
    };

    public static IEnumerable<string> JobNames => Jobs.Keys;

    public static IEnumerable<string> SceneNames => Scenes.Keys;

    /// <summary>Does what is asked and answers the exit status.</summary>
    /// <param name="options">The game's. The player's settings are neither read nor written.</param>
    /// <param name="showInWindow">Plays a run in a window to its end.</param>
    public static int Execute(ToolRequest request, RunOptions options, Func<RunOptions, int> showInWindow)
    {
        using var scratch = request.DataFolder is null ? ScratchFolder.Make() : null;
        options = options with
        {
            Build = BuildFlags.ToolPlayer,
            DataFolder = request.DataFolder is { } given
                ? Path.Combine(given, ScratchFolder.SettingsFolder)
                : scratch!.Settings,
        };
        return request switch
        {
            { Job: { } job } => Jobs[job](options),
            { JobFile: { } file } => WithoutDisplay(options with { Arguments = [.. options.Arguments, file] }),
            { Scene: { } scene } => showInWindow(options with { Scenes = [Scenes[scene]] }),
            _ => showInWindow(options),
        };
    }

    /// <summary>Does work that needs a run's folders and singletons, but no scene and no frames.</summary>
    private static int WithoutScene(RunOptions options, Action work)
    {
        using var run = new Run(options, new HeadlessMachine());
        work();
        return run.ExitCode ?? 0;
    }

    /// <summary>Starts the first scene without a display, and hands its tool to <paramref name="press"/>.</summary>
    private static int Pressing<TTool>(RunOptions options, Action<TTool> press) where TTool : Component
    {
        var pressSoon = () => Clock.Delay(StartSeconds, () => press(Scene.FindAll<TTool>()[0]));
        return WithoutDisplay(options with { BeforeFirstScene = options.BeforeFirstScene + pressSoon });
    }

    /// <summary>Steps the first scene as fast as it goes, until it quits. An exception in a callback fails the job.</summary>
    private static int WithoutDisplay(RunOptions options)
    {
        var hasFailed = false;
        var machine = new HeadlessMachine();
        using var run = new Run(options with { LogSink = Watch }, machine);
        run.Start();
        while (run.ExitCode is null && !hasFailed)
        {
            machine.Now += TimeSpan.FromSeconds(HeadlessHost.FrameSeconds);
            run.Step(HeadlessHost.FrameSeconds);
        }

        return hasFailed ? FatalException.WorkFailed : run.ExitCode!.Value;

        void Watch(LogLevel level, string line)
        {
            hasFailed |= level == LogLevel.Error;
            options.LogSink(level, line);
        }
    }
}
