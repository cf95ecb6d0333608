namespace Ombrix.Engine;

/// <summary>A whole texture with its pivot at the centre, and a nine-slice border (left, bottom, right, top) in texels.</summary>
public sealed record Sprite(Texture Texture, Vector4 Border = default)
{
    public const float PixelsPerUnit = 100;

    /// <summary>The natural size in world units.</summary>
    public Vector2 Size => Texture.Size / PixelsPerUnit;
}
