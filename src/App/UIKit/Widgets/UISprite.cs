namespace Ombrix.UIKit;

/// <summary>A picture in the world. A child draws it, scaled to fill the view's rectangle.</summary>
public class UISprite : UIPictureView
{
    public SceneObject objSp = null!;

    public override void LayOut()
    {
        base.LayOut();
        if (texture is not null)
        {
            var (box, natural) = (Transform.Size, UI.WorldSizeOf(texture));
            objSp.Transform.LocalScale = new(
                box.X == 0 ? 1 : box.X / natural.X, box.Y == 0 ? 1 : box.Y / natural.Y, objSp.Transform.LocalScale.Z);
        }
    }

    protected override Vector2 Show(Texture picture, string? key)
    {
        texture = picture;
        TextureUtil.UpdateSpriteTexture(objSp, picture);
        return UI.WorldSizeOf(picture);
    }
}
