namespace Ombrix.Game;

/// <summary>Shows a saved painting in its object's image. Such files change, so they bypass the texture cache.</summary>
public sealed class SavedPicture : Component
{
    private string? shownFile;

    private Image Image => Object.Require<Image>();

    /// <summary>The shown painting's size in pixels, or null while nothing is shown.</summary>
    public Vector2? pictureSize => Image.Sprite?.Texture is { Width: > 0, Height: > 0 } shown ? shown.Size : null;

    /// <summary>Shows nothing when the file is missing or damaged.</summary>
    public void Show(string? file)
    {
        if (file == shownFile)
        {
            return;
        }

        Image.Sprite?.Texture.Dispose();
        var picture = LoadTexture.LoadFromFile(shownFile = file);
        Image.Sprite = picture is null ? null : TextureUtil.CreateSpriteFromTex(picture);
        Image.Enabled = picture is not null;
    }

    protected override void OnDestroy() => Object.Get<Image>()?.Sprite?.Texture.Dispose();
}
