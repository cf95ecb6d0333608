namespace Ombrix.Resources;

/// <summary>The one way to join an id or path that was read from a level file, an index or a pack to its folder.</summary>
public static class SafePath
{
    /// <summary>
    /// <paramref name="folder"/>, "/" and <paramref name="relative"/>; or the empty text, which every lookup treats as
    /// "no such file", when <paramref name="relative"/> could lead outside the folder.
    /// </summary>
    public static string Join(string folder, string? relative) => StaysInside(relative) ? $"{folder}/{relative}" : "";

    /// <summary>
    /// Whether the path is relative and never steps up. The answer is the same on every system: a backslash counts as a
    /// separator, a colon as a drive, and dots padded with blanks as "..".
    /// </summary>
    public static bool StaysInside(string? relative)
    {
        if (string.IsNullOrEmpty(relative) || relative[0] is '/' or '\\' || relative.AsSpan().ContainsAny(':', '\0'))
        {
            return false;
        }

        return !relative.Split('/', '\\').Any(step => step.Contains("..") && step.Trim('.', ' ').Length == 0);
    }
}
