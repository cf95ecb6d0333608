using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>
/// Between our texels (bottom row first, plain alpha) and the drawing library's images (top row first, alpha multiplied
/// in).
/// </summary>
internal static unsafe class SkiaPixels
{
    public static SKSamplingOptions Smooth { get; } = new(SKFilterMode.Linear);

    public static SKImageInfo DrawingInfo(int width, int height, bool isOpaque = false) =>
        new(width, height, SKImageInfo.PlatformColorType, isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);

    public static SKCodec? Open(byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        return SKCodec.Create(data);
    }

    public static SKImage? Decode(byte[] encoded, int level)
    {
        using var codec = Open(encoded)!;
        var size = codec.GetScaledDimensions(1f / (1 << level));
        using var bitmap = new SKBitmap(DrawingInfo(size.Width, size.Height, codec.Info.IsOpaque));
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success ? Freeze(bitmap) : null;
    }

    public static bool DecodeInto(byte[] encoded, Span<Texel> texels)
    {
        using var codec = Open(encoded)!;
        fixed (Texel* start = texels)
        {
            var result = codec.GetPixels(TexelInfo(codec.Info.Width, codec.Info.Height), (nint)start);
            FlipRows(texels, codec.Info.Width);
            return result == SKCodecResult.Success;
        }
    }

    public static SKImage ToImage(ReadOnlySpan<Texel> texels, int width, int height, PixelFormat format)
    {
        using var bitmap = new SKBitmap(DrawingInfo(width, height, format == PixelFormat.Rgb24));
        fixed (Texel* start = texels)
        {
            using var source = new SKPixmap(TexelInfo(width, height), (nint)start);
            source.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        }

        FlipRows(MemoryMarshal.Cast<byte, Texel>(bitmap.GetPixelSpan()), width);
        return Freeze(bitmap);
    }

    /// <summary>Replaces a texture's picture by what <paramref name="draw"/> puts on a clear canvas of its size.</summary>
    public static void DrawInto(Texture target, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(DrawingInfo(target.Width, target.Height));
        draw(surface.Canvas);
        if (target.Format == PixelFormat.Rgb24)
        {
            surface.Canvas.DrawColor(SKColors.White, SKBlendMode.DstOver);
        }

        fixed (Texel* start = target.Texels)
        {
            var info = TexelInfo(target.Width, target.Height);
            surface.ReadPixels(info, (nint)start, info.RowBytes, 0, 0);
        }

        FlipRows(target.Texels, target.Width);
        target.Apply();
    }

    /// <summary>Hands the texels to <paramref name="encode"/> as they are, with the top row first.</summary>
    public static byte[] Encode(Texture texture, Func<SKPixmap, SKData?> encode)
    {
        var texels = texture.Texels.ToArray();
        FlipRows(texels, texture.Width);
        fixed (Texel* start = texels)
        {
            var info = TexelInfo(texture.Width, texture.Height);
            using var pixels =
                new SKPixmap(texture.Format == PixelFormat.Rgb24 ? info.WithAlphaType(SKAlphaType.Opaque) : info, (nint)start);
            using var data = encode(pixels) ?? throw new IOException("The picture could not be encoded.");
            return data.ToArray();
        }
    }

    public static SKImage Resize(SKImage image, int width, int height)
    {
        using var bitmap = new SKBitmap(DrawingInfo(width, height, image.AlphaType == SKAlphaType.Opaque));
        using var pixels = bitmap.PeekPixels();
        image.ScalePixels(pixels, Smooth);
        return Freeze(bitmap);
    }

    private static SKImageInfo TexelInfo(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>An image shares an immutable bitmap's memory instead of copying it.</summary>
    private static SKImage Freeze(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static void FlipRows(Span<Texel> texels, int width)
    {
        Span<Texel> spare = stackalloc Texel[width];
        for (int low = 0, high = texels.Length - width; low < high; low += width, high -= width)
        {
            texels.Slice(low, width).CopyTo(spare);
            texels.Slice(high, width).CopyTo(texels[low..]);
            spare.CopyTo(texels[high..]);
        }
    }
}
