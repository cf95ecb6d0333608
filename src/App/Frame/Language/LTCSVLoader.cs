using System.Text;

namespace Ombrix.Frame;

/// <summary>
/// Reads CSV. A cell in quotes may hold commas, line breaks and doubled quotes. Blank lines and lines that start
/// with "#" are skipped. A quote that is never closed costs only the line that opens it, which is listed in
/// <see cref="UnclosedLines"/>. Asking for a cell that is not there throws.
/// </summary>
public sealed class LTCSVLoader
{
    private const char Quote = '"';
    private const int GbkCodePage = 936;

    private string[]? lines;
    private int nextLine;
    private int recordLine;
    private List<string>? vContent;
    private List<List<string>>? table;
    private readonly List<int> rowLines = [];
    private readonly List<int> unclosedLines = [];

    /// <summary>The rows read. They may differ in length.</summary>
    public IReadOnlyList<IReadOnlyList<string>> Rows =>
        table ?? throw new InvalidOperationException("table尚未初始化,请检查是否成功读取");

    /// <summary>The line, counted from 1, on which each row begins.</summary>
    public IReadOnlyList<int> RowLines => rowLines;

    /// <summary>The lines, counted from 1, whose quote is never closed. Each is left out, and reading goes on after it.</summary>
    public IReadOnlyList<int> UnclosedLines => unclosedLines;

    /// <summary>A line of the text read, counted from 1.</summary>
    public string LineAt(int number) => lines?.ElementAtOrDefault(number - 1) ?? "";

    public void ReadMultiLine(string text)
    {
        lines = text.TrimStart('\uFEFF').ReplaceLineEndings("\n").Split('\n');
        nextLine = 0;
        table = [];
        rowLines.Clear();
        unclosedLines.Clear();
        while (getLineContentVector() is { } cells)
        {
            table.Add(cells);
            rowLines.Add(recordLine + 1);
        }
    }

    /// <summary>Reads a plain file in the GBK code page, in which Chinese spreadsheet programs save.</summary>
    public void ReadFile(string fileName) =>
        ReadMultiLine(File.ReadAllText(fileName, CodePagesEncodingProvider.Instance.GetEncoding(GbkCodePage)!));

    /// <summary>Moves to the next record; false at the end.</summary>
    public bool readCSVNextRecord()
    {
        string? record = null;
        for (; lines is not null && nextLine < lines.Length; nextLine++)
        {
            var line = lines[nextLine];
            if (line.StartsWith('#') || (record is null && string.IsNullOrWhiteSpace(line)))
            {
                continue;
            }

            recordLine = record is null ? nextLine : recordLine;
            record = record is null ? line : $"{record}\r\n{line}";
            vContent = CellsOf(record);
            if (vContent is not null)
            {
                nextLine++;
                return true;
            }

            if (nextLine == lines.Length - 1)
            {
                // The quote runs to the end: only its own line is lost, and the lines after it are read again.
                unclosedLines.Add(recordLine + 1);
                (record, nextLine) = (null, recordLine);
            }
        }

        vContent = null;
        return false;
    }

    /// <summary>The next record's cells, or null at the end.</summary>
    public List<string>? getLineContentVector() => readCSVNextRecord() ? vContent : null;

    /// <summary>The cells of the record just read.</summary>
    public List<string>? getVContent() => vContent;

    public int GetRow() => Rows.Count;

    /// <summary>The number of cells of the first row.</summary>
    public int GetCol() => Rows.Count > 0 ? Rows[0].Count : throw new InvalidOperationException("table内容为空");

    public string GetValueAt(int col, int row)
    {
        RequireRow(row, "参数错误：row大于最大列");
        RequireCol(col);
        return Rows[row][col];
    }

    /// <summary>The first column whose cell in that row equals the text, or -1.</summary>
    public int GetFirstIndexAtRow(string text, int row) => GetIndexsAtRow(text, row).FirstOrDefault(-1);

    /// <summary>The first row whose cell in that column equals the text, or -1.</summary>
    public int GetFirstIndexAtCol(string text, int col) => GetIndexsAtCol(text, col).FirstOrDefault(-1);

    public List<int> GetIndexsAtRow(string text, int row)
    {
        RequireRow(row, "参数错误：cow大于最大列");
        return [.. Enumerable.Range(0, GetCol()).Where(col => Rows[row].ElementAtOrDefault(col) == text)];
    }

    public List<int> GetIndexsAtCol(string text, int col)
    {
        RequireCol(col);
        return [.. Enumerable.Range(0, GetRow()).Where(row => Rows[row].ElementAtOrDefault(col) == text)];
    }

    /// <summary>How often the part occurs in the text, without overlap.</summary>
    public static int containsNumber(string? text, string? part) => string.IsNullOrEmpty(part) ? 0 : text.AsSpan().Count(part);

    /// <summary>Whether every quote in the text is one of an adjacent pair.</summary>
    public static bool isQuoteAdjacent(string text) => !isQuoteContained(text.Replace("\"\"", ""));

    public static bool isQuoteContained(string? text) => text.AsSpan().Contains(Quote);

    /// <summary>Splits the first cell off a record. The cell is null when its opening quote is not closed.</summary>
    public static (string? Cell, string Remainder) readAtomString(string record)
    {
        if (!record.StartsWith(Quote))
        {
            var comma = record.IndexOf(',');
            return comma < 0 ? (record, "") : (record[..comma], record[(comma + 1)..]);
        }

        for (var at = record.IndexOf(Quote, 1); at >= 0; at = record.IndexOf(Quote, at + 2))
        {
            var after = record[(at + 1)..];
            if (!after.StartsWith(Quote))
            {
                return (record[1..at].Replace("\"\"", "\""), after.StartsWith(',') ? after[1..] : after);
            }
        }

        return (null, "");
    }

    /// <summary>The record's cells, or null when it ends inside a quoted cell and so goes on in the next line.</summary>
    private static List<string>? CellsOf(string record)
    {
        var cells = new List<string>();
        while (record.Length > 0)
        {
            (var cell, record) = readAtomString(record);
            if (cell is null)
            {
                return null;
            }

            cells.Add(cell);
        }

        return cells;
    }

    private void RequireRow(int row, string complaint)
    {
        _ = GetCol();
        if (row >= GetRow())
        {
            throw new ArgumentException(complaint);
        }
    }

    private void RequireCol(int col)
    {
        if (col >= GetCol())
        {
            throw new ArgumentException("参数错误：col大于最大行");
        }
    }
}
