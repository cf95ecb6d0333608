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

    /// <summary>
    /// Says that the run has lost its folder to another: that is the one refusal that a run says at the default level, as
    /// every write that follows is refused for it.
    /// </summary>
    internal static void ReportLoss(string line)
    {
        if (Run.CurrentOrNone is not null)
        {
            PerRun.Get<Refusals>().Count++;
        }

        Log.Warning(line);
    }

    /// <summary>
    /// Refuses a write into the user's folder once another run holds it, as after the folder was moved or deleted under
    /// this one (<see cref="FolderLock.MayWrite"/>). A path outside the folder, as a tool's output, is never refused here.
    /// </summary>
    /// <exception cref="FolderInUseException">Another run holds the folder.</exception>
    public static void EnsureMayWrite(string path)
    {
        if (!MayWrite(path))
        {
            throw new FolderInUseException(Run.Current.FolderLock.Folder);
        }
    }

    /// <inheritdoc cref="EnsureMayWrite"/>
    /// <returns>Whether the write may be made.</returns>
    public static bool MayWrite(string path) =>
        Run.CurrentOrNone?.FolderLock is not { } folderLock || !IsIn(path, folderLock.Folder) || folderLock.MayWrite();

    private static bool IsIn(string path, string folder) =>
        Path.GetFullPath(path).StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar,
            OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);

    private sealed class Refusals
    {
        public int Count { get; set; }
    }
}
