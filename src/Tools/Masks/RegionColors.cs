namespace Ombrix.Tools;

/// <summary>The colours that tell a mask's regions apart: random, never black or white, and no two of them alike.</summary>
public static class RegionColors
{
    public const int Count = 4000;

    /// <summary>Two colours are alike when no channel differs by more than this.</summary>
    public const int Step = 10;

    private const int Darkest = 1, Brightest = 253;

    public static List<Texel> CreateRandomColorList()
    {
        List<Texel> colors = new(Count);
        while (colors.Count < Count)
        {
            if (RandomColor32() is var candidate && !colors.Exists(listed => IsSameColor32(listed, candidate, Step)))
            {
                colors.Add(candidate);
            }
        }

        return colors;
    }

    public static bool IsSameColor32(Texel one, Texel other, int step) =>
        Math.Abs(one.R - other.R) <= step && Math.Abs(one.G - other.G) <= step && Math.Abs(one.B - other.B) <= step;

    private static Texel RandomColor32() => new(RandomChannel(), RandomChannel(), RandomChannel());

    private static byte RandomChannel() => (byte)Dice.Range(Darkest, Brightest + 1);
}
