using SkiaSharp;

namespace Playbox.Baker;

/// <summary>
/// Bakes art/colouring/X.svg into the colouring game's line picture X: black lines on a transparent ground.
/// The drawings are black on white, so that a white shape hides the lines behind it.
/// </summary>
public static class LinePictures
{
    private const string Folder = "Assets/GameRes/CloudRes/Image/FillColor/draw";

    /// <summary>The alpha from which the mask maker takes a pixel for a line.</summary>
    private const byte LineAlpha = 128;

    /// <summary>A gap of fewer pixels, left where lines meet, could not be tapped and would stay white for ever.</summary>
    private const int SmallestRegion = 200;

    public static IEnumerable<Recipe> Recipes(Oven oven) =>
        oven.Sources("colouring", "*.svg").Select(source =>
        {
            var path = $"{Folder}/{Path.ChangeExtension(source.Relative, "png")}";
            return new Recipe(path, () => KeepLines(Pictures.Bake(Drawing.Load(oven, source.File), path)));
        });

    private static byte[] KeepLines(byte[] png)
    {
        using var bitmap = SKBitmap.Decode(png);
        var ink = Array.ConvertAll(bitmap.Pixels, pixel => (byte)(pixel.Alpha * (255 - pixel.Green) / 255));
        InkSpecks(ink, bitmap.Width);
        bitmap.Pixels = Array.ConvertAll(ink, SKColors.Black.WithAlpha);

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return data.ToArray();
    }

    private static void InkSpecks(byte[] ink, int width)
    {
        var seen = new bool[ink.Length];
        var region = new List<int>();
        for (var start = 0; start < ink.Length; start++)
        {
            region.Clear();
            Visit(start);
            for (var i = 0; i < region.Count; i++)
            {
                foreach (var neighbour in Neighbours(region[i]))
                {
                    Visit(neighbour);
                }
            }

            if (region.Count < SmallestRegion)
            {
                // With its soft rim, which would otherwise show as a pale ring.
                foreach (var pixel in region.Concat(region.SelectMany(Neighbours)))
                {
                    ink[pixel] = byte.MaxValue;
                }
            }
        }

        void Visit(int pixel)
        {
            if (!seen[pixel] && ink[pixel] < LineAlpha)
            {
                seen[pixel] = true;
                region.Add(pixel);
            }
        }

        // At the picture's edge a pixel stands in for its own missing neighbour.
        int[] Neighbours(int pixel) =>
        [
            pixel % width > 0 ? pixel - 1 : pixel,
            pixel % width < width - 1 ? pixel + 1 : pixel,
            pixel >= width ? pixel - width : pixel,
            pixel + width < ink.Length ? pixel + width : pixel,
        ];
    }
}
