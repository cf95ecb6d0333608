using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Playbox.Baker;

/// <summary>Bakes art/pictures/X.svg into X.png, and X.jpg.svg into X.jpg.</summary>
public static class Pictures
{
    private const int JpegQuality = 90;

    public static IEnumerable<Recipe> Recipes(Oven oven) =>
        oven.Sources("pictures", "*.svg").Select(source =>
        {
            var stem = source.Relative[..^".svg".Length];
            var path = stem.EndsWith(".jpg", StringComparison.Ordinal) ? stem : stem + ".png";
            return new Recipe(path, () => Bake(Drawing.Load(oven, source.File), path));
        });

    /// <summary>Draws at the drawing's own width and height, in the format that the path's extension names.</summary>
    public static byte[] Bake(XElement drawing, string path)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(drawing.ToString(SaveOptions.DisableFormatting))
            ?? throw new InvalidDataException("the drawing is empty");
        var size = picture.CullRect.Size.ToSizeI();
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
}
