namespace Playbox.Baker;

/// <summary>One file to bake: its path under content/, and how to make its bytes (on any thread).</summary>
public sealed record Recipe(string Path, Func<byte[]> Make);

/// <summary>Knows where the sources and the content lie, and writes what recipes make.</summary>
public sealed class Oven(string root)
{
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

    /// <summary>Bakes in parallel. A recipe that fails is reported and does not stop the others.</summary>
    public bool Bake(IEnumerable<Recipe> recipes)
    {
        int baked = 0, changed = 0, failed = 0;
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
                Console.Error.WriteLine($"{recipe.Path}: {error.Message}");
                Interlocked.Increment(ref failed);
            }
        });
        Console.WriteLine($"{baked} baked, {changed} changed, {failed} failed");
        return failed == 0;
    }

    private static bool WriteIfDifferent(string file, byte[] bytes)
    {
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
        {
            return false;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return true;
    }
}
