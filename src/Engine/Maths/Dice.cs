namespace Ombrix.Engine;

/// <summary>The run's randomness: the same seed gives the same game.</summary>
public static class Dice
{
    /// <summary>
    /// A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; min when there is none.
    /// </summary>
    public static int Range(int min, int max) => max <= min ? min : Run.Current.Random.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Run.Current.Random.NextSingle());

    public static void Shuffle<T>(Span<T> items) => Run.Current.Random.Shuffle(items);
}
