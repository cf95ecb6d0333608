namespace Ombrix.Game;

/// <summary>
/// The saved paintings: for each picture at most one file and one row. A row finds its file by where that lies in the
/// user's folder, so a folder that was moved or copied keeps its gallery.
/// </summary>
public sealed class DBColor : DBBase
{
    public const string KEY_filesave = "filesave", KEY_pic = "pic";

    private const string PaintingExtension = ".png";

    private static readonly string[] item_col = [KEY_id, KEY_pic, KEY_filesave, KEY_date, KEY_addtime];

    public static DBColor main => PerRun.Get<DBColor>(table => table.Init());

    /// <summary>The paintings whose rows wait for the file to be free.</summary>
    private readonly HashSet<string> adopting = [];

    /// <summary>The rows of adopted paintings that are yet to be written, in the order in which they were found.</summary>
    private readonly Queue<DBItemInfo> toAdopt = new();

    private readonly PaintingCheck paintings = new();

    /// <summary>Told when a painting that was listed turned out not to decode, and is left out from now on.</summary>
    public event Action? PaintingLeftOut
    {
        add => paintings.LeftOut += value;
        remove => paintings.LeftOut -= value;
    }

    public static string strSaveColorDir => $"{Run.Current.Options.CacheFolder}/color";

    /// <summary>Where a picture's painting is kept; empty for an id that would lead out of the folder.</summary>
    public static string SavePathOf(string id) => SafePath.Join(strSaveColorDir, id + PaintingExtension);

    public void Init()
    {
        Log.Verbose("DBColor main init");
        (TABLE_NAME, dbFileName, isNeedCopyFromAsset) = ("table_color", "Color.db", false);
        CreateDb();
        CreateTable(item_col);
    }

    public override void AddItem(DBItemInfo info) => AddRow(info.id, info.pic, info.filesave);

    public override void ReadInfo(DBItemInfo info, SqlInfo infosql)
    {
        base.ReadInfo(info, infosql);
        info.pic = dbTool.GetString(infosql, KEY_pic);
        info.filesave = FileOf(info.id, dbTool.GetString(infosql, KEY_filesave));
        info.addtime = dbTool.GetString(infosql, KEY_addtime);
        info.date = dbTool.GetString(infosql, KEY_date);
    }

    public void UpdateItemTime(DBItemInfo info) => Update(info.id, [KEY_date, KEY_addtime], DateAndTimeNow());

    /// <summary>
    /// Notes that a picture's file has just been written. A row that cannot be written loses nothing: the gallery lists
    /// every painting by its file.
    /// </summary>
    public void RecordSave(ColorItemInfo picture)
    {
        var row = new DBItemInfo { id = picture.id, pic = picture.pic, filesave = PlaceOf(picture.id) };
        var saved = DateAndTimeNow();
        Write(() =>
        {
            if (IsItemExist(row))
            {
                Update(row.id, item_col, [row.id, row.pic, row.filesave, .. saved]);
            }
            else
            {
                dbTool.InsertInto(TABLE_NAME, [row.id, row.pic, row.filesave, .. saved]);
            }
        });
    }

    /// <summary>
    /// Every painting once, newest first: the rows, and the paintings whose files have none, as after a damaged database
    /// was set aside. Those get rows dated by their files, and are listed even when the rows cannot be written. Of two
    /// rows for one picture, as a hand edit or an older copy may leave, the newer counts. A row whose painting is
    /// nowhere, as one whose delete the list refused, or whose file is no picture, is not listed: it would be an empty
    /// card; its row stays, and a painting saved again over the file shows. While another program holds the table, the
    /// paintings are listed by their files alone, and <see cref="DBBase.isBusy"/> says so.
    /// </summary>
    public List<DBItemInfo> GetAllPaintings()
    {
        var rows = GetAllItem().DistinctBy(row => row.id).ToList();
        var byFilesAlone = isBusy;
        var known = rows.Select(row => row.id).ToHashSet();
        rows.RemoveAll(row => !paintings.CanShow(row.filesave));
        List<DBItemInfo> found =
        [
            .. from id in PaintingIds()
               where !known.Contains(id) && paintings.CanShow(SavePathOf(id))
               select byFilesAlone ? Dated(id) : Adopt(id),
        ];

        // The table's own order: by the text of the time.
        return found.Count == 0
            ? rows
            : [.. rows.Concat(found).OrderByDescending(row => row.addtime, StringComparer.Ordinal)];
    }

