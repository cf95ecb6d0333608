/*
 * Draws the texture that UIPictureView loads and returns its size for the rectangle.
 */
namespace Ombrix.UIKit;

/// <summary>A plain texture on the canvas.</summary>
public class UIRawImage : UIPictureView
{
    public RawImage image = null!;

    /// <summary>
    /// Skips the base's landscape choice of keyImageH.
    /// </summary>
    protected override string? FirstKey => keyImage;

    protected override Vector2 Show(Texture picture, string? key)
    {
        TextureUtil.UpdateRawImageTexture(image, picture, isUpdateSize: !keepsSize);
        return picture.Size;
    }
}
