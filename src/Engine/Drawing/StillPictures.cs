using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>
/// Keeps the finished pixels of every picture that stays where it is from frame to frame. In software, scaling or
/// turning a picture costs twenty times as much as copying it, and most of a screen stands still while a little moves.
/// What a frame draws first, from the clearing of the window up to the first thing that moves or is not a picture, is
/// kept as one picture of the whole window once it has stood still: the ground, which then costs one copy a frame.
/// </summary>
internal sealed class StillPictures : IDisposable
{
    /// <summary>What only pauses for a frame is not worth keeping.</summary>
    private const int FramesUntilKept = 3;

    /// <summary>
    /// Frames after the last that kept a picture until the surface on which pictures are kept goes: a screen where
    /// something stops every few frames keeps its pictures again as often, and would make the surface anew each time.
    /// </summary>
    public const int FramesScratchIsKept = 30;

    private readonly Dictionary<Stamp, Entry> _entries = [];
    private readonly SKPaint _paint = new();

    /// <summary>The ground replaces what is under it, as the clearing that begins it does.</summary>
    private readonly SKPaint _groundPaint = new() { BlendMode = SKBlendMode.Src };

    private readonly List<Layer> _laid = [], _groundLayers = [];
    private SKRectI _window, _groundArea;
    private SKImage? _ground;

    /// <summary>
    /// Where the ground is laid, kept from one laying to the next while its area stays: a screen where something
    /// stops every few frames lays it again as often.
    /// </summary>
    private SKSurface? _groundSurface;

    /// <summary>
    /// As large as the window, so that a picture is kept from the very same resampling, at the same place, as would draw
    /// it there. Drawn a whole number of pixels away instead, the same picture comes out otherwise: the library works
    /// out where its edges fall and which texels each pixel weighs in floating point, and so rounds them otherwise.
    /// Kept only while frames keep pictures, for most frames keep none: it is as large as the window, 33 MB at 4K.
    /// </summary>
    private SKSurface? _scratch;
    private int _framesSinceScratchUsed;
    private int _groundFrames;

    /// <summary>The canvas while all that has been drawn on it in this frame is ground, and has not been drawn yet.</summary>
    private SKCanvas? _laying;

    /// <summary>What has been drawn from kept pixels, by kind.</summary>
    public KeptCounts Kept { get; } = new();

    /// <param name="window">No pixels outside it are kept.</param>
    public void BeginFrame(SKRectI window)
    {
        if (window != _window)
        {
            Clear();
            _window = window;
        }
    }

    /// <summary>Takes the place of clearing the canvas, where the ground begins.</summary>
    public void BeginGround(SKCanvas canvas, SKColor background)
    {
        var area = canvas.DeviceClipBounds;
        if (area != _groundArea)
        {
            ForgetGround();
            DropGroundSurface();
            _groundArea = area;
        }

        _laying = canvas;
        _laid.Clear();
        _laid.Add(new Layer(null, default, background, null));
    }

    /// <summary>Draws a stamp from its kept pixels, or answers false and leaves the drawing to the caller.</summary>
    public bool TryDraw(in Stamp stamp, SKCanvas canvas, SKPaint paint)
    {
        ref var entry = ref Count(stamp);
        if (entry.Frames < FramesUntilKept)
        {
            EndGround();
            return false;
        }

        var area = SKRectI.Intersect(SKRectI.Ceiling(stamp.Matrix.MapRect(stamp.Target), outwards: true), _window);
        if (area.Width > 0 && area.Height > 0)
        {
            entry.Pixels ??= Render(stamp, area, paint.IsAntialias);
            Kept.Resampled(stamp, paint.Color, isLaid: _laying is not null);
            if (_laying is not null)
            {
                _laid.Add(new Layer(entry.Pixels, area.Location, paint.Color, null));
            }
            else
            {
                paint.ColorFilter = null;
                canvas.ResetMatrix();
                canvas.DrawImage(entry.Pixels, area.Left, area.Top, SKSamplingOptions.Default, paint);
            }
        }

        return true;
    }

    /// <summary>
    /// Takes a picture that is copied pixel for pixel into the ground, or answers false and leaves the copy to the
    /// caller.
    /// </summary>
    /// <remarks>
    /// The tint comes from the caller rather than from its paint. Read back from a paint, an object is looked up in the
    /// drawing library's table of objects, which every thread shares; while other threads made and freed the library's
    /// objects, such a read now and then allocated some 6 KB.
    /// </remarks>
    public bool TryCopy(SKImage image, SKPointI corner, SKColor color, SKColorFilter? tint)
    {
        var place = SKMatrix.CreateTranslation(corner.X, corner.Y);
        if (Count(new Stamp(image, null, SKRect.Create(image.Width, image.Height), place, tint)).Frames < FramesUntilKept)
        {
            EndGround();
            return false;
        }

        if (_laying is null)
        {
            return false;
        }

        _laid.Add(new Layer(image, corner, color, tint));
        Kept.Copied(color, tint);
        return true;
    }

