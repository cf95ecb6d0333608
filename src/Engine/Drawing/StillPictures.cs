using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>
/// Keeps the finished pixels of every picture that stays where it is from frame to frame. In software, scaling or
/// turning a picture costs twenty times as much as copying it, and most of a screen stands still while a little moves.
/// </summary>
internal sealed class StillPictures : IDisposable
{
    /// <summary>What only pauses for a frame is not worth keeping.</summary>
    private const int FramesUntilKept = 3;

    private readonly Dictionary<Stamp, Entry> _entries = [];
    private readonly SKPaint _paint = new();
    private SKRectI _window;

    /// <param name="window">No pixels outside it are kept.</param>
    public void BeginFrame(SKRectI window)
    {
        if (window != _window)
        {
            Clear();
            _window = window;
        }
    }

    /// <summary>Draws a stamp from its kept pixels, or answers false and leaves the drawing to the caller.</summary>
    public bool TryDraw(in Stamp stamp, SKCanvas canvas, SKPaint paint)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, stamp, out _);
        entry.Frames += entry.IsInThisFrame ? 0 : 1;
        entry.IsInThisFrame = true;
        if (entry.Frames < FramesUntilKept)
        {
            return false;
        }

        var area = SKRectI.Intersect(SKRectI.Ceiling(stamp.Matrix.MapRect(stamp.Target), outwards: true), _window);
        if (area.Width > 0 && area.Height > 0)
        {
            entry.Pixels ??= Render(stamp, area, paint.IsAntialias);
            paint.ColorFilter = null;
            canvas.ResetMatrix();
            canvas.DrawImage(entry.Pixels, area.Left, area.Top, SKSamplingOptions.Default, paint);
        }

        return true;
    }

    /// <summary>Forgets whatever this frame has not drawn.</summary>
    public void EndFrame()
    {
        foreach (var stamp in _entries.Keys)
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, stamp);
            if (entry.IsInThisFrame)
            {
                entry.IsInThisFrame = false;
            }
            else
            {
                entry.Pixels?.Dispose();
                _entries.Remove(stamp);
            }
        }
    }

    public void Dispose()
    {
        Clear();
        _paint.Dispose();
    }

    private void Clear()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Pixels?.Dispose();
        }

        _entries.Clear();
    }

    private SKImage Render(in Stamp stamp, SKRectI area, bool smoothEdges)
    {
        using var surface = SKSurface.Create(SkiaPixels.DrawingInfo(area.Width, area.Height));
        _paint.IsAntialias = smoothEdges;
        stamp.Draw(surface.Canvas, _paint, new(-area.Left, -area.Top));
        return surface.Snapshot();
    }

    private record struct Entry(SKImage? Pixels, int Frames, bool IsInThisFrame);
}
