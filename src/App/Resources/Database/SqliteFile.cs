using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Ombrix.Resources;

/// <summary>
/// One SQLite database file. A statement that fails is logged, or left to the caller, and gives no rows; nothing here
/// throws.
/// </summary>
public sealed class SqliteFile : IDisposable
{
    private const int SqlError = 1, BusyError = 5, LockedError = 6, ReadOnlyError = 8, CorruptError = 11, CannotOpenError = 14,
        ConstraintError = 19, MismatchError = 20, NotADatabaseError = 26;

    /// <summary>The part of an extended result code that names its kind.</summary>
    private const int PrimaryCode = 0xFF;

    /// <summary>
    /// How long a statement waits for another program (a second run, a backup, a sync tool) to let go of the file: about a
    /// frame, since the window stands still meanwhile.
    /// </summary>
    private const int BusyWaitMilliseconds = 15;

    /// <summary>The endings of the database's own name and of the files that SQLite keeps beside it under that name.</summary>
    private static readonly string[] Companions = ["", "-journal", "-wal", "-shm"];

    private SqliteConnection? connection;

    /// <summary>
    /// Leaves a busy file and a refusal of the tables' shape to the caller, through <see cref="IsBusy"/> and
    /// <see cref="RefusedByShape"/>, rather than warning of them: a caller that does keeps its work for later, or mends
    /// the tables.
    /// </summary>
    public bool LeavesToCaller { get; init; }

    /// <summary>Whether the last statement found the file held by another program, and was therefore not run.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>
    /// Why the shape of the tables refused the last statement (a view, a constraint, a trigger, a column's type or a name
    /// that is taken), or null.
    /// </summary>
    public string? RefusedByShape { get; private set; }

    /// <summary>
    /// The path as it was given. SQLite names the file that a link leads to, which may lie anywhere: the file is set aside
    /// and made anew only under the name that the app gave it.
    /// </summary>
    private string path = "";

    /// <summary>
    /// Set when the file has other names and another program was in the middle of a change: it could not be copied to one
    /// of its own, so it is not opened, and every statement finds it busy until it is opened again.
    /// </summary>
    private bool isHeldUncopied;

    /// <summary>
    /// Whether the file was opened only to be read, as in a user's folder that another run holds now: every write is then
    /// refused, and a file that looks damaged is not set aside.
    /// </summary>
    private bool isReadOnly;

