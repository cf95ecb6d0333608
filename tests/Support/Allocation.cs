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
    /// What <paramref name="act"/> allocates whenever it runs, after a first run that may allocate what is done only once,
    /// such as a cache that is filled: the most of three runs in a row, so that an allocation in every other run counts, and
    /// of three such rounds the middle one, so that one made every fourth or fifth run counts too.
    /// </summary>
    /// <remarks>
    /// The rounds are for the drawing library, which keeps each of its objects in one table that every thread shares: when
    /// other tests beside this one have filled it, the thread that adds the next object pays for the table to grow, some
    /// kilobytes, once. That happens in one round at most, where what the act itself allocates happens in most rounds.
    /// </remarks>
    public static long Most(Action act, int runs = 3, int rounds = 3)
    {
        act();
        var mosts = new long[rounds];
        for (var round = 0; round < rounds; round++)
        {
            for (var run = 0; run < runs; run++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                act();
                mosts[round] = Math.Max(mosts[round], GC.GetAllocatedBytesForCurrentThread() - before);
            }
        }

        Array.Sort(mosts);
        return mosts[rounds / 2];
    }
}
