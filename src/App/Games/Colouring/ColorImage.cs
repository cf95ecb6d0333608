using System.Runtime.CompilerServices;

namespace Ombrix.Game;

/// <summary>
/// Reads and writes single texels in a copy of a texture's raw bytes; the texture changes at <see cref="UpdateTexture"/>.
/// Points count from the lower left, are cut to whole numbers, and must lie inside the picture.
/// </summary>
public sealed partial class ColorImage
{
    private int width;
    private int height;

    /// <summary>An image that becomes usable with <see cref="Init"/>.</summary>
    public ColorImage()
    {
    }

    public ColorImage(Texture tex) => Init(tex);

    /// <summary>Whether a texel is the three bytes R, G, B rather than the four bytes A, R, G, B.</summary>
    public bool isBit24 { get; private set; }

    public Texture texImage { get; private set; } = null!;

    /// <summary>The working bytes, bottom row first.</summary>
    public byte[] pixselImage { get; private set; } = [];

    public byte[] pixselImageOrigin { get; private set; } = [];

    /// <summary>The alpha from which a mask's texel counts as opaque, unless <see cref="alphaMax"/> says otherwise.</summary>
    public const float DefaultAlphaMax = 0.5f;

    /// <summary>From this alpha on, <see cref="GetImageColor"/> reads a texel as opaque.</summary>
    public float alphaMax { get; set; } = DefaultAlphaMax;

    private int BytesPerTexel => isBit24 ? 3 : 4;

    public void Init(Texture tex)
    {
        (texImage, width, height, isBit24) = (tex, tex.Width, tex.Height, tex.Format == PixelFormat.Rgb24);
        pixselImage = BytesOf(tex, pixselImage);
        InitOrigin(tex);
        Log.Verbose($"Init: w={width} h={height} size={width * height * 4} len={pixselImage.Length}");
        Log.Verbose($"Init: isBit24 ={isBit24}");
    }

    /// <summary>Takes another picture of the same size and format as the one to restore.</summary>
    public void InitOrigin(Texture tex) => pixselImageOrigin = BytesOf(tex, pixselImageOrigin);

    public void RestoreOrigin()
    {
        pixselImageOrigin.AsSpan(0, pixselImage.Length).CopyTo(pixselImage);
        Log.Verbose($"RestoreOrigin:size={pixselImage.Length}");
    }

    /// <summary>Puts the working bytes into the texture.</summary>
    public void UpdateTexture()
    {
        if (texImage.Format != PixelFormat.Rgba32)
        {
            texImage.SetRawBytes(pixselImage);
            return;
        }

        using var argb = new Texture(width, height);
        argb.SetRawBytes(pixselImage);
        argb.BlitTo(texImage);
    }

    /// <summary>Shows the texture as it is, without the working bytes.</summary>
    public void ApplyTexture() => texImage.Apply();

    /// <summary>The offset of a texel's first byte.</summary>
    public int GetIndexOfImage(Vector2 pt) => TexelAt(pt) * BytesPerTexel;

    public int GetIndexOfImageRGB24(Vector2 pt) => TexelAt(pt) * 3;

    /// <summary>A texel's colour, opaque when its alpha is at least <see cref="alphaMax"/>.</summary>
    public Color GetImageColor(Vector2 pt) => AsRead(GetImageColorOrigin(pt), alphaMax);

    /// <summary>A colour as a mask's texel is read: opaque when its alpha is at least <paramref name="alphaMax"/>.</summary>
    public static Color AsRead(Color color, float alphaMax = DefaultAlphaMax) =>
        color.A >= alphaMax ? color.WithAlpha(1) : color;

    /// <summary>A texel's colour with its true alpha. Despite the name, it reads the working bytes.</summary>
    public Color GetImageColorOrigin(Vector2 pt) => Read(TexelAt(pt)).ToColor();

    public Color GetImageColorRGB24(Vector2 pt) => ReadRgb(GetIndexOfImageRGB24(pt), byte.MaxValue).ToColor();

    public void SetImageColor(Vector2 pt, Color color) => Write(TexelAt(pt), Truncate(color));

    public void SetImageColorRGB24(Vector2 pt, Color color) => WriteRgb(GetIndexOfImageRGB24(pt), Truncate(color));

    public bool IsPointOutOfRange(int x, int y) => x < 0 || y < 0 || x >= width || y >= height;

    public bool IsPointOutOfRange(Vector2 pt) => IsPointOutOfRange((int)pt.X, (int)pt.Y);

    private static byte[] BytesOf(Texture tex, byte[] spare)
    {
        using var argb = tex.Format == PixelFormat.Rgba32 ? tex.Copy() : null;
        return (argb ?? tex).GetRawBytes(spare);
    }

    private static Texel Truncate(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float component) => (byte)(Math.Clamp(component, 0, 1) * byte.MaxValue);

    private int TexelAt(Vector2 pt) => (int)pt.X + width * (int)pt.Y;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Texel Read(int texel) => isBit24 ? ReadRgb(texel * 3, byte.MaxValue) : ReadRgb(texel * 4 + 1, pixselImage[texel * 4]);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Texel ReadRgb(int offset, byte alpha) =>
        new(pixselImage[offset], pixselImage[offset + 1], pixselImage[offset + 2], alpha);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Write(int texel, Texel value)
    {
        if (isBit24)
        {
            WriteRgb(texel * 3, value);
        }
        else
        {
            pixselImage[texel * 4] = value.A;
            WriteRgb(texel * 4 + 1, value);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void WriteRgb(int offset, Texel value) =>
        (pixselImage[offset], pixselImage[offset + 1], pixselImage[offset + 2]) = (value.R, value.G, value.B);
}
