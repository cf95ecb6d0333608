namespace Ombrix.Engine;

/// <summary>Stretches a texture over its object's rectangle. Without one it draws nothing.</summary>
public sealed class RawImage : Visual
{
    public Texture? Texture { get; set => SetVisible(ref field, value); }

    internal override void Draw(Painter painter)
    {
        if (Shown(Texture) is { } texture)
        {
            painter.Picture(texture, Transform.Rect, Tint);
        }
    }
}
