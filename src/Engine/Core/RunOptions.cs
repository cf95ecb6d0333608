using System.Reflection;

namespace Ombrix.Engine;

/// <summary>Everything that a host decides before a run starts.</summary>
public sealed record RunOptions
{
    /// <summary>The folder that holds Resources, Script/Resources and Assets.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>Folders of the same shape, laid over the content; the first that has a file wins.</summary>
    public IReadOnlyList<string> Overlays { get; init; } = [];

    /// <summary>The user's folder, which holds the settings file and the cache folder.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where the developer tools write.</summary>
    public string OutFolder { get; init; } = "out";

    public BuildFlags Build { get; init; } = BuildFlags.Desktop;

    /// <summary>The window's size in pixels at the start.</summary>
    public int Width { get; init; } = 1024;

    /// <inheritdoc cref="Width"/>
    public int Height { get; init; } = 768;

    /// <summary>Null for a different game each time.</summary>
    public int? Seed { get; init; }

    public bool Verbose { get; init; }

    /// <summary>
    /// Whether the frame after a screen or pop-up has gone begins with a full collection. In play the collector reaches
    /// gen2 only every few minutes, and what closed screens leave piles up by tens of megabytes meanwhile; at such a
    /// change the app rests, and the collection takes a few milliseconds. Hosts that walk screens by the thousand leave
    /// it off.
    /// </summary>
    public bool CollectsAfterScreens { get; init; }

    /// <summary>The command line as the app sees it, the program's name first.</summary>
    public IReadOnlyList<string> Arguments { get; init; } = ["playbox"];

    /// <summary>Where templates' component names are looked up, beside the engine itself.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>The resource paths of the scenes' templates, by scene index.</summary>
    public IReadOnlyList<string> Scenes { get; init; } = [];

    /// <summary>Called inside the run before its first scene is loaded, to hand it singletons or settings.</summary>
    public Action? BeforeFirstScene { get; init; }

    public IAndroidSide? AndroidSide { get; init; }

    /// <summary>Looks up an environment variable.</summary>
    public Func<string, string?> Environment { get; init; } = System.Environment.GetEnvironmentVariable;

    /// <summary>Takes each log line; may be called from any thread.</summary>
    public Action<LogLevel, string> LogSink { get; init; } = (_, line) => Console.Error.WriteLine(line);

    /// <summary>The app's temporary cache folder. Saved pictures and photos live here, so the system never purges it.</summary>
    public string CacheFolder => Path.GetFullPath(Path.Combine(DataFolder, "cache")).Replace('\\', '/');
}
