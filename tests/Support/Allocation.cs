namespace Ombrix.Tests;

/// <summary>What the test's own thread allocates.</summary>
/// <remarks>
/// The test projects run without tiered compilation. With it, the runtime now and then allocates a few bytes on the thread
/// whose code it is moving on to quicker code, inside code that allocates nothing; without it, code is compiled once, at
/// its first call, and what a run allocates is what the code itself allocates.
/// </remarks>
public static class Allocation
{
    /// <summary>
    /// The most that one of a few runs of <paramref name="act"/> allocates, after a first run that may allocate what is
    /// done only once, such as a cache that is filled. An allocation in any of the runs counts.
    /// </summary>
    public static long Most(Action act, int runs = 3)
    {
        act();
        var most = 0L;
        for (var run = 0; run < runs; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            act();
            most = Math.Max(most, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return most;
    }

    /// <summary>
    /// The least that one of a few runs allocates: only for work that now and then allocates although nothing in it
    /// recompiles, where what is asked is what it allocates every time. It cannot see an allocation in every other run.
    /// </summary>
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
