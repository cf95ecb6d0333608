using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Playbox.Baker;

/// <summary>Bakes art/pictures/X.svg into X.png, and X.jpg.svg into X.jpg.</summary>
public static class Pictures
{
    private const int JpegQuality = 90;

    /// <summary>Twice the largest background: a larger side is a slip of the keyboard, such as a width of 99999.</summary>
    private const int MaxSide = 4096;

    public static IEnumerable<Recipe> Recipes(Oven oven) =>
        oven.Sources("pictures", "*.svg").Select(source =>
        {
            var stem = source.Relative[..^".svg".Length];
            var path = stem.EndsWith(".jpg", StringComparison.Ordinal) ? stem : stem + ".png";
            return new Recipe(path, () => Bake(Drawing.Load(oven, source.File), path));
        });

    /// <summary>
    /// Draws at the drawing's own width and height, which must be whole numbers of pixels and, where a size is asked for,
    /// that size; in the format that the path's extension names.
    /// </summary>
    /// <exception cref="DrawingException">The drawing is empty or has another size.</exception>
    public static byte[] Bake(XElement drawing, string path, SKSizeI? asked = null)
    {
        var (name, size) = (Drawing.NameOf(drawing), SizeOf(drawing));
        using var svg = new SKSvg();
        var picture = svg.FromSvg(drawing.ToString(SaveOptions.DisableFormatting))
            ?? throw new DrawingException(name, "is empty");
        if (size is not { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide })
        {
            throw new DrawingException(name, $"has the width \"{drawing.Attribute("width")?.Value}\" and the height "
                + $"\"{drawing.Attribute("height")?.Value}\", where whole pixels from 1 to {MaxSide} are asked for");
        }

        if (asked is { } wanted && size != wanted)
        {
            throw new DrawingException(name,
                $"is {size.Width} x {size.Height}, where {wanted.Width} x {wanted.Height} is asked for");
        }

        var isJpeg = path.EndsWith(".jpg", StringComparison.Ordinal);

        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(isJpeg ? SKColors.White : SKColors.Transparent);
        canvas.DrawPicture(picture);

        using var pixels = bitmap.PeekPixels();
        using var data = isJpeg
            ? pixels.Encode(SKEncodedImageFormat.Jpeg, JpegQuality)
            : pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, zLibLevel: 9));
        return data?.ToArray() ?? throw new InvalidDataException("the picture could not be encoded");
    }

    /// <summary>The root's width and height; 0 for one that is no whole number, such as "50%" or "12.5".</summary>
    private static SKSizeI SizeOf(XElement drawing) => new(Side(drawing, "width"), Side(drawing, "height"));

    private static int Side(XElement drawing, string name) =>
        int.TryParse(drawing.Attribute(name)?.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var side) ? side : 0;
}