    /// <summary>Deletes every painting, and also the rows that are not listed for their paintings are nowhere.</summary>
    public void DeleteAllPaintings()
    {
        foreach (var row in GetAllPaintings().Concat(GetAllItem()).DistinctBy(row => row.id))
        {
            DeletePainting(row);
        }
    }

    /// <summary>A picture's saved copy, or null. It goes by the file, which is there even if its row was never written.</summary>
    public static DBItemInfo? FindSaved(string id) =>
        File.Exists(SavePathOf(id)) ? new DBItemInfo { id = id, filesave = SavePathOf(id) } : null;

    /// <summary>Deletes a painting's file and its row. The row stays when the file cannot be deleted.</summary>
    public void DeletePainting(DBItemInfo row)
    {
        // The path is made from the id: what the row says could be any file on the machine.
        var file = SavePathOf(row.id);
        try
        {
            if (File.Exists(file))
            {
                File.Delete(file);
            }

            DeleteItem(row);
        }
        catch (Exception error) when (error.IsFileError())
        {
            UserFolder.ReportRefusal(file, error);
        }
    }

    /// <summary>
    /// The file that a row's "filesave" names, in this user's folder. Rows hold the painting's place in the folder. Older
    /// runs wrote its whole path, which names the folder as it was then: those rows go by the file's name among the
    /// paintings, where every run has kept them. A row whose path leads to no file there, or would lead out of the
    /// folder, finds the painting where it is saved for its picture's id.
    /// </summary>
    private static string FileOf(string id, string filesave)
    {
        var named = SafePath.StaysInside(filesave)
            ? SafePath.Join(UserFolderPath, filesave)
            : SafePath.Join(strSaveColorDir, filesave[(filesave.LastIndexOfAny(['/', '\\']) + 1)..]);
        return File.Exists(named) ? named : SavePathOf(id);
    }

    /// <summary>The user's folder, in which a row's painting is found.</summary>
    private static string UserFolderPath =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(Run.Current.Options.DataFolder)).Replace('\\', '/');

    /// <summary>What a new row holds in "filesave": the place of the painting in the user's folder.</summary>
    private static string PlaceOf(string id) =>
        SavePathOf(id) is { Length: > 0 } file ? Path.GetRelativePath(UserFolderPath, file).Replace('\\', '/') : "";

    /// <summary>The pictures whose paintings lie in their folder. Drafts, and damaged files set aside, are none.</summary>
    private static List<string> PaintingIds()
    {
        try
        {
            return Directory.Exists(strSaveColorDir)
                ? [.. from file in Directory.EnumerateFiles(strSaveColorDir)
                      where Path.GetExtension(file) == PaintingExtension
                      select Path.GetFileNameWithoutExtension(file) into id
                      where id.Length > 0
                      select id]
                : [];
        }
        catch (Exception error) when (error.IsFileError())
        {
            return [];
        }
    }

    /// <summary>
    /// Gives a painting that the table does not know a row, dated by its file. While that row waits for the file, the
    /// painting is not adopted again; the row is not written if another came first.
    /// </summary>
    private DBItemInfo Adopt(string id)
    {
        var row = Dated(id);
        if (adopting.Add(id))
        {
            Log.Verbose($"{row.filesave}: has no row in the gallery's table");
            toAdopt.Enqueue(row);
            if (toAdopt.Count == 1)
            {
                Clock.Delay(0, AdoptNext);
            }
        }

        return row;
    }

    /// <summary>
    /// Writes one adopted row a frame: each is a write of its own, and forty of them in one frame held it up for most
    /// of a second. A painting deleted meanwhile gets none.
    /// </summary>
    private void AdoptNext()
    {
        if (!toAdopt.TryDequeue(out var row))
        {
            return;
        }

        Write(() =>
        {
            adopting.Remove(row.id);
            if (File.Exists(row.filesave) && !IsItemExist(row))
            {
                dbTool.InsertInto(TABLE_NAME, [row.id, "", PlaceOf(row.id), row.date, row.addtime]);
            }
        });
        if (toAdopt.Count > 0)
        {
            Clock.Delay(0, AdoptNext);
        }
    }

    /// <summary>A painting as its file alone tells of it.</summary>
    private static DBItemInfo Dated(string id)
    {
        var file = SavePathOf(id);
        var saved = DateAndTimeOf(File.GetLastWriteTime(file));
        return new DBItemInfo { id = id, filesave = file, date = saved[0], addtime = saved[1] };
    }

    private void Update(string id, string[] columns, string[] values) =>
        Write(() => dbTool.UpdateInto(TABLE_NAME, columns, values, KEY_id, id));
}
