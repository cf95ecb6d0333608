namespace Ombrix.Engine;

/// <summary>
/// Keeps a user's folder to one run at a time: two runs on one folder would each hold their own copy of the settings,
/// and whichever saved last would undo what the other had kept. The lock is the system's own on an open file, so it goes
/// with the process however that ends, and a killed run leaves the folder free at once. The file stays behind, empty:
/// removing it would let a run that had just opened it lock a file that no longer has the name.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "run.lock";

    /// <summary>
    /// How the system answers a lock held elsewhere: EWOULDBLOCK on Linux and on macOS, on Windows a share or lock violation.
    /// </summary>
    private static readonly int[] HeldErrors = [11, 35, 32, 33];

    private readonly FileStream? _file;

    private FolderLock(string folder, FileStream? file, string? note)
    {
        Folder = folder;
        _file = file;
        Note = note;
    }

    /// <summary>The full path of the folder.</summary>
    public string Folder { get; }

    /// <summary>Whether this run, and no other, may write in the folder.</summary>
    public bool IsHeld => _file is not null;

    /// <summary>What a run should say of the lock: what stood in its way was set aside, or the folder refused its file.</summary>
    public string? Note { get; }

    /// <summary>
    /// Holds the folder, creating it when it is missing. A folder that refuses the lock's file is not held, and says so in
    /// <see cref="Note"/>.
    /// </summary>
    /// <exception cref="FolderInUseException">Another run holds it, in this process or in another.</exception>
    public static FolderLock Take(string folder)
    {
        folder = Path.GetFullPath(folder);
        var path = Path.Combine(folder, FileName);
        string? note = null;
        try
        {
            Directory.CreateDirectory(folder);
            // A link is set aside itself rather than followed, as at every name of the folder; so is anything but a file,
            // as a socket cannot be opened and a device should not be.
            if (FileEntry.Of(path) is { IsFree: false, IsPlainFile: false } entry)
            {
                note = $"{path}: is {entry.Description}, not the file that keeps a second run out; "
                    + $"it is kept as {AtomicFile.SetAside(path)}";
            }

            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
            return new(folder, file, note);
        }
        catch (IOException error) when (error.GetType() == typeof(IOException) && HeldErrors.Contains(error.HResult & 0xFFFF))
        {
            throw new FolderInUseException(folder);
        }
        catch (Exception error) when (error.IsFileError())
        {
            return new(folder, null,
                $"{path}: cannot be written, so another run may use the folder at the same time ({error.Message})");
        }
    }

    public void Dispose() => _file?.Dispose();
}

/// <summary>A second run was started on a user's folder that a run still holds.</summary>
public sealed class FolderInUseException(string folder) : IOException($"{folder}: another run of the program uses this folder")
{
    public string Folder { get; } = folder;
}
