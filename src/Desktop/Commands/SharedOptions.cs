using System.CommandLine;
using Ombrix.Frame;
using Ombrix.Tools;
using static Ombrix.Desktop.OptionKinds;

namespace Ombrix.Desktop;

/// <summary>The options that the game and the tools have in common.</summary>
internal sealed class SharedOptions
{
    private const string DefaultApp = AppBoot.DefaultApp;

    private readonly Option<string> _app =
        Name("--app", $"Which app of the family: ring, sticker or another folder of content/apps [default: {DefaultApp}]");

    private readonly Option<string> _renderer =
        Choice("--renderer", "How to draw [default: gl on a graphics card, else software]", ["gl", "software"]);

    private readonly Option<bool> _phone = new("--phone") { Description = "A portrait phone in place of the landscape tablet" };
    private readonly Option<string> _content = Folder("--content", "The pictures, sounds and levels [default: the checkout's]");
    private readonly Option<string> _data = Folder("--data", "Settings and saved pictures [default: the user's own folder]");
    private readonly Option<string> _out = Folder("--out", "Where the tools write, jobs' files too [default: out]");

    /// <summary>The game writes nowhere but its data folder, so its help leaves --out out; it still takes one.</summary>
    private readonly Option<string> _gameOut = Folder("--out", "");
    private readonly Option<string> _seed = Number("--seed", "Makes chance repeatable");
    private readonly Option<bool> _verbose = new("--verbose") { Description = "Log every step to standard error" };

    public void AddTo(RootCommand game, Command tools)
    {
        foreach (var option in new Option[] { _app, _phone, _renderer, _content, _data, _seed, _verbose })
        {
            option.Recursive = true;
            game.Add(option);
        }

        _gameOut.Hidden = true;
        game.Add(_gameOut);
        tools.Add(_out);
    }

    /// <exception cref="FatalException">The content folder does not exist.</exception>
    public RunOptions Read(ParseResult parsed, string? platform = null)
    {
        var app = parsed.GetValue(_app) ?? DefaultApp;
        var content = parsed.GetValue(_content) ?? FindContent();
        if (!Directory.Exists(Path.Combine(content, "Resources")))
        {
            throw new FatalException($"{content}: is not a content folder (it has no Resources); name one with --content");
        }

        var shape = parsed.GetValue(_phone) ? Window.Phone : Window.Tablet;
        var options = new RunOptions
        {
            ContentFolder = content,
            DataFolder = DataFolder(parsed) ?? UserFolder(platform is null or "desktop" ? app : $"{app}-{platform}"),
            OutFolder = parsed.GetValue(_out) ?? parsed.GetValue(_gameOut) ?? "out",
            Width = shape.Width,
            Height = shape.Height,
            Seed = parsed.GetValue(_seed) is { } seed ? int.Parse(seed) : null,
            Verbose = parsed.GetValue(_verbose),
            CollectsAfterScreens = true,
            LogSink = WriteLog,
        };
        return AppBoot.Configure(options, app, new DeveloperTools());
    }

    public string? DataFolder(ParseResult parsed) => parsed.GetValue(_data);

    public RendererKind? RendererKind(ParseResult parsed) =>
        parsed.GetValue(_renderer) is { } name ? Enum.Parse<RendererKind>(name, ignoreCase: true) : null;

    /// <summary>The nearest "content" beside or above the program, which in a checkout is built a few folders down.</summary>
    private static string FindContent()
    {
        const string Name = "content";
        var folder = AppContext.BaseDirectory;
        while (folder is not null && !Directory.Exists(Path.Combine(folder, Name)))
        {
            folder = Path.GetDirectoryName(folder);
        }

        return Path.Combine(folder ?? "", Name);
    }

    /// <summary>
    /// Each app of the family has its own, because they number their places differently. So has each platform: a store
    /// review that the phone had stored as over would make the desktop game wait for videos that it cannot show.
    /// </summary>
    private static string UserFolder(string name) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Product.Maker, Product.Name, name);

    /// <summary>The run's sink, which is handed each line already made one line.</summary>
    private static void WriteLog(LogLevel level, string line)
    {
        if (level is LogLevel.Warning or LogLevel.Fatal)
        {
            Product.Complain(line);
        }
        else
        {
            (level == LogLevel.Progress ? Console.Out : Console.Error).WriteLine(line);
        }
    }
}
