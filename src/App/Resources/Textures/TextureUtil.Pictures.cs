namespace Ombrix.Resources;

// Read-back, resizing, saving and picture operations. Each result is a new texture, which the caller owns.
public sealed partial class TextureUtil
{
    private const int JpegQuality = 75;

    public static Texture RenderTexture2Texture2D(Texture rt, PixelFormat format, Rect rc) => rt.Crop(rc, format);

    public static Texture RenderTexture2Texture2D(Texture rt, Rect rc) => rt.Crop(rc);

    public static Texture RenderTexture2Texture2D(Texture rt) => rt.Copy();

    public static Texture ConvertSize(Texture tex, int w_new, int h_new, PixelFormat format = PixelFormat.Argb32) =>
        tex.Resized(w_new, h_new, format);

    /// <inheritdoc cref="GetSubTexture"/>
    public static Texture GetSubRenderTexture(Texture rt, Rect rc, bool flipY)
    {
        Log.Verbose($"GetSubRenderTexture rc={rc}");
        return GetSubTexture(rt, rc, flipY);
    }

    /// <summary>Cuts out a rectangle, whose y counts from the top when <paramref name="flipY"/> is set.</summary>
    public static Texture GetSubTexture(Texture tex, Rect rc, bool flipY) =>
        tex.Crop(flipY ? rc with { Y = tex.Height - rc.Top } : rc);

    public static Texture GetTextureOfScreen() => Capture.OfScreen();

    public static void SaveScreen(string filepath)
    {
        using var screen = Capture.OfScreen(PixelFormat.Rgb24);
        SaveTextureToFile(screen, filepath);
    }

    /// <summary>
    /// Writes JPEG when the extension is exactly "jpg", else PNG. The file is replaced in one step, and its folder made.
    /// Throws what the file system throws.
    /// </summary>
    public static void SaveTextureToFile(Texture tex, string filepath, int jpegQuality = JpegQuality) =>
        AtomicFile.Write(filepath, FileUtil.GetFileExt(filepath) == "jpg" ? tex.EncodeJpeg(jpegQuality) : tex.EncodePng());

    /// <param name="value">The corners' radius as a fraction of the width.</param>
    public static Texture RoundRectTexture(Texture tex, float value)
    {
        var material = new Material(Shader.Find("Custom/RoundRect"));
        material.Set("_RADIUSBUCE", value);
        return DrawThrough(tex, material);
    }

    /// <summary>The foreground, scaled to fit, over the middle of the background.</summary>
    public static Texture MergeTextureGPU(Texture texBg, Texture texFt)
    {
        var scale = Math.Min((float)texBg.Width / texFt.Width, (float)texBg.Height / texFt.Height);
        var brush = Vector2.Truncate(texFt.Size * scale) / 2 / texBg.Size;
        Log.Verbose($"scale:brush_w={brush.X} brush_h={brush.Y}");

        var material = new Material(Shader.Find("Custom/ImageMerge"));
        material.Set("_Brush", texFt);
        material.Set("_BrushW", brush.X);
        material.Set("_BrushH", brush.Y);
        material.Set("_PaintUV", new Vector4(Centre, 0, 0));
        return DrawThrough(texBg, material);
    }

    /// <summary>The foreground, at its own size, over the middle of the background, whose alpha stays.</summary>
    public static Texture MergeTexture(Texture texBg, Texture texFt)
    {
        var (merged, front) = (new ColorImage(texBg.Copy()), new ColorImage(texFt));
        var corner = new Vector2(texBg.Width / 2 - texFt.Width / 2, texBg.Height / 2 - texFt.Height / 2);
        foreach (var point in PointsOf(texFt).Where(point => !merged.IsPointOutOfRange(point + corner)))
        {
            var (below, above) = (merged.GetImageColorOrigin(point + corner), front.GetImageColorOrigin(point));
            merged.SetImageColor(point + corner, (above.A == 1 ? above : Color.Lerp(below, above, above.A)).WithAlpha(below.A));
        }

        merged.UpdateTexture();
        return merged.texImage;
    }

    /// <summary>
    /// From the lowest and leftmost fully opaque texel to the highest and rightmost: one such texel has size 0.
    /// </summary>
    public static Rect GetRectNotAlpha(Texture tex)
    {
        var image = new ColorImage(tex);
        var (min, max) = (tex.Size, Vector2.Zero);
        foreach (var point in PointsOf(tex).Where(point => image.GetImageColorOrigin(point).A >= 1))
        {
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        Log.Verbose($"tex.width={tex.Width} fillXLeft={min.X} fillXRight={max.X}");
        return Rect.Between(min, max);
    }

    /// <summary>An ARGB copy in which every texel is opaque.</summary>
    public static Texture ConvertJpg2AlphaPng(Texture tex)
    {
        var opaque = tex.Copy();
        foreach (ref var texel in opaque.Texels)
        {
            texel = texel with { A = byte.MaxValue };
        }

        opaque.Apply();
        return opaque;
    }

    internal static Texture DrawThrough(Texture tex, Material material)
    {
        var target = new Texture(tex.Width, tex.Height);
        tex.BlitTo(target, material);
        return target;
    }

    private static IEnumerable<Vector2> PointsOf(Texture tex) =>
        Enumerable.Range(0, tex.Width * tex.Height).Select(i => new Vector2(i % tex.Width, i / tex.Width));
}
