namespace Ombrix.Engine.Tests;

public sealed class AllocationTests
{
    private const int Bytes = 64;

    /// <summary>Keeps what was allocated, so that the allocation is not left out.</summary>
    private static byte[]? _kept;

    [Fact]
    public void An_allocation_made_every_few_runs_is_counted_whichever_run_makes_it_first()
    {
        var missed = new List<string>();
        for (var period = 1; period <= Allocation.LongestPeriod; period++)
        {
            for (var first = 0; first < period; first++)
            {
                var (runs, every, at) = (0, period, first);
                if (Allocation.Most(() => AllocateIf(runs++ % every == at)) == 0)
                {
                    missed.Add($"every {period} from run {first}");
                }
            }
        }

        Assert.Empty(missed);
    }

    [Fact]
    public void An_allocation_made_once_is_not_counted_wherever_it_falls()
    {
        // The first run and three rounds of the longest period.
        const int Runs = 1 + 3 * Allocation.LongestPeriod;
        for (var once = 0; once < Runs; once++)
        {
            var (runs, at) = (0, once);
            Assert.Equal(0, Allocation.Most(() => AllocateIf(runs++ == at)));
        }
    }

    private static void AllocateIf(bool allocates)
    {
        if (allocates)
        {
            _kept = new byte[Bytes];
        }
    }
}
