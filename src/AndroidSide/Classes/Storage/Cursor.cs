using Ombrix.Resources;

namespace Ombrix.AndroidSide;

/// <summary>Walks the result of a query. A fresh cursor stands before its first row.</summary>
[AndroidClass(SqlAndroidWrapper.JAVA_CLASS_CURSOR)]
internal sealed class Cursor
{
    public int getCount(SqliteRows? cursor) => cursor?.Count ?? 0;

    public int getColumnIndex(SqliteRows cursor, string name) => cursor.IndexOf(name);

    public string getString(SqliteRows cursor, int column) => cursor.TextAt(column);

    public bool moveToNext(SqliteRows cursor) => cursor.Step();

    public bool moveToFirst(SqliteRows cursor)
    {
        cursor.Rewind();
        return cursor.Step();
    }
}
