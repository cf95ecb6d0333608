/*
 * Moves pictures between texel memory and Skia, turning the row order and converting alpha on the
 * way. Decode and Resize fill a bitmap and freeze it into an image, while DecodeInto and DrawInto
 * let Skia write plain-alpha RGBA straight into the texels and then flip the rows in place.
 * CopyRows goes the other way with its own vector loop, which multiplies alpha in and swaps red
 * and blue where the platform wants blue first. Encode copies the rows upside down and leaves
 * their bytes alone.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>
/// Between our texels (bottom row first, plain alpha) and the drawing library's images (top row first, alpha multiplied
/// in).
/// </summary>
internal static unsafe class SkiaPixels
{
    private static readonly bool IsBlueFirst = SKImageInfo.PlatformColorType == SKColorType.Bgra8888;

    public static SKSamplingOptions Smooth { get; } = new(SKFilterMode.Linear);

    public static SKImageInfo DrawingInfo(int width, int height, bool isOpaque = false) =>
        new(width, height, SKImageInfo.PlatformColorType, isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);

    /// <summary>
    /// Null when no codec recognises the bytes. The copy lives in native memory, and the codec
    /// keeps its own reference to it after the local one is disposed.
    /// </summary>
    public static SKCodec? Open(byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        return SKCodec.Create(data);
    }

    /// <summary>
    /// Expects bytes that Open accepts. The codec picks the nearest size it can decode to, so the
    /// image may differ from the scale asked for; a picture cut short counts as failed and gives
    /// null.
    /// </summary>
    public static SKImage? Decode(byte[] encoded, float scale)
    {
        using var codec = Open(encoded)!;
        var size = codec.GetScaledDimensions(scale);
        using var bitmap = new SKBitmap(DrawingInfo(size.Width, size.Height, codec.Info.IsOpaque));
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success ? Freeze(bitmap) : null;
    }

    /// <summary>
    /// The span must hold width × height texels, because Skia writes through the bare pointer. On
    /// failure the texels keep whatever was decoded so far.
    /// </summary>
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

    /// <summary>Converts some rows of a texture into their place among the pixels of an image of its size.</summary>
    public static void CopyRows(Texture texture, Range rows, SKData pixels)
    {
        var (width, height) = (texture.Width, texture.Height);
        var (first, count) = rows.GetOffsetAndLength(height);
        var from = MemoryMarshal.Cast<Texel, uint>(texture.Texels);
        var to = MemoryMarshal.Cast<byte, uint>(pixels.Span);
        for (var y = first; y < first + count; y++)
        {
            // Rows count from the bottom in the texture and from the top in the image: at height
            // 4, row 0 goes to row 3.
            ToDrawingPixels(from.Slice(y * width, width), to.Slice((height - 1 - y) * width, width));
        }
    }

    /// <summary>Replaces a texture's picture by what <paramref name="draw"/> puts on a clear canvas of its size.</summary>
    public static void DrawInto(Texture target, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(DrawingInfo(target.Width, target.Height));
        draw(surface.Canvas);
        if (target.Format == PixelFormat.Rgb24)
        {
            // White goes behind what was drawn, so a format without alpha ends up opaque:
            // half-transparent black becomes mid grey.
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
        var (width, height) = (texture.Width, texture.Height);
        var info = TexelInfo(width, height);
        using var bitmap = new SKBitmap(texture.Format == PixelFormat.Rgb24 ? info.WithAlphaType(SKAlphaType.Opaque) : info);
        var rows = MemoryMarshal.Cast<byte, Texel>(bitmap.GetPixelSpan());
        for (var y = 0; y < height; y++)
        {
            texture.Texels.Slice(y * width, width).CopyTo(rows[((height - 1 - y) * width)..]);
        }

        using var pixels = bitmap.PeekPixels();
        using var data = encode(pixels) ?? throw new IOException("The picture could not be encoded.");
        return data.ToArray();
    }

    /// <summary>
    /// Linear sampling blends four neighbours at most, so shrinking below half would skip pixels;
    /// MipChain therefore halves step by step.
    /// </summary>
    public static SKImage Resize(SKImage image, int width, int height)
    {
        using var bitmap = new SKBitmap(DrawingInfo(width, height, image.AlphaType == SKAlphaType.Opaque));
        using var pixels = bitmap.PeekPixels();
        image.ScalePixels(pixels, Smooth);
        return Freeze(bitmap);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ToDrawingPixels(ReadOnlySpan<uint> texels, Span<uint> pixels)
    {
        var from = MemoryMarshal.Cast<uint, Vector<uint>>(texels);
        var to = MemoryMarshal.Cast<uint, Vector<uint>>(pixels);
        for (var i = 0; i < from.Length; i++)
        {
            to[i] = ToDrawingPixels(from[i]);
        }

        // The cast drops an incomplete last vector. With 8 lanes, 19 texels make two vectors, and
        // the last three go through the same arithmetic singly.
        for (var i = from.Length * Vector<uint>.Count; i < texels.Length; i++)
        {
            pixels[i] = ToDrawingPixels(new Vector<uint>(texels[i]))[0];
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<uint> ToDrawingPixels(Vector<uint> texels)
    {
        var evenBytes = new Vector<uint>(0x00FF00FF);
        var (redAndBlue, greenAndAlpha, alpha) = (texels & evenBytes, (texels >>> 8) & evenBytes, texels >>> 24);
        // True when at least one lane is not opaque; fully opaque vectors skip the multiplication.
        if (alpha != new Vector<uint>(byte.MaxValue))
        {
            // Alpha is to stay as it is, so its own place is multiplied as if it held 255.
            (redAndBlue, greenAndAlpha) = (Times(redAndBlue, alpha), Times(greenAndAlpha | new Vector<uint>(0x00FF0000), alpha));
        }

        // Swapping the halves turns 0x00BB00RR into 0x00RR00BB, which puts blue in the lowest
        // byte.
        return (greenAndAlpha << 8) | (IsBlueFirst ? (redAndBlue << 16) | (redAndBlue >>> 16) : redAndBlue);
    }

    /// <summary>Multiplies the two bytes in the halves of each word by alpha / 255, and rounds them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<uint> Times(Vector<uint> pairs, Vector<uint> alpha)
    {
        // A product is at most 255 × 255 = 65025, so the low half cannot carry into the high one,
        // and adding 128 still fits in 16 bits. For 200 at alpha 128: 25600 + 128 = 25728, plus
        // its own 100 is 25828, and the shift gives 100.
        var product = Vector.AsVectorUInt16(pairs * alpha) + new Vector<ushort>(128);
        return Vector.AsVectorUInt32((product + (product >>> 8)) >>> 8);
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
        // One spare row is enough to swap from both ends inwards. With an odd number of rows low
        // meets high at the middle one, which stays where it is.
        Span<Texel> spare = stackalloc Texel[width];
        for (int low = 0, high = texels.Length - width; low < high; low += width, high -= width)
        {
            texels.Slice(low, width).CopyTo(spare);
            texels.Slice(high, width).CopyTo(texels[low..]);
            spare.CopyTo(texels[high..]);
        }
    }
}
