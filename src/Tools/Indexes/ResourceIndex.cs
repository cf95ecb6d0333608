using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ombrix.Tools;

internal enum IndexKind
{
    Templates,
    Pictures,
    Sounds,
}

/// <summary>The entries of one index file. A file's key is its name without the extension; the last file found has it.</summary>
internal sealed class ResourceIndex(IndexKind kind, ResourceIndex? below = null)
{
    /// <summary>Beside pictures: their nine-slice borders by key, written by hand. An empty text takes a border away.</summary>
    private const string BordersFile = "boards.json";

    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly SortedDictionary<string, Entry> entries = new(below?.entries ?? [], StringComparer.Ordinal);

    private string[] Extensions => kind switch
    {
        IndexKind.Templates => ["prefab"],
        IndexKind.Pictures => ["png", "jpg"],
        _ => ["mp3", "wav", "ogg"],
    };

    /// <summary>
    /// Adds a folder's files by their paths from <paramref name="root"/>, keeping the borders of the old index.
    /// </summary>
    public void Add(string dir, string root, string oldIndexFile)
    {
        var old = new ImageResInternal { rootJson = JsonUtil.Parse(FileUtil.ReadDataFromFile(oldIndexFile)) };
        List<string> files = [];
        Array.ForEach(Extensions, extension => FileUtil.GetFileList(dir, extension, files));
        foreach (var file in files)
        {
            var key = FileUtil.GetFileName(file);
            var known = below?.entries.GetValueOrDefault(key)?.Board is [_, ..] shared ? shared : old.GetImageBoardString(key);
            var borders = JsonUtil.Parse(FileUtil.ReadDataFromFile($"{FileUtil.GetFileDir(file)}/{BordersFile}"));
            entries[key] = new(Path.GetRelativePath(root, file).Replace('\\', '/'), JsonUtil.GetString(borders, key, known));
        }
    }

    /// <summary>Sorted, and one entry to a line, so that version control can merge it.</summary>
    public string ToJson()
    {
        var indent = kind == IndexKind.Templates ? "" : "    ";
        var lines = entries.Select(entry => $"\n{indent}{Quote(entry.Key)}: {ValueOf(entry.Value)}");
        return $"{{{string.Join(',', lines)}\n}}\n";
    }

    private static string Quote(string text) => JsonSerializer.Serialize(text, Readable);

    private string ValueOf(Entry entry)
    {
        if (kind != IndexKind.Pictures)
        {
            return Quote(entry.Path);
        }

        var board = Common.BlankString(entry.Board) ? "" : $", {Quote(ImageResInternal.KEY_BOARD)}: {Quote(entry.Board)}";
        return $"{{ {Quote(ImageResInternal.KEY_PATH)}: {Quote(entry.Path)}{board} }}";
    }

    private sealed record Entry(string Path, string Board);
}
