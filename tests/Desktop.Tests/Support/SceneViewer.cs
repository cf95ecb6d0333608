namespace Ombrix.Desktop.Tests;

/// <summary>This assembly as a program: it shows a scene of the tests in the game's own window host.</summary>
internal static class SceneViewer
{
    /// <summary>Set to "1", it turns the verbose log on.</summary>
    public const string VerboseVariable = "PROBE_VERBOSE";

    public static RunOptions Options(string content, string scene, string data) => new()
    {
        ContentFolder = content,
        DataFolder = data,
        Scenes = [scene],
        Assemblies = [typeof(SceneViewer).Assembly],
        Seed = 1,
    };

    public static ChildProcess Start(
        VirtualDisplay display, string renderer, RunOptions options, params (string, string?)[] environment) =>
        ChildProcess.Dotnet(
            "Desktop.Tests.dll", display, [renderer, options.ContentFolder, options.Scenes[0], options.DataFolder], environment);

    public static int Main(string[] arguments) => new WindowHost(Enum.Parse<RendererKind>(arguments[0], ignoreCase: true))
        .Show(Options(arguments[1], arguments[2], arguments[3]) with
        {
            Verbose = Environment.GetEnvironmentVariable(VerboseVariable) == "1",
        });
}
