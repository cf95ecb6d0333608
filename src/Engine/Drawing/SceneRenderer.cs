/*
 * Paints a window frame, or a single camera's view, onto a Skia canvas. DrawWindow lends the
 * shared painter the kept still pictures when the canvas has no graphics context, and brackets
 * Draw with the start and end of the frame. Draw builds the matrices to canvas pixels, lays the
 * background, then follows the order of the draw list. A tree entry is walked from parent to
 * children, handing opacity and clip down, and its visuals end in DrawVisual just as lone ones do.
 */
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>Draws the scene: the world through the camera, then the screen canvases.</summary>
internal sealed class SceneRenderer(Run run) : IDisposable
{
    private readonly DrawList _list = new(run.Graph);
    private readonly Painter _painter = new();
    private readonly StillPictures _stills = new();

    /// <summary>What the window has drawn from the pixels that it kept, by kind.</summary>
    public KeptCounts Kept => _stills.Kept;

    /// <param name="keepsStillPictures">False to draw every picture afresh, as a graphics card does.</param>
    public void DrawWindow(SKCanvas canvas, bool keepsStillPictures = true)
    {
        var display = run.Display;
        var area = SKRect.Create(display.Margin.X, display.Margin.Y, display.Width * display.Zoom, display.Height * display.Zoom);
        if (display.Margin != Vector2.Zero)
        {
            canvas.Clear(SKColors.Black);
        }

        // A graphics card resamples for nothing.
        var stills = _painter.Stills = keepsStillPictures && canvas.Context is null ? _stills : null;
        stills?.BeginFrame(canvas.DeviceClipBounds);
        Draw(canvas, area, Camera.Main, display.Size, withScreenCanvases: true);
        stills?.EndFrame();
        // The painter is shared, so a later direct call of Draw must find no still pictures and
        // clear its canvas plainly.
        _painter.Stills = null;
    }

    /// <summary>Draws a view of <paramref name="size"/> pixels into an area of the canvas.</summary>
    public void Draw(SKCanvas canvas, SKRect area, Camera? camera, Vector2 size, bool withScreenCanvases)
    {
        var zoom = area.Width / size.X;
        // Scene y points up and canvas y down, so y is negated and moved to the bottom edge: with
        // zoom 2 and a bottom of 210, y 0 lands on 210 and y 100 on 10.
        var screenToCanvas = Matrix4x4.CreateScale(zoom, -zoom, 1) * Matrix4x4.CreateTranslation(area.Left, area.Bottom, 0);
        var worldToCanvas = (camera?.Projection(size) ?? Matrix4x4.Identity) * screenToCanvas;
        _painter.Begin(canvas);
        var saved = canvas.Save();
        canvas.ClipRect(area);
        var background = Texel.From(camera?.Background ?? Color.Black).ToSkia();
        if (_painter.Stills is { } stills)
        {
            stills.BeginGround(canvas, background);
        }
        else
        {
            canvas.Clear(background);
        }

        foreach (var entry in _list.Collect(camera, withScreenCanvases))
        {
            if (entry.Item is Visual visual)
            {
                DrawVisual(visual, worldToCanvas, entry.Opacity);
            }
            else
            {
                DrawTree(entry.Item.Object, entry.IsOnScreen ? screenToCanvas : worldToCanvas, entry.Opacity);
            }
        }

        // This must come before the next Begin, which may dispose tint filters that an open ground
        // still refers to.
        _painter.Stills?.EndGround();
        canvas.RestoreToCount(saved);
    }

    public void Dispose()
    {
        _stills.Dispose();
        _painter.Dispose();
    }

    private void DrawTree(SceneObject obj, in Matrix4x4 toCanvas, float opacity)
    {
        // The product goes on to the children: a fade of 0.5 inside another of 0.5 draws at 0.25,
        // and zero skips the whole subtree.
        if (!obj.IsActiveInScene || (opacity *= Fade.Of(obj)) <= 0)
        {
            return;
        }

        for (var i = 0; i < obj.Components.Count; i++)
        {
            if (obj.Components[i] is Visual { Enabled: true } visual)
            {
                DrawVisual(visual, toCanvas, opacity);
            }
        }

        // The object's own visuals are drawn by now, so the clip cuts its children but not the
        // object itself.
        var clips = Clip.IsOn(obj);
        if (clips)
        {
            _painter.Canvas.Save();
            _painter.Place(obj.Transform.LocalToWorld * toCanvas);
            _painter.Clip(obj.Transform.Rect);
        }

        for (var i = 0; i < obj.Children.Count; i++)
        {
            DrawTree(obj.Children[i], toCanvas, opacity);
        }

        if (clips)
        {
            _painter.Canvas.Restore();
        }
    }

    private void DrawVisual(Visual visual, in Matrix4x4 toCanvas, float opacity)
    {
        var matrix = visual.Transform.LocalToWorld * toCanvas;
        try
        {
            // Nothing behind a perspective camera is seen.
            if (matrix.M44 > 0)
            {
                _painter.Opacity = opacity;
                _painter.Place(matrix);
                visual.Draw(_painter);
            }
        }
        catch (Exception error)
        {
            // One failing visual does not end the frame; canvas saves that it left open are undone
            // at the latest by RestoreToCount in Draw.
            run.Report(visual, error);
        }
    }
}
