namespace Ombrix.Frame;

/// <summary>Random draws for callers that want an object rather than <see cref="Common"/>.</summary>
public sealed class Util
{
    public static Util main => PerRun.Get<Util>();

    /// <inheritdoc cref="Common.RandomIndex"/>
    public int[] RandomIndex(int size, int count) => Common.RandomIndex(size, count);
}
