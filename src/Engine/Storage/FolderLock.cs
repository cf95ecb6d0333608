using System.Text;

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

    private readonly Lock _gate = new();
    private FileStream? _file;
    private bool _isLost;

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

    /// <summary>
    /// What a run should say of the lock: what stood in its way was set aside, or no lock could be taken, since the folder
    /// refused its file or the file system refused the lock.
    /// </summary>
    public string? Note { get; }

    private string LockPath => field ??= Path.Combine(Folder, FileName);

    /// <summary>The lock's name as the system reads it, made once, as a run looks at it every second.</summary>
    private byte[] TerminatedLockPath => field ??= Encoding.UTF8.GetBytes(LockPath + '\0');

    /// <summary>
    /// Holds the folder, creating it when it is missing. A folder where no lock can be taken is not held, and says so in
    /// <see cref="Note"/>.
    /// </summary>
    /// <exception cref="FolderInUseException">Another run holds it, in this process or in another.</exception>
    public static FolderLock Take(string folder)
    {
        folder = Path.GetFullPath(folder);
        var (file, note) = Open(folder);
        return new(folder, file, note);
    }

    /// <summary>
    /// Makes sure, before a write into the folder, that the file locked is still the one at the lock's name: the folder may
    /// have been moved, renamed or deleted while the run used it, or the lock's file alone, and another run started on
    /// what now has the name. The lock is then taken again; where another run holds it, the folder is that run's from now
    /// on, and this one says so once and answers false here ever after. Two calls to the system while all is well.
    /// </summary>
    /// <returns>Whether the run may write in the folder. A folder that was never held is not checked.</returns>
    public bool MayWrite()
    {
        lock (_gate)
        {
            if (_isLost || _file is null || FileLocks.LeadsTo(LockPath, TerminatedLockPath, _file.SafeFileHandle))
            {
                return !_isLost;
            }

            var stale = _file;
            try
            {
                (_file, var note) = Open(Folder);
                var outcome = _file is null ? $"cannot be held: {note}" : $"is held again{(note is null ? "" : $": {note}")}";
                Log.Warning($"{Folder}: was moved or deleted while this run used it, or its {FileName} was; the folder at "
                    + $"its name {outcome}");
            }
            catch (FolderInUseException)
            {
                (_file, _isLost) = (null, true);
                UserFolder.ReportLoss($"{Folder}: was moved or deleted while this run used it, and another run uses the folder "
                    + "at its name now; nothing more is kept there");
            }
            finally
            {
                stale.Dispose();
            }

            return !_isLost;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    /// <exception cref="FolderInUseException"/>
    private static (FileStream? File, string? Note) Open(string folder)
    {
        var path = Path.Combine(folder, FileName);
        FileStream? file = null;
        try
        {
            Directory.CreateDirectory(folder);
            // A link is set aside itself rather than followed, as at every name of the folder; so is anything but a file,
            // as a socket cannot be opened and a device should not be. The folder stays locked until the file is.
            var isInTheWay = FileEntry.Of(path) is { IsFree: false, IsPlainFile: false };
            using var guard = isInTheWay ? FileLocks.HoldFolder(folder) : null;
            var note = isInTheWay ? SetAside(path, guard) : null;
            if (note is { IsSetAside: false, Text: var refused })
            {
                return (null, refused);
            }

            file = OpenFile(path);
            switch (FileLocks.Lock(file.SafeFileHandle, out var refusal))
            {
                case FileLocks.Outcome.HeldElsewhere:
                    throw new FolderInUseException(folder);
                case FileLocks.Outcome.Refused:
                    file.Dispose();
                    return (null, $"{path}: cannot be locked, so another run may use the folder at the same time ({refusal})");
                default:
                    return (file, note?.Text);
            }
        }
        catch (Exception error) when (IsHeldElsewhere(error))
        {
            file?.Dispose();
            throw new FolderInUseException(folder);
        }
        catch (Exception error) when (error is not FolderInUseException && error.IsFileError())
        {
            file?.Dispose();
            return (null, $"{path}: cannot be written, so progress may not be kept, and another run may use the folder at "
                + $"the same time ({error.Message})");
        }
        catch
        {
            file?.Dispose();
            throw;
        }
    }

    private static bool IsHeldElsewhere(Exception error) =>
        error.GetType() == typeof(IOException) && HeldErrors.Contains(error.HResult & 0xFFFF);

    /// <summary>
    /// Sets aside what is no lock's file while the folder itself is locked, so that two runs starting together never both
    /// set something aside: the second would move the file that the first had just made and locked in its place. The name
    /// is looked at again once the folder is held, for the other run may have done it meanwhile. Where the folder cannot
    /// be locked, nothing is moved.
    /// </summary>
    /// <returns>What the run says of it; null where the other run did it.</returns>
    private static (bool IsSetAside, string Text)? SetAside(string path, IDisposable? guard)
    {
        if (FileEntry.Of(path) is not { IsFree: false, IsPlainFile: false } entry)
        {
            return null;
        }

        var what = $"{path}: is {entry.Description}, not the file that keeps a second run out";
        return guard is null && !OperatingSystem.IsWindows()
            ? (false, $"{what}, and the folder cannot be locked to set it aside, so another run may use it at the same time")
            : (true, $"{what}; it is kept as {AtomicFile.SetAside(path)}");
    }

    /// <summary>
    /// A lock needs only a descriptor: a file that may not be written, as one restored from a read-only backup, is locked
    /// as it is read.
    /// </summary>
    private static FileStream OpenFile(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (Exception error) when (error.IsFileError() && !IsHeldElsewhere(error) && FileEntry.Of(path).IsPlainFile)
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None, bufferSize: 0);
        }
    }
}

/// <summary>A second run was started on a user's folder that a run still holds.</summary>
public sealed class FolderInUseException(string folder) : IOException($"{folder}: another run of the program uses this folder")
{
    public string Folder { get; } = folder;
}
