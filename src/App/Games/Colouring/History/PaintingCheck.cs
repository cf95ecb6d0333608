namespace Ombrix.Game;

/// <summary>
/// Which saved paintings can be shown: a file that is no picture, as an empty one, one cut short or text, would be an
/// empty card. Each file is decoded once while its length and time stay the same, and named in a warning once.
/// </summary>
public sealed class PaintingCheck
{
    private readonly Dictionary<string, (long Length, DateTime Written, bool Decodes)> known = [];

    /// <summary>False also for no path, as an id that would lead out of the folder gives.</summary>
    public bool CanShow(string file)
    {
        if (!File.Exists(file))
        {
            return false;
        }

        var entry = new FileInfo(file);
        var (length, written) = (entry.Length, entry.LastWriteTimeUtc);
        if (known.TryGetValue(file, out var seen) && seen.Length == length && seen.Written == written)
        {
            return seen.Decodes;
        }

        using var picture = LoadTexture.LoadFromFile(file);
        known[file] = (length, written, picture is not null);
        if (picture is null)
        {
            Log.Warning($"{file}: is no picture that can be shown, so the gallery leaves it out");
        }

        return picture is not null;
    }
}
