using SkiaSharp;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Ombrix.Desktop.Tests;

/// <summary>An X server of the test's own, with a hand on its mouse and keyboard and an eye on its pixels.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ChildProcess _server;
    private readonly int _width;

    public VirtualDisplay(int width = 1400, int height = 1200)
    {
        _width = width;
        _server = new ChildProcess("Xvfb",
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", _folder.Path, "-nocursor", "-noreset"]);
        _server.WaitUntil("the X server", () => !_server.Output.IsEmpty);
        Name = ":" + _server.Output.First();
    }

    public string Name { get; }

    /// <summary>Where the game's window is, or null while none shows.</summary>
    public SKRectI? Window => Do("getwindowgeometry --shell %1").Select(line => line.Split('=')).ToList() is [_, ..] fields
        && fields.ToDictionary(pair => pair[0], pair => int.Parse(pair[1])) is var place
        ? SKRectI.Create(place["X"], place["Y"], place["WIDTH"], place["HEIGHT"])
        : null;

    /// <summary>Runs a chain of xdotool commands, in which %1 is the game's window, and answers what they print.</summary>
    public IEnumerable<string> Do(string commands, bool evenIfHidden = false) =>
        Xdotool($"search {(evenIfHidden ? "--all" : "--onlyvisible")} --name {Product.Name} {commands}");

    /// <summary>Presses keys, given by their X names, for the window that has the focus.</summary>
    public void Type(string keys) => Xdotool($"key {keys}");

    /// <summary>Clicks at a pixel of the window, counted from its upper left corner.</summary>
    public void Click(int x, int y) => Do($"mousemove --window %1 {x} {y} click 1");

    /// <summary>The pixels of an area of the display, row by row.</summary>
    public SKColor[] Capture(SKRectI area)
    {
        // The server keeps its screen in this file: a header, a colour table, then rows of blue, green, red and a spare byte.
        const int ColourCountAt = 76, ColourSize = 12, PixelSize = 4;
        var file = File.ReadAllBytes(_folder["Xvfb_screen0"]);
        var start = ReadInt32BigEndian(file) + ReadInt32BigEndian(file.AsSpan(ColourCountAt)) * ColourSize;

        var pixels = new SKColor[area.Width * area.Height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var at = start + ((area.Top + i / area.Width) * _width + area.Left + i % area.Width) * PixelSize;
            pixels[i] = new SKColor(file[at + 2], file[at + 1], file[at]);
        }

        return pixels;
    }

    public SKRectI WaitForWindow(ChildProcess program)
    {
        SKRectI? window = null;
        program.WaitUntil("the window", () => (window = Window) is not null);
        return window!.Value;
    }

    /// <summary>Waits for a pixel of the window, counted from its upper left corner.</summary>
    public void WaitForColour(ChildProcess program, int x, int y, SKColor colour) => program.WaitUntil(
        $"{colour} at {x}, {y}",
        () => Window is { } window && Capture(SKRectI.Create(window.Left + x, window.Top + y, 1, 1))[0] == colour);

    public void Dispose()
    {
        _server.Terminate();
        _server.Dispose();
        _folder.Dispose();
    }

    private IEnumerable<string> Xdotool(string arguments)
    {
        using var xdotool = new ChildProcess("xdotool", arguments.Split(' '), ("DISPLAY", Name));
        xdotool.Exit();
        return xdotool.Output;
    }
}
