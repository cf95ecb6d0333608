using System.Text;

namespace Ombrix.Engine;

/// <summary>
/// Writes a file beside its target and renames it over it, so a crash leaves the old file or the new one. Every name it
/// writes, replaces or sets aside lies in the target's folder: a symbolic link there is renamed or replaced itself, and
/// what it points to is never touched.
/// </summary>
public static class AtomicFile
{
    /// <summary>Creates the folder when it is missing. Throws what the file system throws.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".tmp";
        try
        {
            // A draft left by a killed run, or anything else under its name, is removed rather than written through.
            File.Delete(draft);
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

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte})"/>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Makes room for a new file without destroying a damaged one, or a folder in its way, and answers the name under
    /// which that is kept. Throws what the file system throws.
    /// </summary>
    public static string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(each => !Path.Exists(each));
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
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