    /// <summary>
    /// Opens the file, creating it and its folder when they are missing; in a user's folder that another run holds now
    /// (<see cref="UserFolder.MayWrite"/>), it is only read.
    /// </summary>
    public void Open(string path)
    {
        Dispose();
        (this.path, isReadOnly) = (path, !UserFolder.MayWrite(path));
        try
        {
            if (!isReadOnly)
            {
                FileUtil.CreateDirByFilePath(path);
                SetAsideWhatIsNoFile(path);
            }

            connection = Connect(path, isReadOnly);
            if (!isReadOnly && !MakeOwnFiles())
            {
                Dispose();
                isHeldUncopied = true;
            }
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

    /// <summary>
    /// Runs a statement to its end. Null when it is refused, when the file is not open, or when another program holds the
    /// file: a statement waits for that about a frame at most, for the window goes on only when it returns.
    /// </summary>
    public SqliteRows? Run(string sql)
    {
        (IsBusy, RefusedByShape) = (false, null);
        if (connection is not null && !isReadOnly && !UserFolder.MayWrite(path))
        {
            // A file kept open, as on a phone, is opened again only to be read.
            Open(path);
        }

        if (connection?.Handle is not { } handle)
        {
            if (isHeldUncopied)
            {
                ReportBusy("has other names and is held by another program; it is copied to a file of its own once it is free");
            }

            return null;
        }

        var code = Execute(handle, sql, out var rows, out var message);
        switch (code & PrimaryCode)
        {
            case raw.SQLITE_OK:
                return rows;
            case BusyError or LockedError when LeavesToCaller:
                ReportBusy(message);
                return null;
            case CorruptError or NotADatabaseError:
                StartAnew("is damaged");
                return null;
            case ReadOnlyError or CannotOpenError:
                UserFolder.ReportRefusal(path, new SqliteException(message, code));
                return null;
            case SqlError or ConstraintError or MismatchError when LeavesToCaller:
                RefusedByShape = message;
                return null;
            default:
                Log.Warning($"{path}: {message}");
                return null;
        }
    }

    /// <summary>
    /// Steps through each statement of the text in turn, keeping the rows of the last. The library's own commands wait for
    /// a busy file up to their timeout, in whole seconds, so statements are stepped here.
    /// </summary>
    private static int Execute(sqlite3 handle, string sql, out SqliteRows? result, out string message)
    {
        (result, message) = (null, "");
        for (var rest = sql; rest.Trim().Length > 0;)
        {
            var code = raw.sqlite3_prepare_v2(handle, rest, out var statement, out rest);
            using (statement)
            {
                if (code == raw.SQLITE_OK && statement.IsInvalid)
                {
                    // Only a comment or blanks were left.
                    break;
                }

                if (code == raw.SQLITE_OK)
                {
                    code = ReadAll(statement, out result);
                }

                if (code != raw.SQLITE_OK)
                {
                    message = $"SQLite Error {code}: '{raw.sqlite3_errmsg(handle).utf8_to_string()}'.";
                    return raw.sqlite3_extended_errcode(handle);
                }
            }
        }

        return raw.SQLITE_OK;
    }

    private static int ReadAll(sqlite3_stmt statement, out SqliteRows? result)
    {
        result = null;
        var columns = Enumerable.Range(0, raw.sqlite3_column_count(statement)).ToArray();
        var names = Array.ConvertAll(columns, column => raw.sqlite3_column_name(statement, column).utf8_to_string());
        List<string[]> rows = [];
        int code;
        while ((code = raw.sqlite3_step(statement)) == raw.SQLITE_ROW)
        {
            rows.Add(Array.ConvertAll(columns, column => raw.sqlite3_column_type(statement, column) == raw.SQLITE_NULL
                ? ""
                : raw.sqlite3_column_text(statement, column).utf8_to_string()));
        }

        if (code != raw.SQLITE_DONE)
        {
            return code;
        }

        result = new SqliteRows(names, rows);
        return raw.SQLITE_OK;
    }

    /// <summary>Closes the file; it may be opened again.</summary>
    public void Dispose()
    {
        connection?.Dispose();
        (connection, isHeldUncopied) = (null, false);
    }

    /// <summary>A busy file is the caller's to wait for where it says so, and is otherwise warned of.</summary>
    private void ReportBusy(string message)
    {
        IsBusy = LeavesToCaller;
        if (LeavesToCaller)
        {
            Log.Verbose($"{path}: {message}");
        }
        else
        {
            Log.Warning($"{path}: {message}");
        }
    }

    private static SqliteConnection Connect(string path, bool isReadOnly = false)
    {
        // A pooled connection would keep the file open after it is closed.
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            Mode = isReadOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
        };
        var connection = new SqliteConnection(source.ToString());
        connection.Open();
        raw.sqlite3_busy_timeout(connection.Handle, BusyWaitMilliseconds);
        return connection;
    }

    /// <summary>
    /// Makes the database's name, and that of each file that SQLite keeps beside it, a plain file or nothing. Whatever
    /// else lies there is set aside: SQLite would follow a link wherever it leads, even to nothing, and write the rows and
    /// their journal there; in a folder, a pipe or a device it can keep none. A link to a folder above the file is the
    /// user's own and is followed.
    /// </summary>
    private static void SetAsideWhatIsNoFile(string path)
    {
        foreach (var name in Companions.Select(ending => path + ending))
        {
            var entry = FileEntry.Of(name);
            if (entry is { IsFree: false, IsPlainFile: false })
            {
                var aside = AtomicFile.SetAside(name, HoldsRows);
                Log.Warning(name == path
                    ? $"{path}: is {entry.Description}, not a database; it is kept as {aside} and an empty database is used"
                    : $"{name}: is {entry.Description}, not a file of its database; it is kept as {aside}");
            }
        }
    }

    /// <summary>
    /// Copies each of the files that shares its bytes with another name, as in a backup made of hard links, to a file of
    /// its own, written beside and renamed over the name: SQLite writes into the file in place, and would change the other
    /// name's file too. The copy is a change like any other: it is made only while no other program is in the middle of
    /// one, whose journal lies beside the file and would be taken for one left by a crash once the name leads to a new
    /// file. False when another program holds the file, and nothing was copied.
    /// </summary>
    private bool MakeOwnFiles()
    {
        var shared = Companions.Select(ending => path + ending).Where(name => FileEntry.Of(name).Names > 1).ToList();
        if (shared.Count == 0)
        {
            return true;
        }

        var handle = connection!.Handle!;
        if ((Execute(handle, "BEGIN IMMEDIATE", out _, out _) & PrimaryCode) is BusyError or LockedError)
        {
            return false;
        }

        foreach (var name in shared)
        {
            Log.Verbose($"{name}: has other names; it is copied to a file of its own");
            AtomicFile.Write(name, File.ReadAllBytes(name));
        }

        // The connection holds the file that the name led to, and now follows the copy.
        connection.Dispose();
        connection = Connect(path);
        return true;
    }

    /// <summary>
    /// Whether a row could be read from a database kept aside: it is opened only for reading, so nothing in it or beside
    /// it changes. Only a file that SQLite takes for no database at all, or whose tables are all empty, holds none; one
    /// that fails in any other way may hold rows that a tool could still read.
    /// </summary>
    public static bool HoldsRows(string copy)
    {
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = copy,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        using var reader = new SqliteConnection(source.ToString());
        try
        {
            reader.Open();
        }
        catch (SqliteException error)
        {
            return (error.SqliteErrorCode & PrimaryCode) != NotADatabaseError;
        }

        var code = Execute(reader.Handle!, "SELECT name FROM sqlite_master WHERE type = 'table'", out var tables, out _);
        if (code != raw.SQLITE_OK || tables is null)
        {
            return (code & PrimaryCode) != NotADatabaseError;
        }

        while (tables.Step())
        {
            var table = $"\"{tables.TextAt(0).Replace("\"", "\"\"", StringComparison.Ordinal)}\"";
            if (Execute(reader.Handle!, $"SELECT 1 FROM {table} LIMIT 1", out var rows, out _) != raw.SQLITE_OK
                || rows is null || rows.Count > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the folder, rather than the file, is at fault.</summary>
    private static bool IsRefusal(Exception error) =>
        error.IsFileError() || error is SqliteException { SqliteErrorCode: ReadOnlyError or CannotOpenError };

    /// <summary>
    /// Keeps the open file aside and opens an empty one in its place, for a file that would refuse every save from now on.
    /// <paramref name="why"/> says what is wrong with it. Nothing happens while no file is open, or one only read.
    /// </summary>
    public void StartAnew(string why)
    {
        if (connection is null || isReadOnly)
        {
            return;
        }

        Dispose();
        try
        {
            var aside = AtomicFile.SetAside(path, HoldsRows);
            Log.Warning($"{path}: {why}; it is kept as {aside} and an empty database is used");
            Open(path);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"{path}: {why} and cannot be moved");
        }
    }
}
