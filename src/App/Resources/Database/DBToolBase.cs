namespace Ombrix.Resources;

/// <summary>A database back-end. The statements are built here; a subclass runs them and walks their results.</summary>
public abstract class DBToolBase
{
    public virtual void CopyFromAsset(string dbfile)
    {
    }

    public virtual void SetFromeCache(bool isCache, string filepath)
    {
    }

    public abstract void OpenDB(string dbfile);

    /// <summary>
    /// Keeps the open database aside as a damaged one and opens an empty one in its place. On a phone the Android side
    /// keeps the file, so nothing is done there.
    /// </summary>
    public virtual void StartAnew(string why)
    {
    }

    public abstract void CloseDB();

    /// <summary>Runs a statement for its result. Reads pass <paramref name="isStep"/> false, writes true.</summary>
    public abstract SqlInfo? ExecuteQuery(string sql, bool isStep);

    public abstract void ExecSQL(string sql);

    public abstract bool MoveToFirst(SqlInfo? info);

    public abstract bool MoveToNext(SqlInfo? info);

    public abstract string GetString(SqlInfo? info, string key);

    public abstract int GetCount(SqlInfo? info);

    public SqlInfo? ReadFullTable(string tableName) => ExecuteQuery(SqlText.SelectAll(tableName), isStep: false);

    /// <summary>Adds a row whose values are in column order.</summary>
    public SqlInfo? InsertInto(string tableName, string[] values) => Write(SqlText.Insert(tableName, values));

    public SqlInfo? UpdateInto(string tableName, string[] cols, string[] colsValues, string selectKey, string selectValue) =>
        ExecuteQuery(SqlText.Update(tableName, cols, colsValues, selectKey, selectValue), isStep: true);

    /// <summary>Deletes the rows in which any of the columns has its value.</summary>
    public SqlInfo? Delete(string tableName, string[] cols, string[] colsValues) =>
        Write(SqlText.Delete(tableName, cols, colsValues));

    public SqlInfo? DeleteContents(string tableName) => Write(SqlText.DeleteAll(tableName));

    public bool IsExitTable(string name)
    {
        var count = GetCount(ExecuteQuery(SqlText.FindTable(name), isStep: false));
        Log.Verbose($"IsExitTable:count={count}");
        return count > 0;
    }

    /// <summary>The names of a table's columns in their order; none for a table that does not exist.</summary>
    public List<string> ColumnsOf(string table) => ReadRows(SqlText.TableColumns(table), row => GetString(row, "name"));

    /// <summary>Runs a query and reads each row of its result.</summary>
    public List<T> ReadRows<T>(string query, Func<SqlInfo, T> read)
    {
        var result = ExecuteQuery(query, isStep: false);
        List<T> rows = [];
        for (var onRow = MoveToFirst(result); onRow; onRow = MoveToNext(result))
        {
            rows.Add(read(result!));
        }

        return rows;
    }

    /// <summary>Runs nothing when the two lists differ in length.</summary>
    public SqlInfo? CreateTable(string name, string[] col, string[] colType) =>
        col.Length == colType.Length ? Write(SqlText.CreateTable(name, col, colType)) : null;

    /// <summary>Runs nothing when the last three lists differ in length.</summary>
    public SqlInfo? SelectWhere(string tableName, string[] items, string[] col, string[] operation, string[] values) =>
        col.Length == operation.Length && col.Length == values.Length
            ? ExecuteQuery(SqlText.Select(tableName, items, col, operation, values), isStep: false)
            : null;

    /// <summary>Runs a statement that changes the database.</summary>
    protected abstract SqlInfo? Write(string sql);
}
