namespace Ombrix.Tests;

/// <summary>What the test's own thread allocates.</summary>
public static class Allocation
{
    /// <summary>The least that one of a few runs of <paramref name="act"/> allocates.</summary>
    /// <remarks>
    /// Now and then the runtime allocates a few bytes on the thread whose code it is moving on to quicker code, inside
    /// code that allocates nothing. What <paramref name="act"/> allocates each time it runs is in every count, and so in
    /// the least.
    /// </remarks>
    public static long Least(Action act, int runs = 3)
    {
        var least = long.MaxValue;
        for (var run = 0; run < runs; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            act();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
