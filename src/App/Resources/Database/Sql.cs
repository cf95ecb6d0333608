/*
 * Hands each database operation to one platform wrapper, which here is the Android one. Statements
 * with a fixed form are built by SqlText and go through Query, so they are logged as well. To read
 * rows, pass the SqlInfo from Query back to MoveToFirst, then to GetString and MoveToNext.
 */
namespace Ombrix.Resources;

/// <summary>The bridge to the Android side's database. <see cref="Open"/> comes before any statement.</summary>
public sealed class Sql
{
    private readonly SqlBasePlatformWrapper platform = new SqlAndroidWrapper();

    public void CopyFromAsset(string dbfile) => platform.CopyFromAsset(dbfile);

    public void SetFromeCache(bool isCache, string filepath) => platform.SetFromeCache(isCache, filepath);

    public void Open(string dbfile) => platform.Open(dbfile);

    public void Close() => platform.Close();

    /// <summary>
    /// On Android a failed statement gives a SqlInfo without a cursor, not null, so a null check
    /// does not detect failure.
    /// </summary>
    public SqlInfo? Query(string sql)
    {
        Log.Verbose($"Sql:Query sql={sql}");
        return platform.Query(sql);
    }

    public void ExecSQL(string sql)
    {
        Log.Verbose($"Sql:ExecSQL sql={sql}");
        platform.ExecSQL(sql);
    }

    public bool MoveToFirst(SqlInfo? info) => platform.MoveToFirst(info);

    public bool MoveToNext(SqlInfo? info) => platform.MoveToNext(info);

    public string GetString(SqlInfo? info, string key) => platform.GetString(info, key);

    public int GetCount(SqlInfo? info) => platform.GetCount(info);

    /// <summary>Deletes the table's rows, not the table.</summary>
    public void DeleteTable(string tableName) => platform.DeleteTable(tableName);

    /// <summary>
    /// Columns and types pair by position: a, b with TEXT, INTEGER gives "(a TEXT, b INTEGER)".
    /// </summary>
    public void CreateTable(string name, string[] col, string[] colType) => Query(SqlText.CreateTable(name, col, colType));

    public void SelectWhere(string tableName, string[] items, string[] col, string[] operation, string[] values) =>
        Query(SqlText.Select(tableName, items, col, operation, values));
}
