using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>
/// How often pictures of each kind have been drawn from kept pixels, so that a test that compares them with pictures
/// drawn afresh can tell what it has reached.
/// </summary>
public sealed class KeptCounts
{
    private readonly int[] _counts = new int[Enum.GetValues<KeptKind>().Length];

    public int this[KeptKind kind] => _counts[(int)kind];

    internal void Copied(SKColor paint, SKColorFilter? tint)
    {
        Add(KeptKind.Copied);
        Add(KeptKind.CopiedTinted, when: tint is not null);
        Add(KeptKind.CopiedFaded, when: paint.Alpha < byte.MaxValue);
    }

    internal void Resampled(in Stamp stamp, SKColor paint, bool isLaid)
    {
        Add(isLaid ? KeptKind.Laid : KeptKind.Drawn);
        Add(KeptKind.Turned, when: stamp.Matrix is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 });
        Add(KeptKind.Tinted, when: stamp.Tint is not null);
        Add(KeptKind.Faded, when: paint.Alpha < byte.MaxValue);
        Add(KeptKind.Sliced, when: stamp.Middle is not null);
    }

    private void Add(KeptKind kind, bool when = true) => _counts[(int)kind] += when ? 1 : 0;
}
