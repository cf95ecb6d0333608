using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>
/// A texture at full, half, quarter … size, so that it stays smooth when drawn small. Only the sizes that are
/// really drawn are kept.
/// </summary>
internal sealed class MipChain(Texture texture)
{
    private const int LevelCount = 8;

    /// <summary>A picture drawn at exactly half size must not miss its level by a rounding error.</summary>
    private const float Slack = 0.01f;

    /// <summary>Drawn at this share of its size or more, a picture is kept whole.</summary>
    private const float WholeShare = 0.95f;

    private const float DecoderSteps = 8;

    private readonly SKImage?[] _levels = new SKImage?[LevelCount];
    private SKImage? _seed;
    private long _bytes;

    /// <summary>The bytes of which the collector has been told, which are those that the images hold.</summary>
    internal long CountedBytes => _bytes;

    /// <summary>The memory of the full-size image, when that was made from the texels.</summary>
    private SKData? _pixels;

    ~MipChain() => Forget();

    private SKImageInfo Info => SkiaPixels.DrawingInfo(texture.Width, texture.Height, texture.Format == PixelFormat.Rgb24);

    /// <summary>The bytes of the decoded images held now, the largest and all smaller ones.</summary>
    public (long Largest, long Smaller) Bytes
    {
        get
        {
            var (largest, smaller) = (_seed?.Info.BytesSize64 ?? 0, 0L);
            foreach (var image in _levels)
            {
                if (image is not null && largest == 0)
                {
                    largest = image.Info.BytesSize64;
                }
                else if (image is not null)
                {
                    smaller += image.Info.BytesSize64;
                }
            }

            return (largest, smaller);
        }
    }

    /// <summary>Takes a full-size image that is at hand anyway; it goes as soon as another size has been made from it.</summary>
    public void Seed(SKImage image) => _seed = Count(image);

    /// <summary>The smallest image that has at least one pixel for each of <paramref name="scale"/> × the texture's.</summary>
    /// <remarks>
    /// A JPEG that is drawn at less than its full size, but more than half, is kept at about the size drawn: a
    /// background drawn at two thirds would otherwise hold more than twice the pixels that it shows. Drawn larger later,
    /// it is decoded whole, once.
    /// </remarks>
    public SKImage For(float scale)
    {
        var level = Math.Clamp((int)(Slack - MathF.Log2(scale)), 0, LevelCount - 1);
        if (level == 0 && _levels[0] is { } drawn && !Covers(drawn, scale))
        {
            Drop(drawn);
            _levels[0] = null;
            scale = 1;
        }

        return _levels[level] ??= Count(level == 0 ? MakeLargest(scale) : Make(level));
    }

    /// <summary>Follows a change in some rows of the texels. A full-size image is patched; the others are made anew.</summary>
    public void Update(Range rows)
    {
        if (_pixels is null)
        {
            Clear();
            return;
        }

        // A new image over the same memory, because whoever has cached the old one must not take it for this.
        DropImages();
        SkiaPixels.CopyRows(texture, rows, _pixels);
        _levels[0] = Count(ImageOf(_pixels));
    }

    public void Clear()
    {
        DropImages();
        _pixels?.Dispose();
        _pixels = null;
        Forget();
    }

    private void DropImages()
    {
        TakeSeed()?.Dispose();
        foreach (var image in _levels)
        {
            if (image is not null)
            {
                Drop(image);
            }
        }

        Array.Clear(_levels);
    }

    /// <summary>No image is larger than the texture, however large it is drawn.</summary>
    private bool Covers(SKImage image, float scale) =>
        image.Width >= Math.Min(scale, 1) * texture.Width - 1 && image.Height >= Math.Min(scale, 1) * texture.Height - 1;

    /// <remarks>
    /// Only a decoder that shrinks as it decodes (JPEG, in eighths) pays for this, and its picture is kept at the
    /// eighth at or above the size drawn: scaling a decoded picture down to that size would make the first opening of a
    /// screen slower.
    /// </remarks>
    private SKImage MakeLargest(float scale)
    {
        if (scale >= WholeShare || _pixels is not null || _seed is not null)
        {
            return Make(0);
        }

        var (width, height) = ((int)MathF.Ceiling(scale * texture.Width), (int)MathF.Ceiling(scale * texture.Height));
        var decoded = texture.DecodeImage(MathF.Ceiling(scale * DecoderSteps) / DecoderSteps);
        if (decoded is null || decoded.Width < width || decoded.Height < height)
        {
            decoded?.Dispose();
            return Make(0);
        }

        return decoded;
    }

    private SKImage Make(int level)
    {
        var larger = Array.FindLast(_levels[..level], image => image is not null);
        var image = larger ?? TakeSeed() ?? texture.DecodeImage(level) ?? FromTexels(keepsPixels: level == 0);
        var (width, height) = (Side(texture.Width, level), Side(texture.Height, level));
        while (image.Width > width || image.Height > height)
        {
            var half = SkiaPixels.Resize(image, Math.Max(width, Side(image.Width, 1)), Math.Max(height, Side(image.Height, 1)));
            if (image != larger)
            {
                image.Dispose();
            }

            image = half;
        }

        // A one-pixel picture is the same at every level, but each level owns its image.
        return image == larger ? SkiaPixels.Resize(image, width, height) : image;
    }

    /// <summary>The seed leaves its place uncounted: it is counted again as the level that it becomes, or goes.</summary>
    private SKImage? TakeSeed()
    {
        var seed = _seed;
        _seed = null;
        return seed is null ? null : Uncount(seed);
    }

    private SKImage FromTexels(bool keepsPixels)
    {
        var pixels = SKData.Create(Info.BytesSize64);
        SkiaPixels.CopyRows(texture, .., pixels);
        var image = ImageOf(pixels);
        if (keepsPixels)
        {
            _pixels = pixels;
        }
        else
        {
            pixels.Dispose();
        }

        return image;
    }

    /// <summary>The image shares the memory and holds on to it.</summary>
    private SKImage ImageOf(SKData pixels) => SKImage.FromPixels(Info, pixels, Info.RowBytes);

    private static int Side(int full, int level) => (full + (1 << level) - 1) >> level;

    /// <summary>Tells the collector of memory that it cannot see, or dropped textures would pile up unnoticed.</summary>
    private SKImage Count(SKImage image)
    {
        GC.AddMemoryPressure(image.Info.BytesSize64);
        _bytes += image.Info.BytesSize64;
        return image;
    }

    private void Drop(SKImage image) => Uncount(image).Dispose();

    private SKImage Uncount(SKImage image)
    {
        GC.RemoveMemoryPressure(image.Info.BytesSize64);
        _bytes -= image.Info.BytesSize64;
        return image;
    }

    private void Forget()
    {
        if (_bytes > 0)
        {
            GC.RemoveMemoryPressure(_bytes);
            _bytes = 0;
        }
    }
}
