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
            AddColor2RandomList(colors);
        }

        return colors;
    }

    public static bool IsSameColor32(Texel one, Texel other, int step) =>
        Math.Abs(one.R - other.R) <= step && Math.Abs(one.G - other.G) <= step && Math.Abs(one.B - other.B) <= step;

    private static void AddColor2RandomList(List<Texel> colors)
    {
        Texel candidate;
        do
        {
            candidate = RandomColor32();
        }
        while (IsColor32InRandomList(colors, candidate));

        colors.Add(candidate);
    }

    private static bool IsColor32InRandomList(List<Texel> colors, Texel color) =>
        colors.Exists(listed => IsSameColor32(listed, color, Step));

    private static Texel RandomColor32() => new(RandomChannel(), RandomChannel(), RandomChannel());

    private static byte RandomChannel() => (byte)Dice.Range(Darkest, Brightest + 1);
}
