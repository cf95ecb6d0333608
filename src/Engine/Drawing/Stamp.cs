using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>One resampling of an image: two equal stamps give the same pixels.</summary>
/// <param name="Middle">The part that stretches, in a nine-slice picture.</param>
/// <param name="Matrix">From the space of <paramref name="Target"/> to the canvas's pixels.</param>
internal readonly record struct Stamp(SKImage Image, SKRectI? Middle, SKRect Target, SKMatrix Matrix, SKColorFilter? Tint)
{
    /// <summary>Draws it, moved by whole pixels. The paint gives its opacity and the smoothness of its edges.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, SKPointI shift = default)
    {
        paint.ColorFilter = Tint;
        canvas.SetMatrix(Matrix with { TransX = Matrix.TransX + shift.X, TransY = Matrix.TransY + shift.Y });
        if (Middle is { } middle)
        {
            canvas.DrawImageNinePatch(Image, middle, Target, SKFilterMode.Linear, paint);
        }
        else
        {
            canvas.DrawImage(Image, Target, SkiaPixels.Smooth, paint);
        }
    }
}
