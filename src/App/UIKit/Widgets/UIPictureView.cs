namespace Ombrix.UIKit;

/// <summary>
/// What the picture widgets share: a picture is chosen by key or by path, and a widget that is anchored at the centre
/// takes its size. A key or path that leads to no picture changes nothing.
/// </summary>
public abstract class UIPictureView : UIView
{
    public bool isCache = true;

    /// <summary>The widget keeps its rectangle, however it is anchored.</summary>
    public bool keepsSize;

    public string? imageKey { get; set => UpdateImageByKey(keyImage = field = value); }

    /// <summary>The key of the picture that the template asks for.</summary>
    protected virtual string? FirstKey => Device.isLandscape && !Common.BlankString(keyImageH) ? keyImageH : keyImage;

    /// <summary>A widget that starts hidden may have been given a picture before its creation step.</summary>
    protected bool HasBeenGivenPicture { get; set; }

    public override void UpdateImageByKey(string? key) => UpdateImage(ImageRes.main.GetImage(key), key);

    /// <summary>Shows the picture at a path, with the border of <paramref name="key"/> or else of the widget's own key.</summary>
    public void UpdateImage(string? pic, string? key = null)
    {
        if (TextureCache.main.Load(pic, isCache) is not { } loaded)
        {
            return;
        }

        HasBeenGivenPicture = true;
        var size = Show(loaded, Common.BlankString(key) ? keyImage : key);
        if (!keepsSize)
        {
            UI.FitToContent(Transform, size);
        }

        LayOut();
    }

    /// <summary>Draws a texture and answers its size in the widget's units.</summary>
    protected abstract Vector2 Show(Texture picture, string? key);

    protected override void OnCreate()
    {
        if (!HasBeenGivenPicture)
        {
            UpdateImageByKey(FirstKey);
        }
    }
}
