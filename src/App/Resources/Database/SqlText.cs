namespace Ombrix.Resources;

/// <summary>
/// Builds SQL statements. The Android side takes a statement as one text, so values cannot be bound: each goes through
/// <see cref="Quote"/>. Names, types and operators are the program's own words and go in as they are.
/// </summary>
public static class SqlText
{
    /// <summary>A value as a text literal.</summary>
    public static string Quote(string? value) => $"'{value?.Replace("'", "''")}'";

    public static string SelectAll(string table) => $"SELECT * FROM {table};";

    /// <summary>One row for each column of the table, in order, with its name under "name".</summary>
    public static string TableColumns(string name) => $"PRAGMA table_info({Quote(name)})";

    public static string FindTable(string name) => $"select * from sqlite_master where type='table' and name = {Quote(name)}";

    public static string CreateTable(string name, IEnumerable<string> cols, IEnumerable<string> colTypes) =>
        $"CREATE TABLE {name} ({string.Join(", ", cols.Zip(colTypes, (col, type) => $"{col} {type}"))})";

    public static string Insert(string table, IEnumerable<string?> values) =>
        $"INSERT INTO {table} VALUES ({string.Join(", ", values.Select(Quote))})";

    public static string Update(
        string table, IEnumerable<string> cols, IEnumerable<string> values, string key, string keyValue) =>
        $"UPDATE {table} SET {string.Join(", ", cols.Zip(values, Is))} WHERE {Is(key, keyValue)}";

    public static string DeleteAll(string table) => $"DELETE FROM {table}";

    /// <summary>Deletes the rows in which any of the columns has its value.</summary>
    public static string Delete(string table, IEnumerable<string> cols, IEnumerable<string> values) =>
        $"{DeleteAll(table)} WHERE {string.Join(" OR ", cols.Zip(values, Is))}";

    /// <summary>Selects the rows for which every comparison holds.</summary>
    public static string Select(string table, string[] items, string[] cols, string[] operations, string[] values)
    {
        var terms = cols.Select((col, i) => col + operations[i] + Quote(values[i]));
        return $"SELECT {string.Join(", ", items)} FROM {table} WHERE {string.Join(" AND ", terms)}";
    }

    /// <summary>The condition that a column equals a value.</summary>
    public static string Is(string col, string value) => $"{col} = {Quote(value)}";
}
