/*
 * Hands each database call to a single Sql object, which runs the statements and walks their
 * results. Reads go through its Query and the inherited insert, delete and create operations
 * through its ExecSQL.
 */
namespace Ombrix.Resources;

/// <summary>The phone's back-end: every statement goes to the Android side's database.</summary>
public sealed class DBToolSystem : DBToolBase
{
    private readonly Sql db = new();

    public override void CopyFromAsset(string dbfile) => db.CopyFromAsset(dbfile);

    public override void SetFromeCache(bool isCache, string filepath) => db.SetFromeCache(isCache, filepath);

    public override void OpenDB(string dbfile) => db.Open(dbfile);

    public override void CloseDB() => db.Close();

    public override SqlInfo? ExecuteQuery(string sql, bool isStep)
    {
        Log.Verbose($"ExecuteQuery::{sql}");
        // The step flag has no effect here; callers move through the result with MoveToFirst and
        // MoveToNext.
        return db.Query(sql);
    }

    public override void ExecSQL(string sql)
    {
        Log.Verbose($"ExecSQL::{sql}");
        db.ExecSQL(sql);
    }

    public override bool MoveToFirst(SqlInfo? info) => db.MoveToFirst(info);

    public override bool MoveToNext(SqlInfo? info) => db.MoveToNext(info);

    public override string GetString(SqlInfo? info, string key) => db.GetString(info, key);

    public override int GetCount(SqlInfo? info) => db.GetCount(info);

    protected override SqlInfo? Write(string sql)
    {
        ExecSQL(sql);
        // ExecSQL yields no result, so null here does not signal a failure.
        return null;
    }
}
