using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ombrix.Game;

/// <summary>
/// Repaints one region: where the mask has the region's colour, the target gets the line picture over the fill colour.
/// A clear fill colour gives the picture as it is. All textures are of one size, and the source may be the target.
/// </summary>
public sealed class FillColorShader : Shader
{
    public const string Name = "Custom/FillColor";
    public const string TexMask = "_TexMask", TexPic = "_TexPic", ColorMask = "_ColorMask", ColorFill = "_ColorFill";

    // A texel read as a word: two channels with a byte of room above each can be multiplied at once.
    private const uint RedAndBlue = 0x00FF00FF, Green = 0x0000FF00, Opaque = 0xFF000000, White = 0xFFFFFFFF;

    public override void Apply(Material material, Texture source, Texture target)
    {
        if (source != target)
        {
            source.BlitTo(target);
        }

        if (material.GetTexture(TexMask) is not { } mask || material.GetTexture(TexPic) is not { } picture)
        {
            return;
        }

        var (region, fill) = (Word(material.GetColor(ColorMask)), Word(material.GetColor(ColorFill)));
        var (first, last) = (Words(mask).IndexOf(region), Words(mask).LastIndexOf(region));
        if (first >= 0)
        {
            var part = first..(last + 1);
            Fill(Words(target)[part], Words(mask)[part], Words(picture)[part], new(region), new(fill));
            target.Apply((first / mask.Width)..(last / mask.Width + 1));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Fill(Span<uint> target, Span<uint> mask, Span<uint> picture, Vector<uint> region, Vector<uint> fill)
    {
        var targets = MemoryMarshal.Cast<uint, Vector<uint>>(target);
        var masks = MemoryMarshal.Cast<uint, Vector<uint>>(mask);
        var pictures = MemoryMarshal.Cast<uint, Vector<uint>>(picture);
        for (var i = 0; i < targets.Length; i++)
        {
            if (Vector.EqualsAny(masks[i], region))
            {
                targets[i] = Vector.ConditionalSelect(Vector.Equals(masks[i], region), Over(pictures[i], fill), targets[i]);
            }
        }

        for (var i = targets.Length * Vector<uint>.Count; i < target.Length; i++)
        {
            target[i] = mask[i] == region[0] ? Over(new(picture[i]), fill)[0] : target[i];
        }
    }

    /// <summary>White counts as bare paper, as it does when the mask is made.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<uint> Over(Vector<uint> picture, Vector<uint> fill)
    {
        if (fill[0] < Opaque)
        {
            return picture;
        }

        var ink = Vector.AndNot(picture, Vector.Equals(picture, new(White)));
        if (ink == Vector<uint>.Zero)
        {
            return fill;
        }

        // Weights out of 256, so that dividing is a shift and both ends are exact.
        var cover = (ink >>> 24) + (ink >>> 31);
        var rest = new Vector<uint>(256) - cover;
        var (redAndBlue, green) = (new Vector<uint>(RedAndBlue), new Vector<uint>(Green));
        return ((((ink & redAndBlue) * cover + (fill & redAndBlue) * rest) >>> 8) & redAndBlue)
            | ((((ink & green) * cover + (fill & green) * rest) >>> 8) & green)
            | new Vector<uint>(Opaque);
    }

    private static uint Word(Color color) => Unsafe.BitCast<Texel, uint>(Texel.From(color));

    private static Span<uint> Words(Texture texture) => MemoryMarshal.Cast<Texel, uint>(texture.Texels);
}
