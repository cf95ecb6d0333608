namespace Ombrix.Engine;

/// <summary>The user's folder, where settings, pictures and the database are kept.</summary>
public static class UserFolder
{
    /// <summary>
    /// Says that a file of the user's folder cannot be written. Only the first such report of a run is a warning, since a
    /// folder that refuses one file refuses the rest as well; the later ones go to the verbose log.
    /// </summary>
    public static void ReportRefusal(string path, Exception error) =>
        Report($"{path}: cannot be written, so progress will not be kept ({error.Message})");

    /// <inheritdoc cref="ReportRefusal"/>
    internal static void Report(string line)
    {
        var refusals = PerRun.Get<Refusals>();
        if (refusals.Count++ == 0)
        {
            Log.Warning(line);
        }
        else
        {
            Log.Verbose(line);
        }
    }

    private sealed class Refusals
    {
        public int Count { get; set; }
    }
}
