namespace Ombrix.Game;

/// <summary>Shows a saved painting in its object's image. Such files change, so they bypass the texture cache.</summary>
public sealed class SavedPicture : Component
{
    private string? shownFile;
    private bool isGone;

    private Image Image => Object.Require<Image>();

    /// <summary>The shown painting's size in pixels, or null while nothing is shown.</summary>
    public Vector2? pictureSize => Image.Sprite?.Texture is { Width: > 0, Height: > 0 } shown ? shown.Size : null;

    /// <summary>Whether a painting asked for by <see cref="ShowSoon"/> is still being decoded.</summary>
    public bool isLoading { get; private set; }

    /// <summary>Shows nothing when the file is missing or damaged.</summary>
    public void Show(string? file)
    {
        if (file != shownFile || isLoading)
        {
            Put(LoadTexture.LoadFromFile(shownFile = file));
        }
    }

    /// <summary>
    /// The same, decoded on another thread, for a list of many: the painting appears a moment later, and no frame waits
    /// for it. Until then, and when the file is missing or damaged, nothing is shown.
    /// </summary>
    public async void ShowSoon(string? file)
    {
        if (file == shownFile)
        {
            return;
        }

        Put(null);
        (shownFile, isLoading) = (file, true);
        var picture = await Task.Run(() => LoadTexture.LoadFromFile(file));
        if (isGone || file != shownFile || !isLoading)
        {
            picture?.Dispose();
            return;
        }

        Put(picture);
    }

    protected override void OnDestroy()
    {
        isGone = true;
        Object.Get<Image>()?.Sprite?.Texture.Dispose();
    }

    private void Put(Texture? picture)
    {
        isLoading = false;
        Image.Sprite?.Texture.Dispose();
        Image.Sprite = picture is null ? null : TextureUtil.CreateSpriteFromTex(picture);
        Image.Enabled = picture is not null;
    }
}
