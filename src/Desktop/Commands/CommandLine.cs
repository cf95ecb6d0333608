/*
 * Turns the program's arguments into one of two actions, playing an app or running a developer
 * tool. Execute builds the command tree, parses the arguments and invokes Play or RunTools, which
 * both read their RunOptions from the same ParseResult. Play goes straight on to Show, which opens
 * the window, while RunTools hands Show to ToolBox as a callback.
 */
using System.CommandLine;
using Ombrix.AndroidSide;
using Ombrix.Tools;
using static Ombrix.Desktop.OptionKinds;

namespace Ombrix.Desktop;

/// <summary>The program's commands and options.</summary>
internal sealed class CommandLine
{
    private readonly SharedOptions _shared = new();

    /// <summary>What the user typed to start the program, which the scripts that start it pass on.</summary>
    public const string RunAsVariable = "PLAYBOX_RUN_AS";

    private readonly Option<string> _platform = Choice("--platform",
        "Whose behaviour to show: desktop, the game for families; android, the phone's, against a stand-in for its own "
        + "code; editor, the game's developers' view: the store review counts as passed, every button shows and the "
        + "indexes are made anew at the start [default: desktop]",
        ["desktop", "android", "editor"]);

    private readonly Option<string> _scene = Choice("--scene", "Open a developer scene in a window", ToolBox.SceneNames);

    private readonly Option<string> _job =
        Choice("--do", "Press one tool's button without a display, and exit", ToolBox.JobNames);

    private readonly Argument<string?> _jobFile = new("JOB.json")
    {
        Description = "Render the store asset that this file describes; needs no display",
        Arity = ArgumentArity.ZeroOrOne,
    };

    /// <summary>Does what the arguments ask and answers the exit status.</summary>
    /// <exception cref="FatalException">The arguments are wrong, or the work cannot begin.</exception>
    public int Execute(string[] arguments)
    {
        var tools = new Command("tools", "The developer tools; by default the store-screenshot maker, in a window")
        {
            _jobFile, _scene, _job,
        };
        tools.SetAction(RunTools);
        var root = new RootCommand(Description) { _platform, tools };
        // An empty variable counts as unset, and the help then keeps the library's own name for
        // the program.
        if (Environment.GetEnvironmentVariable(RunAsVariable) is { Length: > 0 } runAs)
        {
            root.HelpName = runAs;
        }

        root.SetAction(Play);
        // Has to come before Parse, which only knows the options that are already in the tree.
        _shared.AddTo(root, tools);

        // Without a replacer, an argument that begins with @ is taken literally and not as a file
        // of further arguments.
        var parsed = root.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Only the first parse error is reported. The library's exception handler is off so that a
        // FatalException from Play or RunTools reaches the caller of Execute.
        return parsed.Errors is [var first, ..]
            ? throw new FatalException(first.Message)
            : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>The script that starts the program has two commands of its own, which build other programs.</summary>
    private static string Description => $"""
        {Product.Name}: games for small children. Without a command, plays the app of --app in a window.

        Through ./run there are two more commands:
          ./run art [FILTER]    bakes the drawings and sounds of art/ into content/, the same bytes every time
          ./run bench [GROUP]   measures the program's figures; ./run bench --help names the groups
        """;

    private int Play(ParseResult parsed)
    {
        var platform = parsed.GetValue(_platform);
        // The platform goes into the name of the default data folder: ring on android gets
        // "ring-android", while desktop or no platform gets plain "ring".
        var options = _shared.Read(parsed, platform);
        return Show(parsed, platform switch
        {
            "android" => options with { Build = BuildFlags.Android, AndroidSide = new Phone() },
            "editor" => options with { Build = BuildFlags.Editor },
            _ => options,
        });
    }

    private int RunTools(ParseResult parsed)
    {
        var (jobFile, scene, job) = (parsed.GetValue(_jobFile), parsed.GetValue(_scene), parsed.GetValue(_job));
        // The parser takes an unknown option, such as --scen, for the job file, so it is caught
        // here.
        if (jobFile is ['-', ..])
        {
            throw new FatalException($"Unrecognized option '{jobFile}'.");
        }

        // Giving none of the three is allowed, and ToolBox then receives three nulls.
        if (new[] { jobFile, scene, job }.Count(given => given is not null) > 1)
        {
            throw new FatalException("Give only one of a job file, --scene and --do.");
        }

        // The data folder is null here unless --data was given, whereas Read fills in the user's
        // folder.
        var request = new ToolRequest(jobFile, scene, job, _shared.DataFolder(parsed));
        return ToolBox.Execute(request, _shared.Read(parsed), options => Show(parsed, options));
    }

    private int Show(ParseResult parsed, RunOptions options) => new WindowHost(_shared.RendererKind(parsed)).Show(options);
}
