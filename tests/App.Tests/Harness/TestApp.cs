using System.Text;
using System.Text.Json.Nodes;
using Ombrix.AndroidSide;

namespace Ombrix.Tests;

/// <summary>
/// The real app on the real content, with a temporary data folder, a hand-stepped clock and seeded chance. An
/// exception in a callback fails the test at once; a key that the content lacks fails it at the end.
/// Use it from a test that is not async.
/// </summary>
public sealed partial class TestApp : IDisposable
{
    private const string CommonConfig = "Resources/ConfigData/config/config_common.json";
    private const string SceneFile = $"Resources/{AppBoot.ScenePath}.prefab";

    /// <summary>Covers the portrait start's delay and the late layout passes.</summary>
    private const float StartSeconds = 0.5f;

    /// <summary>Covers the health notice, on the channels that show it.</summary>
    private const float HomeSeconds = 3;

    private readonly TempFolder _folder = new();
    private bool _isRunning;

    private TestApp(AppSetup setup, bool isBlank)
    {
        Setup = setup;
        Machine = new HeadlessMachine { Locale = setup.Locale };
        try
        {
            LayOverlay(isBlank);
            Start(StoreSettings);
        }
        catch
        {
            Host?.Run.Dispose();
            _folder.Dispose();
            throw;
        }
    }

    public AppSetup Setup { get; }

    /// <summary>The current run's host, for fingers, keys and frames beyond the shorthands here.</summary>
    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>The current run's Android side, which records its calls. Only an Android build talks to it.</summary>
    public Phone Android { get; private set; } = null!;

    /// <summary>The wall clock, the locale, and what was spoken and opened. It lasts across restarts.</summary>
    public HeadlessMachine Machine { get; }

    public string DataFolder => _folder["data"];
    public string OutFolder => _folder["out"];
    public int? ExitCode => Host.Run.ExitCode;
    public IEnumerable<(LogLevel Level, string Text)> Lines => Host.Lines;
    public IEnumerable<string> Warnings => Host.LinesOf(LogLevel.Warning);

    /// <summary>Starts the app and lets it reach its first screen.</summary>
    public static TestApp Boot(AppSetup? setup = null) => new(setup ?? new(), isBlank: false);

    /// <summary>Starts the scene with its canvases, world and services but shows no screen: a stage for one view.</summary>
    public static TestApp Blank(AppSetup? setup = null) => new(setup ?? new(), isBlank: true);

    /// <summary>Starts the app as one who has accepted the privacy policy before, and waits for the home screen.</summary>
    public static TestApp AtHome(AppSetup? setup = null) =>
        Boot((setup ?? new()) with { Consented = true }).WaitUntil(() => HomeViewController.main.isActive, HomeSeconds);

    /// <summary>Closes the app and starts it again on the same data folder.</summary>
    /// <param name="meanwhile">Runs while the app is closed.</param>
    public TestApp Restart(Action? meanwhile = null)
    {
        Stop();
        meanwhile?.Invoke();
        Start(beforeScene: null);
        return this;
    }

    public void Dispose()
    {
        try
        {
            Stop();
        }
        finally
        {
            _folder.Dispose();
        }
    }

    private void Start(Action? beforeScene)
    {
        Android = new Phone { IsRecording = true };
        Setup.Android?.Invoke(Android);
        var options = new RunOptions
        {
            ContentFolder = Repo.Content,
            Overlays = [_folder["overlay"]],
            DataFolder = DataFolder,
            OutFolder = OutFolder,
            Build = Setup.Build,
            Width = Setup.Phone ? 576 : 1024,
            Height = Setup.Phone ? 1024 : 768,
            Seed = Setup.Seed,
            Verbose = Setup.Verbose,
            Assemblies = [typeof(TestApp).Assembly],
            AndroidSide = Setup.Build.System == TargetSystem.Android ? Android : null,
            Environment = Setup.Environment.GetValueOrDefault,
            BeforeFirstScene = beforeScene,
        };
        var host = Host = new HeadlessHost(Setup.Adjust(AppBoot.Configure(options, Setup.App, Setup.Tools)), Machine);
        if (Setup.AfterFrame is { } afterFrame)
        {
            host.AfterFrame = () => afterFrame(host);
        }

        _isRunning = true;
        Host.Wait(StartSeconds);
        FailOnComplaint();
    }

    private void Stop()
    {
        if (!_isRunning)
        {
            return;
        }

        _isRunning = false;
        var missing = MissingKeys.All;
        Host.Dispose();
        FailOnComplaint();
        Assert.True(Setup.AllowMissingKeys || missing.Count == 0, $"The content lacks: {string.Join(", ", missing)}");
    }

    private void FailOnComplaint()
    {
        if (!Setup.AllowFatal && Host.LinesOf(LogLevel.Fatal).FirstOrDefault() is { } complaint)
        {
            Assert.Fail(complaint);
        }
    }

    private void LayOverlay(bool isBlank)
    {
        if (isBlank)
        {
            Lay(SceneFile, ReadContent(SceneFile).Replace($"\"{nameof(AppScene)}\": {{", $"\"{nameof(AppSceneBase)}\": {{"));
        }

        if (Setup.Channel is not null)
        {
            Lay("Assets/GameData/common/channel.json", new JsonObject { ["channel_android"] = Setup.Channel }.ToJsonString());
        }

        if (Setup.Config.Count > 0)
        {
            var config = JsonNode.Parse(ReadContent(CommonConfig))!;
            foreach (var (key, value) in Setup.Config)
            {
                config[key] = value?.DeepClone();
            }

            Lay(CommonConfig, config.ToJsonString());
        }

        foreach (var (path, content) in Setup.Files)
        {
            Lay(path, content);
        }
    }

    private void Lay(string path, object content) =>
        _folder.Write($"overlay/{path}", content as byte[] ?? Encoding.UTF8.GetBytes((string)content));

    private string ReadContent(string path) =>
        File.ReadAllText(new[] { $"{Repo.Content}/apps/{Setup.App}/{path}", $"{Repo.Content}/{path}" }.First(File.Exists));

    private void StoreSettings()
    {
        if (Setup.Consented)
        {
            Common.SetBool(DataPrivacy.KEY_DISABLE_UIPRIVACY, true);
        }

        foreach (var (key, value) in Setup.Stored)
        {
            switch (value)
            {
                case string text:
                    Settings.SetString(key, text);
                    break;
                case float number:
                    Settings.SetFloat(key, number);
                    break;
                default:
                    Settings.SetInt(key, Convert.ToInt32(value));
                    break;
            }
        }
    }
}