    /// <summary>Draws the ground, if that has not been done; to be called before anything else is drawn.</summary>
    public void EndGround()
    {
        if (_laying is not { } canvas)
        {
            return;
        }

        _laying = null;
        var laid = CollectionsMarshal.AsSpan(_laid);
        if (!laid.SequenceEqual(CollectionsMarshal.AsSpan(_groundLayers)))
        {
            ForgetGround();
            _groundLayers.AddRange(laid);
        }

        _laid.Clear();
        var matrix = canvas.TotalMatrix;
        canvas.ResetMatrix();
        if (++_groundFrames < FramesUntilKept)
        {
            Lay(canvas, default);
        }
        else
        {
            _ground ??= RenderGround();
            canvas.DrawImage(_ground, _groundArea.Left, _groundArea.Top, SKSamplingOptions.Default, _groundPaint);
        }

        canvas.SetMatrix(in matrix);
    }

    /// <summary>Forgets whatever this frame has not drawn.</summary>
    public void EndFrame()
    {
        EndGround();
        if (++_framesSinceScratchUsed > FramesScratchIsKept)
        {
            DropScratch();
        }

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
        _groundPaint.Dispose();
    }

    /// <summary>Counts the frames in a row that have drawn the stamp.</summary>
    private ref Entry Count(in Stamp stamp)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, stamp, out _);
        entry.Frames += entry.IsInThisFrame ? 0 : 1;
        entry.IsInThisFrame = true;
        return ref entry;
    }

    private void Clear()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Pixels?.Dispose();
        }

        _entries.Clear();
        ForgetGround();
        DropGroundSurface();
        DropScratch();
    }

    private void DropScratch()
    {
        _scratch?.Dispose();
        _scratch = null;
    }

    private void ForgetGround()
    {
        _ground?.Dispose();
        _ground = null;
        _groundLayers.Clear();
        _groundFrames = 0;
    }

    private void DropGroundSurface()
    {
        _groundSurface?.Dispose();
        _groundSurface = null;
    }

    private SKImage Render(in Stamp stamp, SKRectI area, bool smoothEdges)
    {
        _scratch ??= SKSurface.Create(SkiaPixels.DrawingInfo(_window.Right, _window.Bottom));
        _framesSinceScratchUsed = 0;
        var canvas = _scratch.Canvas;
        canvas.Save();
        canvas.ClipRect(area);
        canvas.Clear();

        // Kept whole: the opacity of each drawing of it is given when it is copied.
        (_paint.Color, _paint.IsAntialias) = (SKColors.White, smoothEdges);
        stamp.Draw(canvas, _paint);
        canvas.Restore();
        return _scratch.Snapshot(area);
    }

    private SKImage RenderGround()
    {
        // The image shares the surface's pixels until either changes; by the next laying it has been forgotten.
        _groundSurface ??= SKSurface.Create(SkiaPixels.DrawingInfo(_groundArea.Width, _groundArea.Height));
        Lay(_groundSurface.Canvas, new(-_groundArea.Left, -_groundArea.Top));
        return _groundSurface.Snapshot();
    }

    /// <summary>Draws the layers of the ground, moved by whole pixels, on a canvas with no matrix.</summary>
    private void Lay(SKCanvas canvas, SKPointI shift)
    {
        foreach (var layer in _groundLayers)
        {
            if (layer.Image is null)
            {
                canvas.Clear(layer.Paint);
                continue;
            }

            (_paint.Color, _paint.ColorFilter, _paint.IsAntialias) = (layer.Paint, layer.Tint, false);
            var corner = layer.Corner + shift;
            canvas.DrawImage(layer.Image, corner.X, corner.Y, SKSamplingOptions.Default, _paint);
        }
    }

    /// <summary>Whether the surface on which pictures are kept is held now.</summary>
    internal bool HoldsScratch => _scratch is not null;

    private record struct Entry(SKImage? Pixels, int Frames, bool IsInThisFrame);

    /// <summary>
    /// A picture copied pixel for pixel with a paint of that colour, or without one the clearing of the canvas.
    /// </summary>
    private readonly record struct Layer(SKImage? Image, SKPointI Corner, SKColor Paint, SKColorFilter? Tint);
}
