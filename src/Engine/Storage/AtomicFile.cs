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

    /// <summary>Creates the folder when it is missing. Throws what the file system throws.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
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
    /// Makes room for a new file without destroying a damaged one, or a folder in its way, and answers the name under
    /// which that is kept. Throws what the file system throws.
    /// </summary>
    public static string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(each => !Path.Exists(each));
        // A folder is moved as a folder. Both moves rename a link itself, a link to a folder too.
        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }

        return Path.GetFileName(aside);
    }

    /// <summary>Whether an exception is the file system's refusal rather than a fault of the program.</summary>
    public static bool IsFileError(this Exception error) => error is IOException or UnauthorizedAccessException;
}
