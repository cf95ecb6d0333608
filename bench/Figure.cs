using System.Diagnostics;

namespace Ombrix.Bench;

/// <summary>Timing and printing. Figure and floor take turns, so that whatever else the machine does hits both alike.</summary>
internal static class Figure
{
    /// <summary>Long enough for the runtime to recompile hot code, as it does in the first moments of play.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1.5);

    public static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.###}");

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(this IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }

    /// <summary>Warms up, then takes so many samples.</summary>
    public static List<T> Sample<T>(int count, Func<T> take)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < WarmUp;)
        {
            take();
        }

        return [.. Enumerable.Range(0, count).Select(_ => take())];
    }

    /// <summary>Prints NAME.ratio and NAME.ms. Both functions answer the milliseconds that their work took.</summary>
    public static void Compare(string name, int count, Func<double> figure, Func<double> floor)
    {
        var samples = Sample(count, () => (Figure: figure(), Floor: floor()));
        Print($"{name}.ratio", samples.Select(sample => sample.Figure / sample.Floor).Median());
        Print($"{name}.ms", samples.Select(sample => sample.Figure).Median());
    }

    /// <summary>Stops the benchmark when the app is not doing what a figure claims to measure.</summary>
    public static void Require(bool holds, string claim)
    {
        if (!holds)
        {
            throw new InvalidOperationException($"It does not hold that {claim}.");
        }
    }
}
