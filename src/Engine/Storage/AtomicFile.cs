using System.Globalization;
using System.Text;

namespace Ombrix.Engine;

/// <summary>
/// Writes a file beside its target and renames it over it, so a crash leaves the old file or the new one. Every name it
/// writes, replaces or sets aside lies in the target's folder: a symbolic link there is renamed or replaced itself, and
/// what it points to is never touched.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// How many names a draft may take. Something that cannot be removed, such as a folder, may stand at the first; the
    /// draft then goes under the next, so that a save still lands.
    /// </summary>
    public const int DraftNames = 4;

    /// <summary>
    /// Creates the folder when it is missing. Throws what the file system throws, and refuses a write into the user's folder
    /// once another run holds it (<see cref="UserFolder.EnsureMayWrite"/>).
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        UserFolder.EnsureMayWrite(path);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = ClearDrafts(path);
        try
        {
            using (var file = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch when (File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>The names under which a draft of the file is written, in the order in which they are tried.</summary>
    public static IEnumerable<string> DraftsOf(string path) =>
        Enumerable.Range(0, DraftNames).Select(n => n == 0 ? $"{path}.tmp" : $"{path}.{n}.tmp");

    /// <summary>
    /// Removes every draft that a killed run left, under any of the names, rather than writing through it, so that no more
    /// than one draft of a file is ever on disk. Answers the first name that is free.
    /// </summary>
    private static string ClearDrafts(string path)
    {
        string? free = null;
        Exception? refusal = null;
        foreach (var draft in DraftsOf(path))
        {
            try
            {
                File.Delete(draft);
                free ??= draft;
            }
            catch (Exception error) when (error.IsFileError())
            {
                refusal ??= error;
            }
        }

        return free ?? throw new IOException("every name for its draft is taken by something that cannot be removed", refusal);
    }

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte})"/>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// How many copies set aside of one file are kept among those that hold nothing a child made: a file that is damaged
    /// at every start would otherwise leave a copy for each. A copy that holds something is never removed for another.
    /// </summary>
    public const int KeptCopies = 3;

    /// <summary>How much of each of two files is compared at a time.</summary>
    private const int CompareBlock = 16 << 10;

    /// <summary>
    /// Makes room for a new file without destroying a damaged one, or a folder in its way, and answers the name under
    /// which that is kept: the next of the copies, numbered upwards. An older copy that holds the same bytes is taken
    /// instead, and given that number, for the number says which copy was seen last. Of the copies that hold nothing a
    /// child made, only the newest <see cref="KeptCopies"/> stay; a copy that holds something, and a folder, are never
    /// removed. Throws what the file system throws.
    /// </summary>
    /// <param name="holdsWork">
    /// Whether a plain file of some bytes, kept aside before or now, holds anything that could be read from it or carried
    /// over. Without it, every such file does. What is no plain file, or is empty, holds nothing.
    /// </param>
    public static string SetAside(string path, Func<string, bool>? holdsWork = null)
    {
        var copies = CopiesOf(path);
        var aside = $"{path}.unreadable-{(copies is [var newest, ..] ? newest.Number + 1 : 1)}";
        if (copies.FirstOrDefault(copy => HoldTheSameBytes(path, copy.Path)) is { Path: { } same })
        {
            if (same == copies[0].Path)
            {
                aside = same;
            }
            else
            {
                File.Move(same, aside);
            }

            File.Delete(path);
            return Path.GetFileName(aside);
        }

        // A folder is moved as a folder. Both moves rename a link itself, a link to a folder too.
        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }

        RemoveOldCopies(CopiesOf(path), holdsWork ?? (_ => true));
        return Path.GetFileName(aside);
    }

    /// <summary>The copies set aside of a file, the newest first.</summary>
    private static List<(long Number, string Path)> CopiesOf(string path)
    {
        var prefix = $"{Path.GetFileName(path)}.unreadable-";
        return [.. Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(Path.GetFullPath(path))!, prefix + "*")
            .Select(copy => (Number: long.TryParse(Path.GetFileName(copy)[prefix.Length..], NumberStyles.None,
                CultureInfo.InvariantCulture, out var number) ? number : -1, Path: copy))
            .Where(copy => copy.Number >= 0)
            .OrderByDescending(copy => copy.Number)];
    }

    /// <summary>
    /// Whether two names hold plain files of the same bytes, told without opening anything else: a pipe or a device would
    /// hold up the reader, and has no bytes to be the same as an empty file's. Two empty files are alike unopened.
    /// </summary>
    private static bool HoldTheSameBytes(string one, string other)
    {
        var (first, second) = (FileEntry.Of(one), FileEntry.Of(other));
        if (!first.IsPlainFile || !second.IsPlainFile || first.Length != second.Length)
        {
            return false;
        }

        if (first.Length == 0)
        {
            return true;
        }

        try
        {
            using var a = File.OpenRead(one);
            using var b = File.OpenRead(other);
            Span<byte> fromA = stackalloc byte[CompareBlock], fromB = stackalloc byte[CompareBlock];
            for (int read; (read = a.ReadAtLeast(fromA, CompareBlock, throwOnEndOfStream: false)) > 0;)
            {
                if (b.ReadAtLeast(fromB, read, throwOnEndOfStream: false) != read || !fromA[..read].SequenceEqual(fromB[..read]))
                {
                    return false;
                }
            }

            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            // One that cannot be read is kept as it is, beside the other.
            return false;
        }
    }

    /// <summary>
    /// Removes the copies beyond the newest few that hold nothing. One that cannot be judged, or removed, stays: the copy
    /// just kept is what matters.
    /// </summary>
    private static void RemoveOldCopies(List<(long Number, string Path)> copies, Func<string, bool> holdsWork)
    {
        if (copies.Count <= KeptCopies)
        {
            return;
        }

        foreach (var (_, copy) in copies.Where(copy => !HoldsWork(copy.Path, holdsWork)).Skip(KeptCopies))
        {
            try
            {
                File.Delete(copy);
            }
            catch (Exception error) when (error.IsFileError())
            {
            }
        }
    }

    /// <summary>A folder is kept whatever it holds; a pipe, a device, a socket, a link or an empty file holds nothing.</summary>
    private static bool HoldsWork(string copy, Func<string, bool> holdsWork)
    {
        var entry = FileEntry.Of(copy);
        if (entry is { Kind: FileKind.Folder, IsLink: false })
        {
            return true;
        }

        try
        {
            return entry is { IsPlainFile: true, Length: > 0 } && holdsWork(copy);
        }
        catch (Exception error) when (error.IsFileError())
        {
            return true;
        }
    }

    /// <summary>Whether an exception is the file system's refusal rather than a fault of the program.</summary>
    public static bool IsFileError(this Exception error) => error is IOException or UnauthorizedAccessException;
}
