using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>Draws in one object's own space, y up. Reuses its paints, so that a steady frame allocates nothing.</summary>
internal sealed class Painter : IDisposable
{
    private const int MaxCachedTints = 256;

    /// <summary>
    /// A picture within this many pixels of its own size is copied pixel for pixel: sharper, and far quicker in software.
    /// </summary>
    private const float SnapPixels = 0.75f;

    private readonly SKPaint _paint = new();
    private readonly SKPaint _stroke = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly Dictionary<SKColor, Tint> _tints = [];
    private SKMatrix _matrix;

    /// <summary>The number of the drawing under way, which marks the tints that it uses.</summary>
    private int _drawing;

    /// <summary>False while the place is not a finite number, when nothing is drawn.</summary>
    private bool _isPlaced;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Null to resample every picture afresh.</summary>
    public StillPictures? Stills { get; set; }

    /// <summary>Multiplies the alpha of everything drawn.</summary>
    public float Opacity { get; set; } = 1;

    private bool IsFlat => _matrix is { Persp0: 0, Persp1: 0 };

    private bool IsUpright => IsFlat && _matrix is { SkewX: 0, SkewY: 0 };

    /// <summary>Starts a drawing on a canvas.</summary>
    public void Begin(SKCanvas canvas)
    {
        Canvas = canvas;

        // Only between drawings: until a drawing ends, what it has laid as ground still refers to the tints it used. And
        // only those that the last drawing did not use, so that a screen of more tints than that keeps its still pictures.
        if (_tints.Count > MaxCachedTints)
        {
            ForgetTints(usedIn: _drawing);
        }

        _drawing++;
    }

    /// <summary>Sets the way from local space to the canvas's pixels.</summary>
    public void Place(in Matrix4x4 m)
    {
        _isPlaced = float.IsFinite(m.M11 + m.M12 + m.M14 + m.M21 + m.M22 + m.M24 + m.M41 + m.M42 + m.M44);
        // The drawing library's y points down, hence the signs of the middle column.
        var w = 1 / m.M44;
        _matrix = new SKMatrix(m.M11 * w, -m.M21 * w, m.M41 * w, m.M12 * w, -m.M22 * w, m.M42 * w, m.M14 * w, -m.M24 * w, 1);
        Canvas.SetMatrix(in _matrix);
    }

    public void Clip(Rect rect)
    {
        Stills?.EndGround();
        Canvas.ClipRect(CanDraw(rect) ? ToSkia(rect) : SKRect.Empty);
    }

    public void Fill(Rect rect, Color color)
    {
        Stills?.EndGround();
        if (CanDraw(rect) && Prepare(color, smoothEdges: !IsUpright))
        {
            Canvas.DrawRect(ToSkia(rect), _paint);
        }
    }

    /// <summary>Draws a texture over a rectangle, turned about its middle by <paramref name="degrees"/>.</summary>
    public void Picture(Texture texture, Rect rect, Color tint, float degrees)
    {
        if (!float.IsFinite(degrees))
        {
            return;
        }

        var matrix = _matrix;
        _matrix = matrix.PreConcat(SKMatrix.CreateRotationDegrees(-degrees, rect.Centre.X, -rect.Centre.Y));
        Canvas.SetMatrix(in _matrix);
        Picture(texture, rect, tint);
        _matrix = matrix;
        Canvas.SetMatrix(in _matrix);
    }

    public void Picture(Texture texture, Rect rect, Color tint)
    {
        var target = ToSkia(rect);
        if (texture.IsDisposed || !CanDraw(rect) || Canvas.QuickReject(target)
            || !Prepare(Color.White.WithAlpha(tint.A), !IsUpright && texture.Format == PixelFormat.Rgb24))
        {
            return;
        }

        var pixels = PixelsPerUnit() * rect.Size;
        var image = texture.Levels.For(Math.Max(pixels.X / texture.Width, pixels.Y / texture.Height));
        if (IsUpright && _matrix is { ScaleX: > 0, ScaleY: > 0 }
            && Math.Abs(pixels.X - image.Width) < SnapPixels && Math.Abs(pixels.Y - image.Height) < SnapPixels)
        {
            var corner = _matrix.MapPoint(target.Left, target.Top);
            var pixel = new SKPointI((int)MathF.Round(corner.X), (int)MathF.Round(corner.Y));
            var filter = TintFilter(tint);
            _paint.ColorFilter = filter;
            if (Stills?.TryCopy(image, pixel, _paint.Color, filter) != true)
            {
                Canvas.ResetMatrix();
                Canvas.DrawImage(image, pixel.X, pixel.Y, SKSamplingOptions.Default, _paint);
                Canvas.SetMatrix(in _matrix);
            }
        }
        else
        {
            Draw(new Stamp(image, null, target, _matrix, TintFilter(tint)));
        }
    }

