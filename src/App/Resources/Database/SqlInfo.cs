namespace Ombrix.Resources;

/// <summary>The result of a query, in the form of whichever back-end ran it. A statement that failed has neither.</summary>
public sealed class SqlInfo
{
    /// <summary>The handle of the Android side's cursor.</summary>
    public object? obj { get; init; }

    /// <summary>The rows that the SQLite library gave.</summary>
    public SqliteRows? sq { get; init; }
}
