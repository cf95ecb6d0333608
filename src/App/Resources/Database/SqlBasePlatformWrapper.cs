/*
 * Supplies defaults that do nothing or answer null, false, 0 or empty text, so a platform
 * overrides just the operations it supports and callers need no check for a missing database.
 */
namespace Ombrix.Resources;

/// <summary>What <see cref="Sql"/> needs of a platform; as it stands, a platform without a database.</summary>
public class SqlBasePlatformWrapper
{
    public virtual void Open(string dbfile)
    {
    }

    public virtual void Close()
    {
    }

    public virtual void CopyFromAsset(string dbfile)
    {
    }

    public virtual void SetFromeCache(bool isCache, string filepath)
    {
    }

    public virtual SqlInfo? Query(string sql) => null;

    public virtual void ExecSQL(string sql)
    {
    }

    public virtual string GetString(SqlInfo? info, string key) => "";

    public virtual int GetCount(SqlInfo? info) => 0;

    public virtual bool MoveToFirst(SqlInfo? info) => false;

    public virtual bool MoveToNext(SqlInfo? info) => false;

    /// <summary>
    /// Goes through the virtual Query, so a platform that overrides Query receives this statement
    /// too.
    /// </summary>
    public virtual void DeleteTable(string tableName) => Query(SqlText.DeleteAll(tableName));
}
