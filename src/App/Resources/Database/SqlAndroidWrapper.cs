/*
 * Sends each operation by name to a Java class through AndroidStorage.Call, which turns a failed
 * call into null, false or 0. Open keeps the handle that Query and ExecSQL pass on, so it has to
 * run before them. Query wraps the returned cursor in a SqlInfo, and the row methods hand that
 * cursor to the Cursor class.
 */
using static Ombrix.Resources.AndroidStorage;

namespace Ombrix.Resources;

/// <summary>Passes each operation to the Android side. A call that fails there gives no result.</summary>
public sealed class SqlAndroidWrapper : SqlBasePlatformWrapper
{
    public const string JAVA_CLASS = "com.ombrix.common.DBInterfaceKavro";

    /// <summary>The class of a query's result; its methods take the cursor as their first argument.</summary>
    public const string JAVA_CLASS_CURSOR = "android.database.Cursor";

    /// <summary>
    /// Null until Open succeeds; a later Open replaces it, with null if that call fails.
    /// </summary>
    private object? objDb;

    public override void Open(string dbfile) => objDb = Call<object>(JAVA_CLASS, "OpenDB", dbfile);

    public override void Close() => Call<object>(JAVA_CLASS, "CloseDB");

    public override void CopyFromAsset(string dbfile) => Call<object>(JAVA_CLASS, "CopyFromAsset", dbfile);

    public override void SetFromeCache(bool isCache, string filepath) =>
        Call<object>(JAVA_CLASS, "SetFromeCache", isCache, filepath);

    public override void ExecSQL(string sql) => Call<object>(JAVA_CLASS, "ExecSQL", objDb, sql);

    public override SqlInfo Query(string sql)
    {
        Log.Verbose($"SqlAndroidWrapper:Query sql={sql}");
        var cursor = Call<object>(JAVA_CLASS, "Query", objDb, sql);
        Log.Verbose(cursor is null ? "Query AndroidJavaObject obj is null" : "SqlAndroidWrapper:Query end");
        // Wrapped even when null, so callers can go straight to MoveToFirst, which then answers
        // false.
        return new SqlInfo { obj = cursor };
    }

    public override bool MoveToFirst(SqlInfo? info) => Move(info, "moveToFirst", nameof(MoveToFirst));

    public override bool MoveToNext(SqlInfo? info) => Move(info, "moveToNext", nameof(MoveToNext));

    public override int GetCount(SqlInfo? info) => Call<int>(JAVA_CLASS_CURSOR, "getCount", info?.obj);

    public override string GetString(SqlInfo? info, string key)
    {
        // The nullable type keeps a failed lookup apart from column 0: null becomes -1, the index
        // for an unknown column, where a plain int would give 0 and read the first column.
        var column = Call<int?>(JAVA_CLASS_CURSOR, "getColumnIndex", info?.obj, key) ?? -1;
        return Call<string>(JAVA_CLASS_CURSOR, "getString", info?.obj, column) ?? "";
    }

    private static bool Move(SqlInfo? info, string method, string operation)
    {
        // Stops here because there is no cursor to call; false ends a row loop as if no rows were
        // left.
        if (info?.obj is null)
        {
            Log.Verbose($"{operation} obj is null");
            return false;
        }

        return Call<bool>(JAVA_CLASS_CURSOR, method, info.obj);
    }
}
