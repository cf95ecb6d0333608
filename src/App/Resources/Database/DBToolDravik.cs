namespace Ombrix.Resources;

/// <summary>
/// The desktop's back-end: the SQLite library, in the app's own process. A statement that finds the file held by another
/// program throws <see cref="DatabaseBusyException"/>, and one that the tables' shape refuses
/// <see cref="ShapeRefusalException"/>, for the store to answer.
/// </summary>
public sealed class DBToolDravik : DBToolBase
{
    private readonly SqliteFile db = new() { LeavesToCaller = true };

    public override void OpenDB(string dbfile) => db.Open(dbfile);

    public override void CloseDB() => db.Dispose();

    public override void StartAnew(string why) => db.StartAnew(why);

    public override SqlInfo ExecuteQuery(string sql, bool isStep)
    {
        Log.Verbose($"ExecuteQuery::{sql}");
        var rows = db.Run(sql);
        if (db.IsBusy)
        {
            throw new DatabaseBusyException();
        }

        if (db.RefusedByShape is { } why)
        {
            throw new ShapeRefusalException(why);
        }

        if (isStep)
        {
            rows?.Step();
        }

        return new SqlInfo { sq = rows };
    }

    public override void ExecSQL(string sql) => Write(sql);

    /// <summary>The same step as <see cref="MoveToNext"/>: a fresh result stands before its first row.</summary>
    public override bool MoveToFirst(SqlInfo? info) => MoveToNext(info);

    public override bool MoveToNext(SqlInfo? info) => info?.sq?.Step() ?? false;

    public override string GetString(SqlInfo? info, string key) => info?.sq is { } rows ? rows.TextAt(rows.IndexOf(key)) : "";

    public override int GetCount(SqlInfo? info) => info?.sq?.Count ?? 0;

    protected override SqlInfo Write(string sql) => ExecuteQuery(sql, isStep: true);
}
