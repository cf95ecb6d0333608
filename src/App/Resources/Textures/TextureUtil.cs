namespace Ombrix.Resources;

/// <summary>
/// Puts textures on widgets and sprites, and makes new pictures from old. Only its web loaders need an instance.
/// </summary>
public sealed partial class TextureUtil : Component
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <param name="border">The nine-slice border (left, bottom, right, top) in texels.</param>
    public static Sprite CreateSpriteFromTex(Texture tex, Vector4 border = default) => new(tex, border);

    public static Sprite? CreateSpriteFromResource(string file, Vector4 border = default) =>
        LoadTexture.LoadFromResource(file) is { } tex ? CreateSpriteFromTex(tex, border) : null;

    public static Sprite? CreateSpriteFromAsset(string file) =>
        LoadTexture.LoadFromAsset(file) is { } tex ? CreateSpriteFromTex(tex) : null;

    /// <summary>
    /// Shows a texture; null changes nothing. A border makes the image sliced, and no border leaves it as it was.
    /// </summary>
    /// <param name="isUpdateSize">Gives an image that is anchored at its parent's centre the texture's size.</param>
    public static void UpdateImageTexture(Image image, Texture? tex, bool isUpdateSize, Vector4 border = default)
    {
        if (tex is null)
        {
            return;
        }

        image.Sprite = CreateSpriteFromTex(tex, border);
        image.IsSliced |= border != Vector4.Zero;
        if (isUpdateSize)
        {
            TakeSize(image.Transform, tex);
        }
    }

    public static void UpdateImageTexture(Image image, string? filepath, bool isUpdateSize, Vector4 border = default) =>
        UpdateImageTexture(image, TextureCache.main.Load(filepath), isUpdateSize, border);

    public static void UpdateButtonTexture(Button btn, Texture? tex, bool isUpdateSize, Vector4 border = default)
    {
        if (btn.Object.Get<Image>() is { } image)
        {
            UpdateImageTexture(image, tex, isUpdateSize, border);
        }
    }

    public static void UpdateButtonTexture(Button btn, string? filepath, bool isUpdateSize, Vector4 border = default) =>
        UpdateButtonTexture(btn, TextureCache.main.Load(filepath), isUpdateSize, border);

    /// <summary>As <see cref="UpdateImageTexture(Image, Texture, bool, Vector4)"/>; a raw image has no border.</summary>
    public static void UpdateRawImageTexture(RawImage image, Texture? tex, bool isUpdateSize)
    {
        if (tex is null)
        {
            return;
        }

        image.Texture = tex;
        if (isUpdateSize)
        {
            TakeSize(image.Transform, tex);
        }
    }

    public static void UpdateRawImageTexture(RawImage image, string? filepath, bool isUpdateSize) =>
        UpdateRawImageTexture(image, TextureCache.main.Load(filepath), isUpdateSize);

    public static void UpdateSpriteTexture(SceneObject obj, Texture? tex)
    {
        if (tex is not null)
        {
            obj.Get<SpriteDrawer>()?.Sprite = CreateSpriteFromTex(tex);
        }
    }

    public static void UpdateSpriteTexture(SceneObject obj, string? filepath) =>
        UpdateSpriteTexture(obj, TextureCache.main.Load(filepath));

    private static void TakeSize(Transform rect, Texture tex)
    {
        if (rect.AnchorMin == Centre && rect.AnchorMax == Centre)
        {
            rect.SizeDelta = tex.Size;
        }

        Log.Verbose($"rctranOrigin rctran.offsetMin={rect.OffsetMin} rctran.offsetMax={rect.OffsetMax}");
    }
}
