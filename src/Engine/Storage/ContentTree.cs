namespace Ombrix.Engine;

public enum ResourceKind
{
    Any,
    Text,
    Picture,
    Sound,
    Template,
    Shader,
}

/// <summary>Finds the packaged files through the overlays. No path handed to it leads outside the content.</summary>
public sealed class ContentTree
{
    private readonly string[] _resourceRoots;
    private readonly string[] _assetRoots;
    private readonly Dictionary<string, ILookup<string, string>> _folders = [];

    internal ContentTree(RunOptions options)
    {
        var layers = options.Overlays.Append(options.ContentFolder).Select(Full).ToArray();
        _resourceRoots = [.. layers.SelectMany(layer => new[] { layer + "/Resources", layer + "/Script/Resources" })];
        _assetRoots = [.. layers.Select(layer => layer + "/Assets")];
    }

    public static ContentTree Current => Run.Current.Content;

    /// <summary>The assets folder under the overlays, as a full path with forward slashes.</summary>
    public string AssetsFolder => _assetRoots[^1];

    /// <summary>
    /// The file of a packaged resource, given its path without the extension; null when there is none of that kind.
    /// </summary>
    public string? FindResource(string? path, ResourceKind kind = ResourceKind.Any)
    {
        if (!StaysInside(path) || path[0] == '/')
        {
            return null;
        }

        var slash = path.LastIndexOf('/');
        var folder = slash < 0 ? "" : path[..slash];
        if (!_folders.TryGetValue(folder, out var files))
        {
            _folders[folder] = files = _resourceRoots
                .Select(root => $"{root}/{folder}")
                .Where(Directory.Exists)
                .SelectMany(found => Directory.GetFiles(found).Order(StringComparer.Ordinal))
                .ToLookup(file => Path.GetFileNameWithoutExtension(file));
        }

        return files[path[(slash + 1)..]].FirstOrDefault(file => kind == ResourceKind.Any || KindOf(file) == kind);
    }

    /// <summary>The bytes of <see cref="FindResource"/>'s file; null when there is none or it cannot be read.</summary>
    public byte[]? ReadResource(string? path, ResourceKind kind = ResourceKind.Any)
    {
        try
        {
            return FindResource(path, kind) is { } file ? File.ReadAllBytes(file) : null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            return null;
        }
    }

    /// <summary>The file at a path relative to the assets folder; null when there is none.</summary>
    public string? FindAsset(string? path) =>
        StaysInside(path) ? _assetRoots.Select(root => $"{root}/{path}").FirstOrDefault(File.Exists) : null;

    /// <summary>Forgets the folder listings, after a tool has added resources.</summary>
    public void Refresh() => _folders.Clear();

    private static string Full(string folder) => Path.GetFullPath(folder).Replace('\\', '/').TrimEnd('/');

    private static bool StaysInside([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? path) =>
        !string.IsNullOrEmpty(path) && !path.Contains('\0') && !(path.Contains("..") && path.Split('/', '\\').Contains(".."));

    private static ResourceKind KindOf(string file) => Path.GetExtension(file).ToLowerInvariant() switch
    {
        ".png" or ".jpg" or ".jpeg" => ResourceKind.Picture,
        ".wav" or ".mp3" or ".ogg" => ResourceKind.Sound,
        ".prefab" => ResourceKind.Template,
        ".sksl" => ResourceKind.Shader,
        _ => ResourceKind.Text,
    };
}
