/*
 * Starts the built program as its own process and judges it by exit status, printed lines, window
 * pixels and files. Start gives each run the data folder of the test's own temporary folder; tests
 * that need other variables, a tracer or no data folder go through ChildProcess directly. Those
 * with a window run on a VirtualDisplay and wait for a picture, a colour or a log line before they
 * act, as the program runs at its own pace.
 */
using Ombrix.Frame;
using Ombrix.Services;
using SkiaSharp;

namespace Ombrix.Desktop.Tests;

/// <summary>The program as a user starts it.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [LinuxTheory]
    [InlineData("--colour", 2, "--colour")]
    [InlineData("--app chess", 2, "there are merge, ")]
    [InlineData("--seed many", 2, "--seed")]
    [InlineData("--out --phone", 2, "--out")]
    [InlineData("--content /no/such/folder", 2, "/no/such/folder")]
    [InlineData(
        "--content /no/such\n\u001b[31mplaybox:\u202eforged\u0085", 2, "/no/such\\n\\u001b[31mplaybox:\\u202eforged\\u0085")]
    [InlineData("tools --colour", 2, "--colour")]
    [InlineData("tools --do nothing", 2, "--do")]
    [InlineData("tools job.json --do index", 2, "only one")]
    [InlineData("tools no-such-job.json", 2, "no-such-job.json")]
    [InlineData("--phone", 1, "no display")]
    [InlineData("tools", 1, "no display")]
    public void A_failure_is_one_line_and_its_status(string arguments, int status, string named)
    {
        // Only spaces part the arguments, so the path with a line break and control characters
        // arrives as one. Printed raw, its line break would make two error lines; escaped, it
        // stays one, and the check below goes through that line character by character.
        using var program = Start(display: null, arguments.Split(' '));

        Assert.Equal(status, program.Exit());
        Assert.Contains(named, Assert.Single(program.Errors));
        Assert.DoesNotContain(program.Errors.Single(), LogLine.NeedsEscape);
        Assert.Empty(program.Output);
    }

    [LinuxFact]
    public void A_missing_configuration_ends_the_start_with_one_line()
    {
        using var display = new VirtualDisplay();
        var scene = $"Resources/{AppBoot.ScenePath}.prefab";
        // The scene is supplied so that it is not what the start fails on. The display rules out
        // the failure of status 1, which has another cause.
        _folder.Write(scene, File.ReadAllText(Path.Combine(Repo.Content, scene)));

        using var program = Start(display, "--content", _folder.Path);

        Assert.Equal(2, program.Exit());
        Assert.Single(program.Errors);
    }

    [LinuxTheory]
    [InlineData("--renderer software", 4 / 3.0)]
    [InlineData("--renderer gl --app ring", 4 / 3.0)]
    [InlineData("--phone --platform android --app sticker", 9 / 16.0)]
    public void The_app_fits_a_small_display_draws_says_nothing_and_keeps_its_settings_on_SIGTERM(string arguments, double aspect)
    {
        using var display = new VirtualDisplay(1000, 700);
        using var program = Start(display, arguments.Split(' '));

        var window = display.WaitForWindow(program);
        Assert.InRange(window.Height, 600, 699);
        // A window is a whole number of pixels wide. At a height of 600 one pixel shifts the ratio
        // by 1/600, about 0.0017, so the tolerance forgives rounding but little more.
        Assert.Equal(aspect, (double)window.Width / window.Height, tolerance: 0.002);
        program.WaitUntil("a picture", () => display.Capture(window).Any(pixel => pixel != SKColors.Black));

        Assert.Equal(0, program.Terminate());
        Assert.Empty(program.Output.Concat(program.Errors));
        // Read after the program has ended, so the settings must have reached the disk by then.
        Assert.Contains("STR_KEY_NOT_FIRST_RUN", File.ReadAllText(_folder["data/settings.json"]));
    }

    /// <summary>
    /// One folder serves one run at a time. A second start says so in one line and writes nothing; a first run that was
    /// killed leaves the folder free at once.
    /// </summary>
    [LinuxFact]
    public void A_second_start_on_a_folder_in_use_is_refused_until_the_first_has_ended_even_by_SIGKILL()
    {
        using var display = new VirtualDisplay();
        using var first = Start(display, "--renderer", "software");
        // The second start must find the folder taken, so the first has to be well under way
        // before it.
        first.WaitUntil("the first start's settings", () => File.Exists(_folder["data/settings.json"]));
        display.WaitForWindow(first);
        var before = File.ReadAllBytes(_folder["data/settings.json"]);

        using (var second = Start(display, "--renderer", "software"))
        {
            Assert.Equal(1, second.Exit());
            var line = Assert.Single(second.Errors);
            Assert.Contains($"{_folder["data"]}: another {Product.Name} uses this folder", line);
        }

        Assert.Equal(before, File.ReadAllBytes(_folder["data/settings.json"]));
        // SIGKILL leaves the first run no chance to tidy up, so the third start succeeds only if
        // the claim on the folder ends with its process. Exit makes sure that process is gone
        // first.
        first.Kill();
        first.Exit();

        using var third = Start(display, "--renderer", "software");
        display.WaitForWindow(third);
        Assert.Equal(0, third.Terminate());
        Assert.Empty(third.Errors);
    }

    /// <summary>
    /// The last case names an OpenGL library that does not exist: the program has to fall back to
    /// software although gl was asked for. In the other cases the null removes the variable.
    /// </summary>
    [LinuxTheory]
    [InlineData("--renderer=gl", "GlRenderer")]
    [InlineData("--renderer=software", "SoftwareRenderer")]
    [InlineData("--seed=1", "SoftwareRenderer")] // This display's OpenGL is emulated.
    [InlineData("--renderer=gl", "SoftwareRenderer", "/no/such/libGL.so")]
    public void A_click_changes_the_picture(string option, string renderer, string? glLibrary = null)
    {
        // A scene that owes nothing to the app's screens: a text field whose red placeholder goes when it is clicked.
        _folder.Write($"Resources/{AppBoot.ScenePath}.prefab", """
            { "children": [{
                "name": "Field",
                "components": { "Canvas": {}, "Image": { "color": "#0000FF" }, "InputField": { "placeholder": "@Hint" } },
                "children": [{ "name": "Hint", "stretch": true, "components": { "Image": { "color": "#FF0000" } } }]
            }] }
            """);
        using var display = new VirtualDisplay();
        using var program = ChildProcess.Dotnet("playbox.dll", display,
            [option, "--verbose", "--content", _folder.Path, "--data", _folder["data"]], ("SDL_OPENGL_LIBRARY", glLibrary));
        // The hint is stretched over the field, so this pixel is red while the placeholder shows
        // and turns to the field's blue once it goes. The click lands elsewhere in the same field.
        display.WaitForColour(program, 500, 400, SKColors.Red);

        display.Click(100, 100);

        display.WaitForColour(program, 500, 400, SKColors.Blue);
        // The whole line has to match, size included. It is waited for because error lines arrive
        // on another thread.
        program.WaitUntil(renderer, () => program.Errors.Contains($"{renderer} draws 1024 x 768 pixels"));
    }

    [LinuxFact]
    public void A_plain_start_makes_no_connection_to_any_network()
    {
        using var display = new VirtualDisplay();
        _folder.Write("data/settings.json", $$"""{ "{{DataPrivacy.KEY_DISABLE_UIPRIVACY}}": 1 }""");
        // With -f, strace puts the process id in front of each call, and the first call is the
        // program's own start. The first word of this file is therefore the id to send SIGTERM to;
        // Terminate would hit the tracer instead.
        var trace = _folder["connections.txt"];

        using var program = ChildProcess.Traced(trace, "playbox.dll", display, ["--verbose", "--data", _folder["data"]]);

        // The store check, the IP lookup and the resource pack's check have all ended by then.
        program.WaitUntil("the start's checks", () => program.Errors.Contains("IPInfo  OnHttpRequestFinished")
            && program.Errors.Contains("Appversion ParseFinished callbackFinished")
            && program.Errors.Any(line => line.StartsWith("CloudRes Config.main.urlVersionCloudRes")));
        program.WaitUntil(
            "a picture", () => display.Capture(display.WaitForWindow(program)).Any(pixel => pixel != SKColors.Black));

        // The tracer ends with the program, and has then written all.
        using (var end = new ChildProcess("kill", ["-TERM", File.ReadLines(trace).First().Split(' ')[0]]))
        {
            end.Exit();
        }

        Assert.Equal(0, program.Exit());
        // This text is also part of AF_INET6, so both kinds of internet address are caught, while
        // local sockets such as the display's may appear.
        Assert.DoesNotContain(File.ReadAllLines(trace), line => line.Contains("AF_INET"));
    }

    [LinuxFact]
    public void A_tool_needs_no_display_prints_only_progress_and_leaves_the_players_settings_alone()
    {
        // The text is no JSON, so a tool that saved settings to this folder, which Start passes to
        // it, would replace it.
        var settings = _folder.Write("data/settings.json", "the player's");

        using var program = Start(display: null, "tools", "--do", "icons", "--out", _folder["out"]);

        Assert.Equal(0, program.Exit());
        Assert.Empty(program.Errors);
        Assert.NotEmpty(program.Output);
        Assert.Equal("the player's", File.ReadAllText(settings));
    }

    [LinuxTheory]
    [InlineData("--help", "./run [command] [options]", "./run bench", "editor, the game's developers' view")]
    [InlineData("tools --help", "./run tools [<JOB.json>] [options]", "--out <DIR>", "--do <")]
    public void The_help_speaks_of_what_the_user_typed(string arguments, params string[] said)
    {
        // Started without Start, which would add --data to what the user typed. The variable holds
        // the command that the help has to show in its examples.
        using var program = ChildProcess.Dotnet("playbox.dll", null, arguments.Split(' '), (CommandLine.RunAsVariable, "./run"));

        Assert.Equal(0, program.Exit());
        var help = string.Join('\n', program.Output);
        Assert.All(said, words => Assert.Contains(words, help));
        // Works both ways: the tools' help must mention --out, and the general help must not.
        Assert.Equal(arguments.StartsWith("tools"), help.Contains("--out"));
    }

    /// <summary>
    /// Two calls within a test share one data folder, which the test of a folder in use relies on.
    /// The folder need not exist beforehand.
    /// </summary>
    private ChildProcess Start(VirtualDisplay? display, params string[] arguments) =>
        ChildProcess.Dotnet("playbox.dll", display, [.. arguments, "--data", _folder["data"]]);
}
