namespace Ombrix.Resources;

/// <summary>
/// What the store does while another program holds its file, and when the shape of its table refuses a row. Every public
/// operation is one piece of work: it makes the table when that is missing, first does the changes that waited, and then
/// its own.
/// </summary>
public partial class DBBase
{
    /// <summary>How soon changes that found the file held by another program are tried again.</summary>
    private const float RetryAfterSeconds = 0.5f;

    /// <summary>The changes that found the file held by another program, in the order in which they were asked.</summary>
    private readonly Queue<Action> waiting = new();

    private string[]? tableColumns;
    private bool tableReady, retryAsked;
    private int nesting;

    /// <summary>
    /// Whether the last operation found the file held by another program (a second run, a backup, a sync tool). Its answer
    /// was then what is known without the file, and what it was to change waits.
    /// </summary>
    public bool isBusy { get; private set; }

    /// <summary>
    /// Answers a question of the table; while another program holds the file, <paramref name="unknown"/>. A question asked
    /// within another operation is part of it.
    /// </summary>
    protected T Answer<T>(Func<T> read, T unknown) => Attempt(read, whenBusy: () => unknown, whenRefused: unknown);

    /// <summary>
    /// Changes the table. While another program holds the file the change waits, and is made before anything else is
    /// asked of the table, or on a later frame, in the order in which the changes were asked for. A change within another
    /// operation is part of it.
    /// </summary>
    protected void Write(Action write) => Attempt(
        () =>
        {
            write();
            return true;
        },
        whenBusy: () =>
        {
            waiting.Enqueue(write);
            return false;
        },
        whenRefused: false);

    private T Attempt<T>(Func<T> work, Func<T> whenBusy, T whenRefused)
    {
        if (nesting > 0)
        {
            return work();
        }

        nesting++;
        try
        {
            WriteWaiting();
            var result = Mended(work);
            isBusy = false;
            return result;
        }
        catch (DatabaseBusyException)
        {
            isBusy = true;
            RetryLater();
            return whenBusy();
        }
        catch (ShapeRefusalException refusal)
        {
            Log.Warning($"{dbFilePath}: {refusal.Message}");
            return whenRefused;
        }
        finally
        {
            nesting--;
        }
    }

    /// <summary>The changes that waited for the file; one that is refused even by a table made anew is given up.</summary>
    private void WriteWaiting()
    {
        while (waiting.TryPeek(out var write))
        {
            try
            {
                Mended(() =>
                {
                    write();
                    return true;
                });
            }
            catch (ShapeRefusalException refusal)
            {
                Log.Warning($"{dbFilePath}: {refusal.Message}");
            }

            waiting.Dequeue();
        }
    }

    /// <summary>
    /// Does the work on a table that is there; one whose shape refuses the work is rebuilt, once, and the work done again.
    /// </summary>
    private T Mended<T>(Func<T> work)
    {
        using var open = Open();
        try
        {
            MakeTable();
            return work();
        }
        catch (ShapeRefusalException refusal)
        {
            Rebuild($"refuses a row ({refusal.Message})");
            return work();
        }
    }

    /// <summary>Makes the table when it is missing; one of other columns is rebuilt at once.</summary>
    private void MakeTable()
    {
        if (tableReady || tableColumns is not { } columns)
        {
            return;
        }

        if (!dbTool.IsExitTable(TABLE_NAME))
        {
            dbTool.CreateTable(TABLE_NAME, columns, TypesOf(columns));
        }
        else if (!dbTool.ColumnsOf(TABLE_NAME).SequenceEqual(columns, StringComparer.OrdinalIgnoreCase))
        {
            Rebuild($"has other columns than {string.Join(", ", columns)}");
        }

        tableReady = true;
    }

    /// <summary>
    /// Sets the database aside and makes the table anew in an empty one, with the rows that could be read by their
    /// columns' names. A table that is only missing, as after another program dropped it, is made where it was.
    /// </summary>
    private void Rebuild(string why)
    {
        var columns = tableColumns ?? [];
        var types = TypesOf(columns);
        if (!dbTool.IsExitTable(TABLE_NAME) && Refused(() => dbTool.CreateTable(TABLE_NAME, columns, types)) is null)
        {
            return;
        }

        // Rows that this app wrote hold text; a table that turns its ids into numbers holds none of them.
        List<string[]> rows = [];
        Refused(() => rows = dbTool.ReadRows(
            $"select {string.Join(", ", columns)} from {TABLE_NAME} where typeof({KEY_id}) = 'text'",
            row => Array.ConvertAll(columns, column => dbTool.GetString(row, column))));
        dbTool.StartAnew($"its table {TABLE_NAME} {why}");
        dbTool.CreateTable(TABLE_NAME, columns, types);
        rows.ForEach(row => dbTool.InsertInto(TABLE_NAME, row));
        tableReady = true;
    }

    /// <summary>Does the work; answers why the tables' shape refused it, or null.</summary>
    private static string? Refused(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (ShapeRefusalException refusal)
        {
            return refusal.Message;
        }
    }

    private static string[] TypesOf(string[] columns) => Array.ConvertAll(columns, _ => "text");

    /// <summary>Tries the waiting changes again a little later, while nothing else asks for the table.</summary>
    private void RetryLater()
    {
        if (retryAsked)
        {
            return;
        }

        retryAsked = true;
        Clock.Delay(RetryAfterSeconds, () =>
        {
            retryAsked = false;
            if (waiting.Count > 0 || !tableReady)
            {
                Answer(() => true, unknown: false);
            }
        });
    }
}
