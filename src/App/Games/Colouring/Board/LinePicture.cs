using System.Collections;
using System.Runtime.InteropServices;

namespace Ombrix.Game;

/// <summary>Texel by texel changes to line pictures and their masks.</summary>
public static class LinePicture
{
    /// <summary>From this alpha on, a texel belongs to a line.</summary>
    public const byte LineAlpha = 128;

    /// <summary>How deep into a line its edge may be translucent, in texels: deepest where two lines run together.</summary>
    private const int SoftEdgeReach = 16;

    public static readonly Texel Line = new(0, 0, 0), Paper = new(255, 255, 255), Clear = new(0, 0, 0, 0);

    /// <summary>Replaces every texel and applies the texture.</summary>
    public static void Recolour(this Texture picture, Func<Texel, Texel> change)
    {
        foreach (ref var texel in picture.Texels)
        {
            texel = change(texel);
        }

        picture.Apply();
    }

    /// <summary>Makes what is wholly clear white.</summary>
    public static void FillWhiteBg(this Texture picture) => picture.Recolour(texel => texel.A == 0 ? Paper : texel);

    /// <summary>
    /// Hands the rim of a mask's outlines to the nearest region. Paint then reaches under the soft edge of a line,
    /// where the paper would otherwise shine through as a pale fringe. Answers which texels were outlines before, a bit
    /// for each: every other texel keeps its colour.
    /// </summary>
    public static BitArray SpreadRegionsUnderLines(Texture mask)
    {
        var texels = mask.Texels;
        var words = MemoryMarshal.Cast<Texel, uint>(texels);
        var asDrawn = new BitArray(texels.Length);
        List<int> outline = [];
        for (var i = 0; i < words.Length; i++)
        {
            if (IsOutline(texels[i]))
            {
                outline.Add(i);
                asDrawn[i] = true;
            }
            else
            {
                // On to the last texel of this stretch of colour.
                i = words[i..].IndexOfAnyExcept(words[i]) is >= 0 and var stretch ? i + stretch - 1 : words.Length;
            }
        }

        // A round's colours are written only after the round, so that every region advances by exactly one texel.
        List<(int Index, Texel Region)> reached = [];
        for (var round = 0; round < SoftEdgeReach; round++)
        {
            reached.Clear();
            var waiting = 0;
            for (var i = 0; i < outline.Count; i++)
            {
                if (RegionBeside(texels, outline[i], mask.Width) is { } region)
                {
                    reached.Add((outline[i], region));
                }
                else
                {
                    outline[waiting++] = outline[i];
                }
            }

            outline.RemoveRange(waiting, outline.Count - waiting);
            foreach (var (index, region) in reached)
            {
                texels[index] = region;
            }
        }

        mask.Apply();
        return asDrawn;
    }

    private static bool IsOutline(Texel texel) => texel is { R: 0, G: 0, B: 0, A: >= LineAlpha };

    private static Texel? RegionBeside(Span<Texel> texels, int index, int width)
    {
        var x = index % width;
        ReadOnlySpan<int> neighbours = [x > 0 ? index - 1 : -1, x < width - 1 ? index + 1 : -1, index - width, index + width];
        foreach (var near in neighbours)
        {
            if ((uint)near < texels.Length && !IsOutline(texels[near]))
            {
                return texels[near];
            }
        }

        return null;
    }
}
