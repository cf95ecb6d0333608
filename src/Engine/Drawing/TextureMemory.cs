namespace Ombrix.Engine;

/// <summary>The bytes that a texture holds, by kind.</summary>
public readonly record struct TextureMemory(long File, long Texels, long Largest, long Smaller)
{
    public long Total => File + Texels + Largest + Smaller;

    public static TextureMemory operator +(TextureMemory a, TextureMemory b) =>
        new(a.File + b.File, a.Texels + b.Texels, a.Largest + b.Largest, a.Smaller + b.Smaller);
}
