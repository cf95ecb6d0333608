using System.Globalization;

namespace Ombrix.Resources;

/// <summary>
/// Records in one SQLite table whose columns are all text: "id" first, "date" and "addtime" last. A subclass names its
/// file and table, calls <see cref="CreateDb"/> and <see cref="CreateTable"/>, and maps records to rows in
/// <see cref="AddItem"/> and <see cref="ReadInfo"/>. A phone keeps the database open; a desktop opens it for each operation.
/// </summary>
public partial class DBBase
{
    public const string KEY_id = "id";
    public const string KEY_title = "title";
    public const string KEY_translation = "translation";
    public const string KEY_date = "date";
    public const string KEY_addtime = "addtime";
    public const string KEY_album = "album";
    public const string KEY_pinyin = "pronunciation";
    public const string KEY_year = "year";
    public const string KEY_usage = "usage";
    public const string KEY_common_use = "common_use";
    public const string KEY_emotional = "emotional";
    public const string KEY_structure = "structure";
    public const string KEY_near_synonym = "near_synonym";
    public const string KEY_antonym = "antonym";
    public const string KEY_example = "example";
    public const string KEY_correct_pronunciation = "correct_pronunciation";
    public const string KEY_text = "text";

    private const string NewestFirst = $"order by {KEY_addtime} desc";

    public static string strSaveWordShotDir => $"{Run.Current.Options.CacheFolder}/SaveItem";

    public string TABLE_NAME { get; set; } = "table_items";

    /// <summary>The back-end, from <see cref="CreateDb"/> on.</summary>
    public DBToolBase dbTool { get; private set; } = null!;

    public string dbFileName { get; set; } = "";

    /// <summary>On Android, start from a prepared database in the app's package.</summary>
    public bool isNeedCopyFromAsset { get; set; }

    public int colLength { get; private set; }

    /// <summary>Where the file lies; on Android only its name, for the Android side chooses the folder.</summary>
    public string dbFilePath
    {
        get
        {
            var path = $"{Run.Current.Options.CacheFolder}/{dbFileName}";
            Log.Verbose($"appDBPath={path}");
            return Common.isAndroid ? dbFileName : path;
        }
    }

    private static bool IsPhone => Common.isAndroid || Common.isiOS;

    /// <summary>The month and day of a date text.</summary>
    public static string getDateDisplay(string date) => date[(date.IndexOf('.') + 1)..];

    public void CreateDb()
    {
        dbTool = IsPhone ? new DBToolSystem() : new DBToolDravik();
        if (Common.isAndroid && isNeedCopyFromAsset)
        {
            dbTool.CopyFromAsset(dbFilePath);
        }

        dbTool.OpenDB(dbFilePath);
        CloseDB();
    }

    public void OpenDB()
    {
        if (!IsPhone)
        {
            dbTool.OpenDB(dbFilePath);
        }
    }

    public void CloseDB()
    {
        if (!IsPhone)
        {
            dbTool.CloseDB();
        }
    }

    /// <summary>
    /// Creates the table unless it exists. A table of other columns, left by another program, a hand edit or a damaged
    /// copy, would refuse every row, since rows go in by position; so would one that only looks right, as a view, a
    /// trigger or a constraint may. Such a database is set aside once, where a real row first meets the refusal: the one
    /// that replaces it holds the table as made here, with the rows that could still be read.
    /// </summary>
    public void CreateTable(string[] columns)
    {
        (colLength, tableColumns, tableReady) = (columns.Length, columns, false);
        Answer(() => true, unknown: false);
    }

    public virtual void AddItem(DBItemInfo info) => AddRow(info.id);

    /// <summary>Fills a record from the row on which a result stands.</summary>
    public virtual void ReadInfo(DBItemInfo info, SqlInfo infosql) => info.id = dbTool.GetString(infosql, KEY_id);

    public void DeleteItem(DBItemInfo info) => Write(() => dbTool.ExecSQL(SqlText.Delete(TABLE_NAME, [KEY_id], [info.id])));

