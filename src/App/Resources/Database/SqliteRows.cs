namespace Ombrix.Resources;

/// <summary>The rows that a statement gave, as texts, with a position that starts before the first.</summary>
public sealed class SqliteRows(string[] columns, List<string[]> rows)
{
    private int position = -1;

    public int Count => rows.Count;

    /// <summary>Moves to the next row; false when there is none.</summary>
    public bool Step() => ++position < rows.Count;

    /// <summary>Goes back to before the first row.</summary>
    public void Rewind() => position = -1;

    /// <summary>The index of a column, or -1.</summary>
    public int IndexOf(string column) =>
        Array.FindIndex(columns, name => name.Equals(column, StringComparison.OrdinalIgnoreCase));

    /// <summary>A cell of the current row; empty when there is no such row or column.</summary>
    public string TextAt(int column) => rows.ElementAtOrDefault(position)?.ElementAtOrDefault(column) ?? "";
}
