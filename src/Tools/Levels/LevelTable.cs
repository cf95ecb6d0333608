using System.Text;

namespace Ombrix.Tools;

/// <summary>
/// A place's language table, which the publisher fills in with the names of its pictures. A run keeps every byte of it
/// and only adds a row for each picture that has none, so that no name typed in is lost, however often the maker runs.
/// </summary>
internal sealed class LevelTable
{
    public const string Header = "KEY,CN,EN";

    /// <summary>The first cell of the header, which names no picture.</summary>
    private const string HeaderKey = "KEY";

    private readonly byte[] _bytes;
    private readonly string _lineEnd;

    private LevelTable(byte[] bytes, string text, List<string> keys)
    {
        _bytes = bytes;
        _lineEnd = text.Contains("\r\n", StringComparison.Ordinal) ? "\r\n" : "\n";
        Keys = keys;
    }

    /// <summary>The first cell of each row but the header, as the game reads them.</summary>
    public IReadOnlyList<string> Keys { get; }

    /// <summary>The table in the file, or a new one with only its header when there is none or it is empty.</summary>
    /// <exception cref="FatalException">A quote in it is never closed, so that the game would drop the rows after it.</exception>
    public static LevelTable Read(string path)
    {
        var bytes = File.Exists(path) ? ToolFiles.ReadAll(path) : [];
        if (bytes.Length == 0)
        {
            bytes = Encoding.UTF8.GetBytes(Header + "\n");
        }

        var text = Encoding.UTF8.GetString(bytes);
        return new(bytes, text, [.. FirstCells(path, text).Where(key => key != HeaderKey)]);
    }

    /// <summary>The table with a row added at its end for each id that has none, in the table's own line ending.</summary>
    public byte[] With(IEnumerable<string> ids)
    {
        var rows = ids.Except(Keys).Select(id => $"{CsvField(id)},,{_lineEnd}");
        var endsLine = _bytes is [.., (byte)'\n' or (byte)'\r'];
        return [.. _bytes, .. Encoding.UTF8.GetBytes((endsLine ? "" : _lineEnd) + string.Concat(rows))];
    }

    /// <summary>
    /// Skips the lines that the game skips, comments and blank lines between rows, and joins the lines of a cell in
    /// quotes, so that a name that holds a line break or a comma is one row.
    /// </summary>
    private static List<string> FirstCells(string path, string text)
    {
        List<string> keys = [];
        using var reader = new StringReader(text.TrimStart('\uFEFF'));
        string? record = null;
        var opened = 0;
        for (var number = 1; reader.ReadLine() is { } line; number++)
        {
            if (line.StartsWith('#') || (record is null && string.IsNullOrWhiteSpace(line)))
            {
                continue;
            }

            opened = record is null ? number : opened;
            record = record is null ? line : $"{record}\r\n{line}";
            if (IsWhole(record))
            {
                keys.Add(LTCSVLoader.readAtomString(record).Cell!);
                record = null;
            }
        }

        return record is null
            ? keys
            : throw ToolFiles.Failure(path, $"the quote opened in line {opened} is never closed; the table is left as it is");
    }

    private static bool IsWhole(string record)
    {
        for (var rest = record; rest.Length > 0;)
        {
            (var cell, rest) = LTCSVLoader.readAtomString(rest);
            if (cell is null)
            {
                return false;
            }
        }

        return true;
    }

    private static string CsvField(string text) =>
        text.AsSpan().ContainsAny(",\"\n") ? $"\"{text.Replace("\"", "\"\"")}\"" : text;
}
