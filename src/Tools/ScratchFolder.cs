namespace Ombrix.Tools;

/// <summary>
/// A folder in the system's temporary folder for a run of the tools that is given no data folder. The run holds the
/// folder's lock while it lives, and the system lets go of that lock however the run ends; so each new run can tell
/// and remove the folders of runs that were killed before they could remove their own.
/// </summary>
internal sealed class ScratchFolder : IDisposable
{
    public const string Prefix = "playbox-tools-";

    /// <summary>Where in it the run keeps its settings, as in a data folder that the run is given.</summary>
    public const string SettingsFolder = "tools";

    /// <summary>
    /// A folder changed more lately than this may still be being made: its run may not have locked it yet, or not its
    /// lock's file, which is made an instant before it is locked.
    /// </summary>
    private static readonly TimeSpan MakingTime = TimeSpan.FromMinutes(1);

    private readonly FolderLock _lock;

    private ScratchFolder(string path)
    {
        FullName = path;
        _lock = FolderLock.Take(path);
    }

    public string FullName { get; }

    public string Settings => Path.Combine(FullName, SettingsFolder);

    /// <summary>Makes the run's own folder, then clears those that no living run holds.</summary>
    public static ScratchFolder Make()
    {
        var made = new ScratchFolder(Directory.CreateTempSubdirectory(Prefix).FullName);
        foreach (var folder in Directory.EnumerateDirectories(Path.GetTempPath(), Prefix + "*"))
        {
            if (Path.GetFullPath(folder) != made.FullName && IsLeftOver(folder))
            {
                Remove(folder);
            }
        }

        return made;
    }

    public void Dispose()
    {
        _lock.Dispose();
        Remove(FullName);
    }

    /// <summary>
    /// Whether no run holds the folder's lock, nor the lock that a run takes on its settings, which is all that a folder
    /// made by an earlier build has, and the folder is not one being made. A link, or a folder whose lock cannot even be
    /// tried, such as another user's, is never taken for one.
    /// </summary>
    private static bool IsLeftOver(string folder)
    {
        if (FileEntry.Of(folder) is not { Kind: FileKind.Folder, IsLink: false })
        {
            return false;
        }

        var locked = new[] { folder, Path.Combine(folder, SettingsFolder) }
            .Where(each => File.Exists(Path.Combine(each, FolderLock.FileName)))
            .ToList();
        return DateTime.UtcNow - Directory.GetLastWriteTimeUtc(folder) > MakingTime && locked.All(IsFree);
    }

    private static bool IsFree(string folder)
    {
        try
        {
            using var tried = FolderLock.Take(folder);
            return tried.IsHeld;
        }
        catch (FolderInUseException)
        {
            return false;
        }
    }

    /// <summary>Another run may be removing the same folder at the same time; what is left then goes with the next.</summary>
    private static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (error.IsFileError())
        {
        }
    }
}
