using System.Buffers.Binary;
using System.ComponentModel;
using System.Diagnostics;
using SkiaSharp;

namespace Ombrix.Bench;

/// <summary>An X server that keeps its pixels in a file, where looking at them disturbs nobody.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private const int PixelSize = 4;

    /// <summary>Pixels between two of the rows, and of the columns, that are compared.</summary>
    private const int Spacing = 32;

    /// <summary>Texts may be in another language, and buttons on their way in.</summary>
    private const double LeastShareAlike = 0.9;

    private readonly TempFolder _folder;
    private readonly Process _server;
    private readonly SKSizeI _size;
    private readonly FileStream _pixels;

    private VirtualScreen(TempFolder folder, Process server, SKSizeI size)
    {
        (_folder, _server, _size) = (folder, server, size);
        Name = ":" + server.StandardOutput.ReadLine();
        _pixels = new FileStream(PixelsFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
    }

    public string Name { get; }

    /// <summary>The file in which the server keeps the screen's pixels, after a header.</summary>
    public string PixelsFile => _folder["Xvfb_screen0"];

    /// <summary>Null on a machine without Xvfb.</summary>
    public static VirtualScreen? TryOpen(SKSizeI size)
    {
        var folder = new TempFolder();
        var screen = $"{size.Width}x{size.Height}x24";
        string[] arguments = ["-displayfd", "1", "-screen", "0", screen, "-fbdir", folder.Path, "-noreset"];

        // It complains of every display number that it finds taken.
        var start = new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        try
        {
            return new(folder, Process.Start(start)!, size);
        }
        catch (Win32Exception)
        {
            folder.Dispose();
            return null;
        }
    }

    /// <summary>Whether the middle of the screen shows a picture.</summary>
    public bool Shows(SKPixmap picture)
    {
        var (left, top) = ((_size.Width - picture.Width) / 2, (_size.Height - picture.Height) / 2);
        var row = new byte[picture.Width * PixelSize];
        var (alike, compared) = (0, 0);
        for (var y = 0; y < picture.Height; y += Spacing)
        {
            // The pixels end the file.
            _pixels.Seek((left + (top + y - _size.Height) * _size.Width) * PixelSize, SeekOrigin.End);
            _pixels.ReadExactly(row);
            for (var x = 0; x < picture.Width; x += Spacing, compared++)
            {
                var shown = new SKColor(BinaryPrimitives.ReadUInt32LittleEndian(row.AsSpan(x * PixelSize)));
                alike += shown.WithAlpha(byte.MaxValue) == picture.GetPixelColor(x, y) ? 1 : 0;
            }
        }

        return alike >= compared * LeastShareAlike;
    }

    public void Dispose()
    {
        _pixels.Dispose();
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }
}
