namespace Ombrix.Tests;

/// <summary>The environment variables that turn the short robustness tests into long ones; see docs/testing.md.</summary>
public static class LongRun
{
    /// <summary>The random player's actions, over all builds together.</summary>
    public static int? Actions => Number("PLAYBOX_TEST_ACTIONS");

    /// <summary>How often the real process is killed.</summary>
    public static int? Kills => Number("PLAYBOX_TEST_KILLS");

    /// <summary>Whether every file is damaged in every way, not only one of each kind.</summary>
    public static bool DamagesEveryFile => Number("PLAYBOX_TEST_EVERY_FILE") is > 0;

    public static int Seed => Number("PLAYBOX_TEST_SEED") ?? 1;

    /// <summary>Runs the cases on up to four threads, and fails with what went wrong in each.</summary>
    public static void ForEach<T>(IEnumerable<T> cases, Action<T> run)
    {
        var failures = cases.AsParallel().WithDegreeOfParallelism(4)
            .Select(each => Record.Exception(() => run(each)) is { } error ? $"{each}: {error}" : null)
            .OfType<string>().ToList();
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    private static int? Number(string name) => Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text) : null;
}
