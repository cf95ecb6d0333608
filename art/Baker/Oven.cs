using System.Collections.Concurrent;
using Ombrix.Engine;

namespace Playbox.Baker;

/// <summary>One file to bake: its path under content/, and how to make its bytes (on any thread).</summary>
public sealed record Recipe(string Path, Func<byte[]> Make);

/// <summary>What a bake did, and each fault in one line.</summary>
public sealed record BakeResult(int Baked, int Changed, int Failed, IReadOnlyList<string> Faults);

/// <summary>Knows where the sources and the content lie, and writes what recipes make.</summary>
public sealed class Oven(string root)
{
    private readonly string root = Path.GetFullPath(root);

    public string ArtFolder { get; } = Path.Combine(root, "art");

    public string ContentFolder { get; } = Path.Combine(root, "content");

    /// <summary>The oven of the project that holds the working folder, or null outside one.</summary>
    public static Oven? Find()
    {
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder != null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "art", "Baker")))
            {
                return new Oven(folder.FullName);
            }
        }

        return null;
    }

    /// <summary>The files under one folder of art/, each with its path relative to that folder.</summary>
    public IEnumerable<(string File, string Relative)> Sources(string folder, string pattern)
    {
        var top = Path.Combine(ArtFolder, folder);
        var files = Directory.Exists(top) ? Directory.GetFiles(top, pattern, SearchOption.AllDirectories) : [];
        return files.Order(StringComparer.Ordinal).Select(file => (file, Path.GetRelativePath(top, file).Replace('\\', '/')));
    }

    /// <summary>A file's path under the project, as the baker names it.</summary>
    public string NameOf(string file) => Path.GetRelativePath(root, file).Replace('\\', '/');

    /// <summary>
    /// Bakes in parallel. A recipe that fails does not stop the others. Each fault is said once, in one line: a broken
    /// drawing spoils every file baked from it, and the line names the drawing.
    /// </summary>
    public BakeResult Bake(IEnumerable<Recipe> recipes)
    {
        int baked = 0, changed = 0, failed = 0;
        var faults = new ConcurrentDictionary<string, bool>();
        Parallel.ForEach(recipes, recipe =>
        {
            try
            {
                if (WriteIfDifferent(Path.Combine(ContentFolder, recipe.Path), recipe.Make()))
                {
                    Interlocked.Increment(ref changed);
                }

                Interlocked.Increment(ref baked);
            }
            catch (Exception error)
            {
                faults.TryAdd(error is DrawingException ? error.Message : $"{recipe.Path}: {error.Message}", true);
                Interlocked.Increment(ref failed);
            }
        });
        var lines = faults.Keys.Order(StringComparer.Ordinal).Select(fault => fault.ReplaceLineEndings(" "));
        return new(baked, changed, failed, [.. lines]);
    }

    /// <summary>
    /// Writes beside the file and renames over it, so that a bake that is killed leaves the old file or the new one, and
    /// at most a draft beside it, which the next bake removes.
    /// </summary>
    private static bool WriteIfDifferent(string file, byte[] bytes)
    {
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
        {
            foreach (var draft in AtomicFile.DraftsOf(file))
            {
                File.Delete(draft);
            }

            return false;
        }

        AtomicFile.Write(file, bytes);
        return true;
    }
}