    public void ClearDB() => Write(() => dbTool.DeleteContents(TABLE_NAME));

    public bool IsItemExist(DBItemInfo info)
    {
        var count = GetItemsWithId(info.id).Count;
        if (count > 0)
        {
            Log.Verbose($"IsItemExist count={count}");
        }

        return count > 0;
    }

    /// <summary>True also while another program holds the file, for then no row is known.</summary>
    public bool DBEmpty() => Answer(
        () => !dbTool.MoveToNext(dbTool.ExecuteQuery($"select id from {TABLE_NAME} {NewestFirst}", isStep: false)),
        unknown: true);

    /// <summary>Every record, newest first.</summary>
    public List<DBItemInfo> GetAllItem()
    {
        Log.Verbose("GetAllItem start read");
        var items = Read($"select * from {TABLE_NAME} {NewestFirst}", (info, row) =>
        {
            Log.Verbose("GetAllItem reading");
            ReadInfo(info, row);
        });
        Log.Verbose($"GetAllItem:{items.Count}");
        return items;
    }

    /// <summary>One record for each day, with only its date filled.</summary>
    public List<DBItemInfo> GetAllDate() =>
        Read($"select DISTINCT date from {TABLE_NAME} {NewestFirst}", (info, row) => info.date = dbTool.GetString(row, KEY_date));

    public List<DBItemInfo> GetItemByDate(string date) =>
        Read($"select * from {TABLE_NAME} where {SqlText.Is(KEY_date, date)} {NewestFirst}", ReadInfo);

    /// <summary>The first record with that id, or an empty one.</summary>
    public DBItemInfo GetItemById(string id) => GetItemsWithId(id).FirstOrDefault() ?? new();

    /// <summary>Puts the prepared database of the game resources in place, unless there is a database already.</summary>
    public void CopyDbFileFromResource()
    {
        if (Common.isAndroid)
        {
            // The path is a bare name here: only the Android side knows where the file belongs.
            new DBToolSystem().CopyFromAsset(dbFilePath);
        }
        else if (!FileUtil.FileIsExist(dbFilePath)
            && FileUtil.ReadDataAsset($"{CloudRes.main.rootPathGameRes}/{dbFileName}") is { } prepared)
        {
            AtomicFile.Write(dbFilePath, prepared);
        }
    }

    /// <summary>Adds a row: these values in its first columns, the day and the time in its last two, the rest empty.</summary>
    protected void AddRow(params string[] first)
    {
        var unused = Enumerable.Repeat("", colLength - first.Length - 2);
        string[] row = [.. first, .. unused, .. DateAndTimeNow()];
        Write(() => dbTool.InsertInto(TABLE_NAME, row));
    }

    /// <summary>The values of the columns "date" and "addtime" for this moment.</summary>
    protected static string[] DateAndTimeNow() => DateAndTimeOf(new(Common.GetCurrentTimeMs() * TimeSpan.TicksPerMillisecond));

    /// <summary>The values of the columns "date" and "addtime" for a local time.</summary>
    protected static string[] DateAndTimeOf(DateTime time)
    {
        var date = $"{time.Year}.{time.Month}.{time.Day}";
        Log.Verbose($"date:{date}");
        return [date, (time.Ticks / TimeSpan.TicksPerMillisecond).ToString(CultureInfo.InvariantCulture)];
    }

    /// <summary>Opens the database until the result is disposed of.</summary>
    protected OpenScope Open()
    {
        OpenDB();
        return new OpenScope(this);
    }

    private List<DBItemInfo> GetItemsWithId(string id) =>
        Read($"select * from {TABLE_NAME} where {SqlText.Is(KEY_id, id)}", ReadInfo);

    private List<DBItemInfo> Read(string query, Action<DBItemInfo, SqlInfo> fill) => Answer(
        () => dbTool.ReadRows(query, row =>
        {
            var item = new DBItemInfo();
            fill(item, row);
            return item;
        }),
        unknown: []);

    protected readonly struct OpenScope(DBBase store) : IDisposable
    {
        public void Dispose() => store.CloseDB();
    }
}
