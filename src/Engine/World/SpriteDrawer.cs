namespace Ombrix.Engine;

/// <summary>Draws a sprite in the world, centred on its object, at its natural size times the object's scale.</summary>
public sealed class SpriteDrawer : Visual
{
    public Sprite? Sprite { get; set => SetVisible(ref field, value); }

    /// <summary>When set, the sprite is stretched to this size in local units, keeping its nine-slice border.</summary>
    public Vector2? SlicedSize { get; set => SetVisible(ref field, value); }

    public override Rect LocalBounds => Rect.Around(Vector2.Zero, SlicedSize ?? Sprite?.Size ?? Vector2.Zero);

    internal override void Draw(Painter painter)
    {
        if (Sprite is null || Shown(Sprite.Texture) is not { } texture)
        {
            return;
        }

        if (SlicedSize is not null && Sprite.Border != Vector4.Zero)
        {
            painter.Sliced(texture, Sprite.Border, 1 / Sprite.PixelsPerUnit, LocalBounds, Tint);
        }
        else
        {
            painter.Picture(texture, LocalBounds, Tint);
        }
    }
}
