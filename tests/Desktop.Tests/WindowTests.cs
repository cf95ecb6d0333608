using Ombrix.Engine.Tests;
using SkiaSharp;

namespace Ombrix.Desktop.Tests;

/// <summary>The window host on a real X server, with a scene that tells what reaches it.</summary>
public sealed class WindowTests : IDisposable
{
    private static readonly SKColor Red = new(255, 0, 0), Green = new(0, 255, 0);

    private readonly TempFolder _folder = new();
    private readonly VirtualDisplay _display = new();

    public void Dispose()
    {
        _display.Dispose();
        _folder.Dispose();
    }

    [LinuxTheory]
    [InlineData("software")]
    [InlineData("gl")]
    public void A_window_forced_out_of_shape_keeps_the_proportions_and_aims_clicks_right(string renderer)
    {
        using var probe = StartProbe(renderer);
        _display.WaitForColour(probe, 1023, 767, Red);

        _display.Do("windowsize %1 1000 600");
        probe.WaitFor("screen <800, 600>");
        _display.WaitForColour(probe, 99, 300, SKColors.Black);
        _display.WaitForColour(probe, 899, 599, Red);

        _display.Click(400, 100);
        probe.WaitFor("click <300, 500>");
        _display.WaitForColour(probe, 100, 0, Green);

        Assert.Equal(0, probe.Terminate());
        Assert.Empty(probe.Errors);
        Assert.Contains("goodbye", File.ReadAllText(_folder["data/settings.json"]));
    }

    [LinuxTheory]
    [InlineData("software", 2, 0)] // The kept pixels of still pictures are rounded once more.
    [InlineData("gl", 48, 0.002)] // A graphics card smooths edges in its own way.
    public void The_showcase_at_rest_looks_the_same_as_without_a_window(string renderer, int tolerance, double mostDiffering)
    {
        var options = SceneViewer.Options(Showcase.Folder, Showcase.ScenePath, _folder["data"]);
        using (var headless = new HeadlessHost(options))
        {
            headless.Wait(10).SavePicture(_folder["headless.png"]);
        }

        using var picture = SKBitmap.Decode(_folder["headless.png"]);
        var expected = picture.Pixels;
        using var viewer = SceneViewer.Start(_display, renderer, options);
        var window = _display.WaitForWindow(viewer);

        viewer.WaitUntil("the same picture", () => Differing() <= mostDiffering * expected.Length);
        Assert.Empty(viewer.Errors);

        int Differing() => _display.Capture(window).Zip(expected, Distance).Count(apart => apart > tolerance);

        static int Distance(SKColor a, SKColor b) =>
            Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
    }

    [LinuxFact]
    public void Wheel_keys_text_fingers_and_minimising_reach_the_scene()
    {
        using var probe = StartProbe("software", ("LANG", "zh_CN.UTF-8"), ("LANGUAGE", null));
        probe.WaitFor("locale zh-CN");

        _display.Do("windowfocus %1 mousemove --window %1 200 68 click 4");
        probe.WaitFor("wheel 1 at <200, 700>");

        _display.Click(10, 758);
        probe.WaitFor("focus");
        _display.Type("4 2 BackSpace 7 Return");
        probe.WaitFor("text 47");

        _display.Type("Escape Down");
        probe.WaitFor("back");
        probe.WaitFor("fingers <256, 576> <768, 384>");

        _display.Do("windowunmap %1");
        probe.WaitFor("paused True later");
        _display.Do("windowmap %1", evenIfHidden: true);
        probe.WaitFor("paused False later");
        _display.WaitForColour(probe, 500, 300, Red);
    }

    [LinuxFact]
    public void Speech_comes_out_of_the_sound_device()
    {
        var recording = _folder["speakers.raw"];
        using var probe = StartProbe("software", ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));
        Assert.False(File.Exists(recording), "The device was opened before the first sound.");

        _display.Do("windowfocus %1");
        _display.Type("Up");

        probe.WaitFor("spoke True");
        probe.WaitUntil("sound", () => File.Exists(recording) && File.ReadAllBytes(recording).Count(part => part != 0) > 10_000);
    }

    [LinuxFact]
    public void Only_web_and_mail_addresses_reach_the_system_and_its_file_dialog_answers()
    {
        var opened = _folder.Write("opened.txt", "");
        InstallProgram("xdg-open", $"echo \"$1\" >> '{opened}'");
        InstallProgram("zenity", "[ \"$1\" = --version ] && echo 4.0.0 || echo '/pictures/my 猫.png'");
        using var probe = StartProbe("software",
            ("PATH", $"{_folder["bin"]}:{Environment.GetEnvironmentVariable("PATH")}"),
            ("SDL_FILE_DIALOG_DRIVER", "zenity"), ("DBUS_SESSION_BUS_ADDRESS", "disabled:"));

        _display.Do("windowfocus %1");
        _display.Type("Left");

        probe.WaitFor("picked /pictures/my 猫.png");
        probe.WaitUntil("the addresses", () => File.ReadAllLines(opened).Length >= 2);
        Assert.Equal(["https://example.com/?a=1&b=2", "mailto:?subject=Look%21&body=a%20b"], File.ReadAllLines(opened).Order());
    }

    [LinuxFact]
    public void An_address_that_is_refused_or_cannot_be_opened_is_logged_with_its_host_and_without_its_secrets()
    {
        // With no opener on the path, the system fails to open even a web or mail address.
        using var probe = StartProbe("software", (SceneViewer.VerboseVariable, "1"), ("PATH", _folder["bin"]));

        _display.Do("windowfocus %1");
        _display.Type("Right");

        probe.WaitFor("asked");
        probe.WaitUntil("a line for each address", () => probe.Errors.Count(line => line.Contains(" opened")) >= 3);
        Assert.Contains("Not opened, as it is neither a web nor a mail address: javascript:***", probe.Errors);
        Assert.Contains(probe.Errors, line => line.StartsWith("https://***@example.com/?v=1&sign=***: cannot be opened ("));
        Assert.Contains(probe.Errors, line => line.StartsWith("mailto:***@example.org?body=***: cannot be opened ("));
        Assert.DoesNotContain(probe.Errors, line => line.Contains(Probe.Secret));
    }

    private void InstallProgram(string name, string script)
    {
        using var chmod = new ChildProcess("chmod", ["+x", _folder.Write($"bin/{name}", $"#!/bin/sh\n{script}\n")]);
        chmod.Exit();
    }

    private ChildProcess StartProbe(string renderer, params (string, string?)[] environment)
    {
        _folder.Write("Resources/Probe.prefab", Probe.Scene);
        var options = SceneViewer.Options(_folder.Path, "Probe", _folder["data"]);
        var probe = SceneViewer.Start(_display, renderer, options, environment);
        _display.WaitForWindow(probe);
        return probe;
    }
}
