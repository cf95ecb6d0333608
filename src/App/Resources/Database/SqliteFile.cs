using Microsoft.Data.Sqlite;

namespace Ombrix.Resources;

/// <summary>One SQLite database file. A statement that fails is logged and gives no rows; nothing here throws.</summary>
public sealed class SqliteFile : IDisposable
{
    private const int ReadOnlyError = 8, CorruptError = 11, CannotOpenError = 14, NotADatabaseError = 26;

    private SqliteConnection? connection;

    /// <summary>
    /// The path as it was given. SQLite names the file that a link leads to, which may lie anywhere: the file is set aside
    /// and made anew only under the name that the app gave it.
    /// </summary>
    private string path = "";

    /// <summary>Opens the file, creating it and its folder when they are missing.</summary>
    public void Open(string path)
    {
        Dispose();
        this.path = path;
        try
        {
            FileUtil.CreateDirByFilePath(path);
            // A pooled connection would keep the file open after it is closed.
            connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
            connection.Open();
        }
        catch (Exception error) when (IsRefusal(error))
        {
            UserFolder.ReportRefusal(path, error);
            Dispose();
        }
        catch (SqliteException error)
        {
            Log.Warning($"{path}: {error.Message}");
            Dispose();
        }
    }

    /// <summary>Runs a statement to its end. Null when it is refused or the file is not open.</summary>
    public SqliteRows? Run(string sql)
    {
        if (connection is null)
        {
            return null;
        }

        try
        {
            using var command = new SqliteCommand(sql, connection);
            using var reader = command.ExecuteReader();
            var columns = Enumerable.Range(0, reader.FieldCount).ToArray();
            var names = Array.ConvertAll(columns, reader.GetName);
            List<string[]> rows = [];
            while (reader.Read())
            {
                rows.Add(Array.ConvertAll(columns, column => reader.IsDBNull(column) ? "" : reader.GetString(column)));
            }

            return new SqliteRows(names, rows);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is CorruptError or NotADatabaseError)
        {
            StartAnew("is damaged");
            return null;
        }
        catch (Exception error) when (IsRefusal(error))
        {
            UserFolder.ReportRefusal(path, error);
            return null;
        }
        catch (Exception error) when (error is SqliteException or InvalidOperationException)
        {
            Log.Warning($"{path}: {error.Message}");
            return null;
        }
    }

    /// <summary>Closes the file; it may be opened again.</summary>
    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    /// <summary>Whether the folder, rather than the file, is at fault.</summary>
    private static bool IsRefusal(Exception error) =>
        error.IsFileError() || error is SqliteException { SqliteErrorCode: ReadOnlyError or CannotOpenError };

    /// <summary>
    /// Keeps the open file aside and opens an empty one in its place, for a file that would refuse every save from now on.
    /// <paramref name="why"/> says what is wrong with it. Nothing happens while no file is open.
    /// </summary>
    public void StartAnew(string why)
    {
        if (connection is null)
        {
            return;
        }

        Dispose();
        try
        {
            var aside = AtomicFile.SetAside(path);
            Log.Warning($"{path}: {why}; it is kept as {aside} and an empty database is used");
            Open(path);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"{path}: {why} and cannot be moved");
        }
    }
}
