namespace Ombrix.Resources;

/// <summary>What the caches, which are maps from paths, have in common.</summary>
internal static class PathMaps
{
    public static void RemoveUnder<T>(this Dictionary<string, T> map, string folder)
    {
        foreach (var path in map.Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal)).ToArray())
        {
            map.Remove(path);
        }
    }
}
