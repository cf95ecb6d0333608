using System.Globalization;
using System.Numerics;

namespace Ombrix.Resources;

/// <summary>Orders version texts, of the resource pack and of the app alike.</summary>
public static class VersionText
{
    /// <summary>
    /// -1, 0 or 1 as <paramref name="left"/> is older than, the same as or newer than <paramref name="right"/>. Dotted
    /// numbers compare number by number (1.0.10 is newer than 1.0.9, and 1.2 is 1.2.0); anything else compares as text,
    /// with the empty text oldest.
    /// </summary>
    public static int Compare(string? left, string? right)
    {
        if (Numbers(left) is not { } a || Numbers(right) is not { } b)
        {
            return Math.Sign(string.Compare(left ?? "", right ?? "", StringComparison.InvariantCulture));
        }

        return Enumerable.Range(0, Math.Max(a.Count, b.Count))
            .Select(i => Math.Sign(a.ElementAtOrDefault(i).CompareTo(b.ElementAtOrDefault(i))))
            .FirstOrDefault(order => order != 0);
    }

    public static string Newer(string left, string right) => Compare(left, right) < 0 ? right : left;

    private static List<BigInteger>? Numbers(string? version)
    {
        List<BigInteger> numbers = [];
        foreach (var part in (version ?? "").Split('.'))
        {
            if (!BigInteger.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            {
                return null;
            }

            numbers.Add(number);
        }

        return numbers;
    }
}
