using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>
/// How often pictures of each kind, and of each combination of kinds, have been drawn from kept pixels, so that a test
/// that compares them with pictures drawn afresh can tell what it has reached.
/// </summary>
public sealed class KeptCounts
{
    private static readonly int KindCount = Enum.GetValues<KeptKind>().Length;

    /// <summary>By the set of kinds that one drawing was of, one bit a kind.</summary>
    private readonly int[] _bySet = new int[1 << KindCount];

    /// <summary>The drawings that were of this kind, whatever else they were.</summary>
    public int this[KeptKind kind] => this[[kind]];

    /// <summary>The drawings that were of all these kinds at once, whatever else they were.</summary>
    public int this[params ReadOnlySpan<KeptKind> kinds]
    {
        get
        {
            var wanted = SetOf(kinds);
            var count = 0;
            for (var set = 0; set < _bySet.Length; set++)
            {
                count += (set & wanted) == wanted ? _bySet[set] : 0;
            }

            return count;
        }
    }

    internal void Copied(SKColor paint, SKColorFilter? tint) =>
        _bySet[Bit(KeptKind.Copied) | Bit(KeptKind.CopiedTinted, when: tint is not null)
            | Bit(KeptKind.CopiedFaded, when: paint.Alpha < byte.MaxValue)]++;

    internal void Resampled(in Stamp stamp, SKColor paint, bool isLaid) =>
        _bySet[Bit(isLaid ? KeptKind.Laid : KeptKind.Drawn)
            | Bit(KeptKind.Turned, when: stamp.Matrix is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 })
            | Bit(KeptKind.Tinted, when: stamp.Tint is not null)
            | Bit(KeptKind.Faded, when: paint.Alpha < byte.MaxValue)
            | Bit(KeptKind.Sliced, when: stamp.Middle is not null)]++;

    private static int Bit(KeptKind kind, bool when = true) => when ? 1 << (int)kind : 0;

    private static int SetOf(ReadOnlySpan<KeptKind> kinds)
    {
        var set = 0;
        foreach (var kind in kinds)
        {
            set |= Bit(kind);
        }

        return set;
    }
}
