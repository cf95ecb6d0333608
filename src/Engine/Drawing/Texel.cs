using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>One pixel of a texture: red, green, blue and alpha in this order in memory, alpha not multiplied in.</summary>
public readonly record struct Texel(byte R, byte G, byte B, byte A = 255)
{
    public static Texel From(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public Color ToColor() => Color.FromBytes(R, G, B, A);

    internal SKColor ToSkia() => new(R, G, B, A);

    private static byte ToByte(float component) => (byte)(Math.Clamp(component, 0, 1) * 255 + 0.5f);
}

/// <summary>The order of a texture's raw bytes.</summary>
public enum PixelFormat
{
    Argb32,
    Rgba32,

    /// <summary>No alpha: every texel is opaque.</summary>
    Rgb24,
}
