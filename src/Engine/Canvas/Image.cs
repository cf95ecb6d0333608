namespace Ombrix.Engine;

/// <summary>Fills its object's rectangle with a sprite, or with plain colour when it has none.</summary>
public sealed class Image : Visual
{
    public Sprite? Sprite { get; set => SetVisible(ref field, value); }

    /// <summary>Keeps the sprite's border unstretched, one texel to a canvas unit.</summary>
    public bool IsSliced { get; set => SetVisible(ref field, value); }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool KeepsShape { get; set => SetVisible(ref field, value); }

    internal override void Draw(Painter painter)
    {
        var rect = Transform.Rect;
        if (Shown(Sprite?.Texture) is not { } texture)
        {
            painter.Fill(rect, Tint);
        }
        else if (IsSliced && Sprite is { Border: var border } && border != Vector4.Zero)
        {
            painter.Sliced(texture, border, 1, rect, Tint);
        }
        else
        {
            var fit = rect.Size / texture.Size;
            painter.Picture(texture, KeepsShape ? Rect.Around(rect.Centre, texture.Size * Math.Min(fit.X, fit.Y)) : rect, Tint);
        }
    }
}