    /// <summary>
    /// Draws a nine-slice picture whose border texels are <paramref name="unitsPerTexel"/> wide, or less where they would
    /// not fit.
    /// </summary>
    public void Sliced(Texture texture, Vector4 border, float unitsPerTexel, Rect rect, Color tint)
    {
        if (texture.IsDisposed || !CanDraw(rect) || rect.Width <= 0 || rect.Height <= 0
            || !Prepare(Color.White.WithAlpha(tint.A), false))
        {
            return;
        }

        // Shrinking both ways alike keeps round corners round.
        unitsPerTexel =
            Math.Min(unitsPerTexel, Math.Min(rect.Width / (border.X + border.Z), rect.Height / (border.Y + border.W)));
        var scale = PixelsPerUnit() * unitsPerTexel;
        var image = texture.Levels.For(Math.Max(scale.X, scale.Y));
        var shrink = (float)image.Width / texture.Width;
        var (left, top) = ((int)(border.X * shrink), (int)(border.W * shrink));
        var (right, bottom) = (image.Width - (int)(border.Z * shrink), image.Height - (int)(border.Y * shrink));
        var middle = new SKRectI(left, top, Math.Max(left + 1, right), Math.Max(top + 1, bottom));
        var unit = unitsPerTexel / shrink;
        var target = ToSkia(new Rect(rect.Min / unit, rect.Size / unit));
        var hasMiddle = middle.Right <= image.Width && middle.Bottom <= image.Height;
        var matrix = _matrix.PreConcat(SKMatrix.CreateScale(unit, unit));
        Draw(new Stamp(image, hasMiddle ? middle : null, target, matrix, TintFilter(tint)));
    }

    public void Text(SKTextBlob text, Vector2 origin, Color color, Color outline, float outlineWidth)
    {
        Stills?.EndGround();
        if (!_isPlaced || !float.IsFinite(origin.X + origin.Y) || !Prepare(color, smoothEdges: true))
        {
            return;
        }

        // Outlined letters fade as one, or the outline would show through them and turn them muddy.
        var fadesAsOne = outlineWidth > 0 && _paint.Color.Alpha < byte.MaxValue;
        if (fadesAsOne)
        {
            var area = SKRect.Inflate(text.Bounds, outlineWidth, outlineWidth);
            area.Offset(origin.X, -origin.Y);
            Canvas.SaveLayer(area, _paint);
            _paint.Color = _paint.Color.WithAlpha(byte.MaxValue);
        }

        if (outlineWidth > 0)
        {
            (_stroke.Color, _stroke.StrokeWidth) = (Texel.From(outline).ToSkia(), outlineWidth * 2);
            Canvas.DrawText(text, origin.X, -origin.Y, _stroke);
        }

        Canvas.DrawText(text, origin.X, -origin.Y, _paint);
        if (fadesAsOne)
        {
            Canvas.Restore();
        }
    }

    public void Dispose()
    {
        _paint.Dispose();
        _stroke.Dispose();
        ForgetTints(usedIn: null);
    }

    /// <summary>A place or a size that is not a finite number shows nothing, and must reach no cache.</summary>
    private bool CanDraw(Rect rect) => _isPlaced && float.IsFinite(rect.X + rect.Y + rect.Width + rect.Height);

    private static SKRect ToSkia(Rect rect) => new(rect.X, -rect.Top, rect.Right, -rect.Y);

    private void Draw(in Stamp stamp)
    {
        if (!IsFlat || Stills?.TryDraw(stamp, Canvas, _paint) != true)
        {
            Stills?.EndGround();
            stamp.Draw(Canvas, _paint);
        }

        Canvas.SetMatrix(in _matrix);
    }

    private Vector2 PixelsPerUnit() =>
        new(new Vector2(_matrix.ScaleX, _matrix.SkewY).Length(), new Vector2(_matrix.SkewX, _matrix.ScaleY).Length());

    private SKColor Faded(Color color) => Texel.From(color.WithAlpha(color.A * Opacity)).ToSkia();

    /// <summary>Answers false when nothing would show.</summary>
    private bool Prepare(Color color, bool smoothEdges)
    {
        var faded = Faded(color);
        (_paint.Color, _paint.ColorFilter, _paint.IsAntialias) = (faded, null, smoothEdges);
        return faded.Alpha > 0;
    }

    private SKColorFilter? TintFilter(Color tint)
    {
        var key = Texel.From(tint.WithAlpha(1)).ToSkia();
        if (key == SKColors.White)
        {
            return null;
        }

        if (!_tints.TryGetValue(key, out var kept))
        {
            _tints[key] = kept = new Tint(SKColorFilter.CreateBlendMode(key, SKBlendMode.Modulate));
        }

        kept.Drawing = _drawing;
        return kept.Filter;
    }

    /// <summary>Forgets the tints that were not used in a drawing; with null, all of them.</summary>
    private void ForgetTints(int? usedIn)
    {
        foreach (var (key, tint) in _tints)
        {
            if (tint.Drawing != usedIn)
            {
                tint.Filter.Dispose();
                _tints.Remove(key);
            }
        }
    }

    private sealed class Tint(SKColorFilter filter)
    {
        public SKColorFilter Filter { get; } = filter;

        /// <summary>The last drawing that used it.</summary>
        public int Drawing { get; set; }
    }
}
