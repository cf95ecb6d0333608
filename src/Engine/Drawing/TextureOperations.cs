using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;
using static SkiaSharp.SKEncodedOrigin;

namespace Ombrix.Engine;

/// <summary>Blits, read-back, raw bytes and files.</summary>
public static class TextureOperations
{
    /// <summary>
    /// Replaces <paramref name="target"/>'s picture by this one, stretched to fit, through a material when one is given.
    /// </summary>
    public static void BlitTo(this Texture source, Texture target, Material? material = null)
    {
        if (material?.Shader is { } shader)
        {
            shader.Apply(material, source, target);
        }
        else if (source.Size == target.Size && (target.Format != PixelFormat.Rgb24 || source.Format == PixelFormat.Rgb24))
        {
            source.Texels.CopyTo(target.Texels);
            target.Apply();
        }
        else
        {
            var scale = target.Size / source.Size;
            var image = source.Levels.For(Math.Max(scale.X, scale.Y));
            SkiaPixels.DrawInto(target, canvas =>
                canvas.DrawImage(image, SKRect.Create(target.Width, target.Height), SkiaPixels.Smooth));
        }
    }

    /// <summary>A copy at another size or in another format. Without alpha, what was clear is white.</summary>
    public static Texture Resized(this Texture source, int width, int height, PixelFormat format = PixelFormat.Argb32)
    {
        var target = new Texture(width, height, format);
        source.BlitTo(target);
        return target;
    }

    /// <summary>
    /// The photo's largest centred square, scaled to <paramref name="side"/> and turned the right way up when it comes
    /// from a camera that was held otherwise. What lies beyond the square is left out, so that nothing is stretched.
    /// </summary>
    public static Texture UprightSquare(this Texture photo, int side)
    {
        var origin = photo.Origin;
        var isTurned = origin is LeftTop or RightTop or RightBottom or LeftBottom;
        var flipsColumns = origin is TopRight or BottomRight or RightBottom or LeftBottom;
        var flipsRows = origin is BottomRight or BottomLeft or RightTop or RightBottom;

        // Turning keeps the middle where it is, so the square can be cut before the photo is turned.
        using var stored = photo.MiddleSquare(side);
        var (upright, last) = (new Texture(side, side), side - 1);
        for (var i = 0; i < side * side; i++)
        {
            var (y, x) = Math.DivRem(i, side);
            (x, y) = isTurned ? (last - y, last - x) : (x, y);
            upright.Texels[i] = stored.Texels[(flipsColumns ? last - x : x) + (flipsRows ? last - y : y) * side];
        }

        upright.Apply();
        return upright;
    }

    /// <summary>The largest centred square of the texture, scaled to <paramref name="side"/>.</summary>
    private static Texture MiddleSquare(this Texture source, int side)
    {
        var target = new Texture(side, side);
        var cut = Math.Min(source.Width, source.Height);
        var image = source.Levels.For((float)side / cut);
        var (width, height) = (cut * image.Width / (float)source.Width, cut * image.Height / (float)source.Height);
        var square = SKRect.Create((image.Width - width) / 2, (image.Height - height) / 2, width, height);
        SkiaPixels.DrawInto(target, canvas => canvas.DrawImage(image, square, SKRect.Create(side, side), SkiaPixels.Smooth));
        return target;
    }

    public static Texture Copy(this Texture source, PixelFormat format = PixelFormat.Argb32) =>
        source.Resized(source.Width, source.Height, format);

    /// <summary>A copy of a rectangle of texels (cut to whole numbers); what lies outside the source is clear.</summary>
    public static Texture Crop(this Texture source, Rect area, PixelFormat format = PixelFormat.Argb32)
    {
        var (left, bottom) = ((int)area.X, (int)area.Y);
        var part = new Texture((int)area.Width, (int)area.Height, format == PixelFormat.Rgb24 ? PixelFormat.Argb32 : format);
        var (from, to) = (Math.Max(left, 0), Math.Min(left + part.Width, source.Width));
        for (var y = Math.Max(bottom, 0); from < to && y < Math.Min(bottom + part.Height, source.Height); y++)
        {
            var row = source.Texels.Slice(from + y * source.Width, to - from);
            row.CopyTo(part.Texels[(from - left + (y - bottom) * part.Width)..]);
        }

        return part.Format == format ? part : part.Copy(format);
    }

    /// <summary>A copy of the texels in the byte order of the texture's format, bottom row first.</summary>
    /// <param name="spare">An array to write into, should it have the right length.</param>
    public static byte[] GetRawBytes(this Texture texture, byte[]? spare = null)
    {
        var texels = texture.Texels;
        var length = texels.Length * (texture.Format == PixelFormat.Rgb24 ? 3 : 4);
        var bytes = spare?.Length == length ? spare : GC.AllocateUninitializedArray<byte>(length);
        if (texture.Format == PixelFormat.Rgb24)
        {
            for (var i = 0; i < texels.Length; i++)
            {
                (bytes[i * 3], bytes[i * 3 + 1], bytes[i * 3 + 2]) = (texels[i].R, texels[i].G, texels[i].B);
            }
        }
        else
        {
            RotateBytes(AsWords(texels), AsWords(bytes.AsSpan()), texture.Format == PixelFormat.Argb32 ? 8 : 0);
        }

        return bytes;
    }

    /// <summary>The reverse of <see cref="GetRawBytes"/>; applies the result.</summary>
    public static void SetRawBytes(this Texture texture, ReadOnlySpan<byte> bytes)
    {
        var texels = texture.Texels;
        if (texture.Format == PixelFormat.Rgb24)
        {
            for (var i = 0; i < texels.Length; i++)
            {
                texels[i] = new Texel(bytes[i * 3], bytes[i * 3 + 1], bytes[i * 3 + 2]);
            }
        }
        else
        {
            var words = MemoryMarshal.Cast<byte, uint>(bytes[..(texels.Length * 4)]);
            RotateBytes(words, AsWords(texels), texture.Format == PixelFormat.Argb32 ? -8 : 0);
        }

        texture.Apply();
    }

    public static byte[] EncodePng(this Texture texture) =>
        SkiaPixels.Encode(texture, pixels => pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 3)));

    /// <summary>What is clear comes out white.</summary>
    public static byte[] EncodeJpeg(this Texture texture, int quality = 75)
    {
        using var opaque = texture.Copy(PixelFormat.Rgb24);
        return SkiaPixels.Encode(opaque, pixels => pixels.Encode(SKEncodedImageFormat.Jpeg, quality));
    }

    private static Span<uint> AsWords<T>(Span<T> items) where T : struct => MemoryMarshal.Cast<T, uint>(items);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RotateBytes(ReadOnlySpan<uint> from, Span<uint> to, int bits)
    {
        var source = MemoryMarshal.Cast<uint, Vector<uint>>(from);
        var target = MemoryMarshal.Cast<uint, Vector<uint>>(to);
        for (var i = 0; i < source.Length; i++)
        {
            // Shifts count modulo 32, which makes this right for either direction and for none.
            target[i] = (source[i] << bits) | (source[i] >>> -bits);
        }

        for (var i = source.Length * Vector<uint>.Count; i < from.Length; i++)
        {
            to[i] = BitOperations.RotateLeft(from[i], bits);
        }
    }
}
