using Microsoft.Data.Sqlite;

namespace Ombrix.Resources;

/// <summary>One SQLite database file. A statement that fails is logged and gives no rows; nothing here throws.</summary>
public sealed class SqliteFile : IDisposable
{
    private const int SqlError = 1, ReadOnlyError = 8, CorruptError = 11, CannotOpenError = 14, ConstraintError = 19,
        MismatchError = 20, NotADatabaseError = 26;

    /// <summary>The endings of the database's own name and of the files that SQLite keeps beside it under that name.</summary>
    private static readonly string[] Companions = ["", "-journal", "-wal", "-shm"];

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
            SetAsideWhatIsNoFile(path);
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

    /// <summary>
    /// Runs the statements and then undoes them all. Answers why the first was refused whose refusal comes from the shape
    /// of the tables: a view, a constraint, a trigger, a column's type or a name that is taken. Null when none was, or when
    /// the file is not open; a refusal of the folder shows at the next real write. Nothing is logged.
    /// </summary>
    public string? Refusal(IEnumerable<string> statements)
    {
        if (connection is null)
        {
            return null;
        }

        try
        {
            using var trial = connection.BeginTransaction(deferred: true);
            foreach (var sql in statements)
            {
                using var command = new SqliteCommand(sql, connection, trial);
                command.ExecuteNonQuery();
            }

            return null;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SqlError or ConstraintError or MismatchError)
        {
            return error.Message;
        }
        catch (Exception error) when (error is SqliteException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Closes the file; it may be opened again.</summary>
    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    /// <summary>
    /// Sets aside whatever lies under the database's name, or under that of a file that SQLite keeps beside it, and is not
    /// a plain file. SQLite would follow a link wherever it leads, even to nothing, and write the rows and their journal
    /// there; in a folder, a pipe or a device it can keep none. A link to a folder above the file is the user's own and is
    /// followed.
    /// </summary>
    private static void SetAsideWhatIsNoFile(string path)
    {
        foreach (var name in Companions.Select(ending => path + ending))
        {
            if (KindOtherThanFile(name) is { } kind)
            {
                var aside = AtomicFile.SetAside(name);
                Log.Warning(name == path
                    ? $"{path}: is {kind}, not a database; it is kept as {aside} and an empty database is used"
                    : $"{name}: is {kind}, not a file of its database; it is kept as {aside}");
            }
        }
    }

    /// <summary>What lies at the path unless it is a plain file or nothing: the entry itself, not what a link leads to.</summary>
    private static string? KindOtherThanFile(string name)
    {
        var entry = new FileInfo(name);
        if (entry.LinkTarget is not null)
        {
            return "a link";
        }

        if (Directory.Exists(name))
        {
            return "a folder";
        }

        // A pipe or a device shows no length, as an empty file does; only a file can be read from anywhere.
        return entry.Exists && entry.Length == 0 && !CanSeek(name) ? "a pipe or a device" : null;
    }

    /// <summary>
    /// Opens for writing too, since a pipe opened only for reading would wait for a writer. A file that may not be written
    /// is still a file.
    /// </summary>
    private static bool CanSeek(string name)
    {
        try
        {
            using var file = new FileStream(name, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
            return file.CanSeek;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        catch (IOException)
        {
            return false;
        }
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
