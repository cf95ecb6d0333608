/*
 * Catches leaks by walking all the app's roads again and again and counting what is held after
 * each walk. A first walk goes uncounted, so what is filled only once is not taken for growth.
 */
using Ombrix.Tests.Shell;

namespace Ombrix.Tests.Robustness;

public class GrowthTests
{
    /// <summary>Caches fill by chance, now and then; only a leak grows on every one of so many walks.</summary>
    private const int Walks = 8;

    private const int LeakedBytes = 100_000;

    [Theory]
    [InlineData("merge", false)]
    [InlineData("merge", true)]
    [InlineData("sticker", false)]
    public void Repeated_visits_leave_nothing_behind(string name, bool android)
    {
        using var app = TestApp.Boot((android ? ShellSetup.Published() : new()) with { App = name });
        app.Resize(256, 192).Android.IsRecording = false;
        app.WalkEveryRoad();

        var held = Enumerable.Range(0, Walks).Select(_ => new Census(app.WalkEveryRoad().Skip(10).Host.Run)).ToList();

        // A type fails only if its count rises in all seven steps between the eight censuses. One
        // missing from a census counts as zero.
        Assert.DoesNotContain(held[^1].Objects.Keys, type => AlwaysGrows(each => each.Objects.GetValueOrDefault(type), by: 1));
        Assert.False(AlwaysGrows(census => census.ArrayBytes, by: LeakedBytes), string.Join("; ", held));

        bool AlwaysGrows(Func<Census, long> measure, long by) =>
            held.Zip(held.Skip(1)).All(pair => measure(pair.Second) - measure(pair.First) >= by);
    }
}
