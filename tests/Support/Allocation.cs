namespace Ombrix.Tests;

/// <summary>What the test's own thread allocates.</summary>
/// <remarks>
/// The test projects run without tiered compilation. With it, the runtime now and then allocates a few bytes on the thread
/// whose code it is moving on to quicker code, inside code that allocates nothing; without it, code is compiled once, at
/// its first call, and what a run allocates is what the code itself allocates.
/// </remarks>
public static class Allocation
{
    /// <summary>An allocation made once in this many runs, or more often, is counted whenever the first run falls.</summary>
    public const int LongestPeriod = 5;

    /// <summary>
    /// What <paramref name="act"/> allocates whenever it runs, after a first run that may allocate what is done only once,
    /// such as a cache that is filled: the most of <paramref name="runs"/> runs in a row, and of five such rounds the
    /// middle one. Five runs in a row hold one made every second, third, fourth or fifth run in every round, whichever
    /// run the first one was, so that the middle round counts it too.
    /// </summary>
    /// <remarks>
    /// The rounds are for the drawing library, which keeps each of its objects in one table that every thread shares: when
    /// other tests beside this one have filled it, the thread that adds the next object pays for the table to grow, some
    /// kilobytes. On a busy machine that was seen in two rounds of three; of five, the middle one counts it only where it
    /// comes in three, where what the act itself allocates comes in every round.
    /// </remarks>
    public static long Most(Action act, int runs = LongestPeriod, int rounds = 5)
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
