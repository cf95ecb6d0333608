namespace Ombrix.UIKit;

/// <summary>A picture on the canvas, drawn in nine slices when its key has a border.</summary>
public class UIImage : UIPictureView
{
    public Image image = null!;

    private float _alpha = 1;

    public float alpha { get => _alpha; set => image.Alpha = _alpha = value; }

    /// <summary>The size of the picture in pixels; null while there is none.</summary>
    public Vector2? pictureSize => image.Sprite?.Texture is { Width: > 0, Height: > 0 } shown ? shown.Size : null;

    protected override string? FirstKey
    {
        get
        {
            var (key, fallback) = (base.FirstKey, Device.isLandscape ? keyImageH2 : keyImage2);
            var hasFallback = !Common.BlankString(fallback);
            return hasFallback && !FileUtil.FileIsExist(MissingKeys.Probe(() => ImageRes.main.GetImage(key))) ? fallback : key;
        }
    }

    /// <summary>Shows a texture that the caller owns, at its size in pixels.</summary>
    public void UpdateImageTexture(Texture tex)
    {
        (texture, HasBeenGivenPicture) = (tex, true);
        TextureUtil.UpdateImageTexture(image, tex, isUpdateSize: !keepsSize);
        if (!keepsSize)
        {
            Transform.Size = tex.Size;
        }
    }

    public void UpdateColorByKey(string? key)
    {
        if (!Common.BlankString(key))
        {
            UpdateColor(GetColorOfKey(key));
        }
    }

    public void UpdateColor(Color color) => (image.Color, _alpha) = (color, color.A);

    protected override Vector2 Show(Texture picture, string? key)
    {
        var border = ImageRes.main.IsHasBoard(key) ? ImageRes.main.GetImageBoard(key) : Vector4.Zero;
        TextureUtil.UpdateImageTexture(image, picture, !keepsSize, border);
        return picture.Size;
    }

    protected override void OnStart()
    {
        base.OnStart();
        image.Color = GetKeyColor(image.Color).WithAlpha(alpha);
    }
}
