/*
 * Runs the DBBase store against real SQLite files in the cache folder of a temporary app. The
 * first tests cover records and columns on the desktop and Android back ends; the later ones put
 * damaged, linked, hard-linked or locked files at the database's name, or at the names SQLite uses
 * beside it, before the store opens. A test creates its TestApp first, prepares the file, then
 * calls OpenStore, which opens the same Test.db anew at each call. Results are read back through
 * the store, from the raw files and from the app's warnings, so a silent loss and a needless
 * warning both fail.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Ombrix.Tests.Resources;

public class DatabaseTests
{
    /// <summary>
    /// Pasted into the text of an INSERT, this id would close the value and its bracket and drop
    /// the table. It has to come back unchanged, as plain data.
    /// </summary>
    private const string Hostile = "x'); DROP TABLE table_items; --";

    public static TheoryData<string> BackEnds => ["desktop", "android"];

    [Theory, MemberData(nameof(BackEnds))]
    public void Records_are_stored_found_and_deleted_whatever_their_ids(string build)
    {
        using var app = TestApp.Blank(new() { Build = FileLookupTests.BuildNamed(build) });
        var store = OpenStore();
        // An unknown id yields an item with an empty id, not null, so callers can read its fields
        // without a check.
        Assert.Equal((true, false, ""), (store.DBEmpty(), store.IsItemExist(new() { id = "a" }), store.GetItemById("a").id));
        // Two records share 7 March and one falls on the 8th, so both the grouping by day and the
        // order within a day show in the results.
        foreach (var (id, day, hour) in new[] { ("a", 7, 9), (Hostile, 7, 10), ("苹果", 8, 9) })
        {
            // The items carry nothing but an id. The dates expected below come from this clock, so
            // it is set before each record is added.
            app.Machine.Now = new DateTime(2031, 3, day, hour, 0, 0);
            store.AddItem(new() { id = id });
        }

        // After the restart a new store object reads the records, so they must have reached the
        // file.
        app.Restart();
        store = OpenStore();

        // Newest first: added as a, Hostile, 苹果, the records come back in reverse. The days are
        // listed once each, with month and day not padded, as in 2031.3.7.
        Assert.Equal(["苹果", Hostile, "a"], store.GetAllItem().Select(item => item.id));
        Assert.Equal(["2031.3.8", "2031.3.7"], store.GetAllDate().Select(item => item.date));
        Assert.Equal([Hostile, "a"], store.GetItemByDate("2031.3.7").Select(item => item.id));
        // Pasted into a WHERE clause this id would make the condition true for every row. False
        // shows that it is compared as a value.
        Assert.False(store.IsItemExist(new() { id = "' OR ''='" }));
        store.DeleteItem(store.GetItemById(Hostile));
        Assert.Equal(["苹果", "a"], store.GetAllItem().Select(item => item.id));
        store.ClearDB();
        Assert.True(store.DBEmpty());
        Assert.Empty(app.Warnings);
    }

    [Theory, MemberData(nameof(BackEnds))]
    public void A_back_end_selects_updates_and_deletes_by_columns(string build)
    {
        using var app = TestApp.Blank(new() { Build = FileLookupTests.BuildNamed(build) });
        var store = OpenStore();
        var tool = store.dbTool;
        // The calls below go to the tool directly and not through the store's own methods, so the
        // test opens the database itself and closes it at the end.
        store.OpenDB();
        // Two column names with one type make no table; the check of "odd" at the end relies on
        // it.
        tool.CreateTable("odd", ["a", "b"], ["text"]);
        tool.CreateTable("pets", ["name", "kind"], ["text", "text"]);
        Array.ForEach<string[]>(
            [["Ann", "cat"], ["Bo", "cat"], ["Cy", "dog"], ["Di", "fish"]], row => tool.InsertInto("pets", row));

        // The apostrophe has to survive as part of the value rather than end a text in the SQL.
        tool.UpdateInto("pets", ["name", "kind"], ["O'Bo", "cat"], "name", "Bo");
        // The pairs are alternatives: Cy goes by name and Di by kind, which leaves 2 of 4 rows. No
        // row is both Cy and a fish, so joining the pairs with AND would delete nothing.
        tool.Delete("pets", ["name", "kind"], ["Cy", "fish"]);
        // Here both conditions must hold. Ann is a cat but not greater than "Ann", so O'Bo alone
        // is found; with OR, Ann would be found too.
        var found = tool.SelectWhere("pets", ["name"], ["kind", "name"], ["=", ">"], ["cat", "Ann"]);

        // The tuple is evaluated from left to right, so the cursor stands on the first row before
        // it is read and moves on last. The kind was not selected and reads as an empty text.
        Assert.Equal(
            (true, "O'Bo", "", false),
            (tool.MoveToFirst(found), tool.GetString(found, "name"), tool.GetString(found, "kind"), tool.MoveToNext(found)));
        Assert.Equal((2, false), (tool.GetCount(tool.ReadFullTable("pets")), tool.IsExitTable("odd")));
        store.CloseDB();
    }

    [Theory]
    [InlineData("desktop", false)]
    [InlineData("android", false)]
    [InlineData("desktop", true)]
    [InlineData("android", true)]
    public void A_damaged_database_is_kept_aside_and_a_new_one_takes_records(string build, bool linked)
    {
        using var app = TestApp.Blank(new() { Build = FileLookupTests.BuildNamed(build) });
        using var elsewhere = new TempFolder();
        var file = $"{app.DataFolder}/cache/Test.db";
        // 2000 letters do not begin with SQLite's file header, so this cannot be opened as a
        // database.
        var damaged = new string('x', 2000);
        if (linked)
        {
            // What the link points to is not the user's: only the link is set aside.
            File.CreateSymbolicLink(file, elsewhere.Write("theirs.db", damaged));
        }
        else
        {
            FileUtil.WriteStringToFile(file, damaged);
        }

        var store = OpenStore();
        store.AddItem(new() { id = "a" });

        Assert.Equal("a", Assert.Single(store.GetAllItem()).id);
        Assert.Contains("Test.db", Assert.Single(app.Warnings));
        // Reading follows a link, so the damaged text is found under the new name in both cases.
        // The link target checked next tells a moved link from a copy of its content.
        Assert.Equal(damaged, File.ReadAllText($"{file}.unreadable-1"));
        Assert.Equal(linked ? elsewhere["theirs.db"] : null, new FileInfo($"{file}.unreadable-1").LinkTarget);
        Assert.Null(new FileInfo(file).LinkTarget);
        // The folder behind the link still holds its one file: no database or journal was created
        // there.
        Assert.Equal(linked ? ["theirs.db"] : [], Directory.GetFiles(elsewhere.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// A database cut short is the only copy of the rows that could not be carried over; the copies of later damaged files,
    /// from which no row can be read, do not push it out, and only the newest few of those stay.
    /// </summary>
    [Fact]
    public void A_database_kept_aside_with_rows_outlasts_any_number_of_later_damaged_ones()
    {
        using var app = TestApp.Blank();
        var file = $"{app.DataFolder}/cache/Test.db";
        var store = OpenStore();
        // 200 rows of more than 100 characters fill many pages, so the first half of the file
        // still contains rows.
        for (var row = 0; row < 200; row++)
        {
            store.AddItem(new() { id = $"painting {row} {new string('x', 100)}" });
        }

        var cut = File.ReadAllBytes(file)[..(int)(new FileInfo(file).Length / 2)];
        // A valid database whose table lacks the other columns and has no rows: it is replaced
        // like the broken ones, but there is nothing in it to lose.
        var noRows = elsewhereDatabase("CREATE TABLE table_items (id text)");
        byte[][] damaged = [cut, new byte[4096], "Ice cream"u8.ToArray(), noRows, [.. Enumerable.Repeat((byte)'x', 2000)],
            "SQLite format 3"u8.ToArray()];
        foreach (var bytes in damaged)
        {
            // This overwrites the database that the previous round made, so each round starts from
            // one damaged file and must end with the single row "new".
            File.WriteAllBytes(file, bytes);
            OpenStore().AddItem(new() { id = "new" });
            Assert.Equal(["new"], OpenStore().GetAllItem().Select(item => item.id));
        }

        // Of six copies four remain: the cut database, which has rows, and the newest three. The
        // zeros and "Ice cream" were pushed out, although the cut one is older than both.
        var copies = Directory.GetFiles($"{app.DataFolder}/cache", "Test.db.unreadable-*").Order().Select(File.ReadAllBytes);
        Assert.Equal([cut, noRows, damaged[4], damaged[5]], copies);
        // Each damaged file gets its warning, also those whose copies were removed later.
        Assert.Equal(damaged.Length, app.Warnings.Count(line => line.Contains("Test.db.unreadable-")));

        static byte[] elsewhereDatabase(string sql)
        {
            // The database is closed before its bytes are read, so that they are complete, and the
            // folder is deleted only after the read.
            using var folder = new TempFolder();
            var other = new SqliteFile();
            other.Open(folder["other.db"]);
            other.Run(sql);
            other.Dispose();
            return File.ReadAllBytes(folder["other.db"]);
        }
    }

    /// <summary>Each kind at the database's name, and a few at the names of the files that SQLite keeps beside it.</summary>
    public static TheoryData<string, string> NoPlainFiles()
    {
        TheoryData<string, string> rows = new()
        {
            { "Test.db", "a link to a database" },
            { "Test.db", "a link to a database in WAL mode" },
            { "Test.db", "a link to nothing, beside one set aside before" },
            { "Test.db-journal", "a link to a file" },
            { "Test.db-wal", "a link to a file" },
            { "Test.db-journal", "a folder" },
            { "Test.db-journal", "a named pipe" },
        };
        // These kinds go at the database's own name only; the rows above add the cases that need a
        // real database behind the link or a name beside the database.
        foreach (var kind in Standing.Kinds)
        {
            rows.Add("Test.db", kind);
        }

        return rows;
    }

    /// <summary>
    /// What lies under the name of a database or of its journal and is no plain file: SQLite would write through a link,
    /// out of the user's folder, and keeps no rows in the rest. The warning says what stands there.
    /// </summary>
    [LinuxTheory, MemberData(nameof(NoPlainFiles))]
    public void What_is_no_plain_file_under_a_database_name_is_named_and_set_aside_before_it_is_opened(string name, string what)
    {
        using var app = TestApp.Blank();
        using var elsewhere = new TempFolder();
        var file = $"{app.DataFolder}/cache/{name}";
        var besideDatabase = name != "Test.db";
        if (besideDatabase)
        {
            // A journal belongs to a database, so one with a row is made first. That row must
            // still be there after the journal's name has been cleared.
            OpenStore().AddItem(new() { id = "kept" });
        }

        // The link's target is a working database with the store's columns. A store that followed
        // the link could write to it without any error, and just the snapshot would show it.
        var theirs = new SqliteFile();
        theirs.Open(elsewhere["theirs.db"]);
        theirs.Run(what.Contains("WAL") ? "PRAGMA journal_mode=WAL" : "PRAGMA journal_mode=DELETE");
        theirs.Run("CREATE TABLE table_items (id text, title text, date text, addtime text)");
        theirs.Dispose();
        var aside = $"{file}.unreadable-1";
        var named = what;
        if (what == "a link to nothing, beside one set aside before")
        {
            // The first free-looking name is taken by a link to nothing. File.Exists answers false
            // for such a link, so a check by it alone would take the name for free; the next copy
            // has to become number 2.
            File.CreateSymbolicLink(aside, elsewhere["gone before.db"]);
            aside = $"{file}.unreadable-2";
            File.CreateSymbolicLink(file, elsewhere["gone.db"]);
            named = "a link to nothing";
        }
        else if (what.StartsWith("a link to a database", StringComparison.Ordinal)
            || (what == "a link to a file" && besideDatabase))
        {
            File.CreateSymbolicLink(file, elsewhere["theirs.db"]);
            // The warning goes by what stands at the name, not by what the target contains, so a
            // link to a database is reported as a link to a file.
            named = "a link to a file";
        }
        else
        {
            Standing.Make(what, file, elsewhere);
        }

        // Taken after the links are made and before the store runs, so a later difference can only
        // come from the store.
        var before = Standing.Snapshot(elsewhere);

        var store = OpenStore();
        store.AddItem(new() { id = "a" });
        // The second opening finds an ordinary database. The single warning expected below shows
        // that nothing is set aside twice.
        store = OpenStore();

        Assert.Equal(besideDatabase ? ["a", "kept"] : ["a"], store.GetAllItem().Select(item => item.id).Order());
        Assert.Contains($"{name}: is {named}, not a ", Assert.Single(app.Warnings));
        Assert.Contains($"kept as {Path.GetFileName(aside)}", Assert.Single(app.Warnings));
        // The folder's entries are listed because File.Exists would miss a folder or a link to
        // nothing.
        Assert.Contains(aside, Directory.GetFileSystemEntries($"{app.DataFolder}/cache"));
        Assert.Null(new FileInfo($"{app.DataFolder}/cache/Test.db").LinkTarget);
        Assert.Equal(before, Standing.Snapshot(elsewhere));
    }

    /// <summary>
    /// A backup made of hard links gives the database, or a file that SQLite keeps beside it, a second name: SQLite writes
    /// in place, into the backup as well.
    /// </summary>
    [LinuxTheory]
    [InlineData("Test.db", "DELETE")]
    [InlineData("Test.db-journal", "DELETE")]
    [InlineData("Test.db", "WAL")]
    public void A_database_file_with_another_name_gets_one_of_its_own_before_it_is_written(string name, string journal)
    {
        using var app = TestApp.Blank();
        using var backup = new TempFolder();
        OpenStore().AddItem(new() { id = "kept" });
        var file = $"{app.DataFolder}/cache/{name}";
        var other = new SqliteFile();
        other.Open($"{app.DataFolder}/cache/Test.db");
        other.Run($"PRAGMA journal_mode={journal}");
        // Without automatic checkpoints, in WAL mode the insert stays in the log while this
        // connection is open.
        other.Run("PRAGMA wal_autocheckpoint=0");
        other.Run("INSERT INTO table_items (id) VALUES ('kept too')");

        // What a run that was killed leaves: a log of changes, or an empty journal, into which SQLite writes the next.
        var left = File.Exists(file) ? File.ReadAllBytes(file) : [];
        other.Dispose();
        // In DELETE mode the journal is gone once the insert is committed, so the journal case
        // gets an empty file here. Test.db exists in its own cases and stays as it is.
        if (!File.Exists(file))
        {
            File.WriteAllBytes(file, left);
        }

        // Without -s, ln makes a hard link: both names lead to the same bytes, and a write in
        // place through one shows in the other.
        Process.Start("ln", [file, backup["linked"]]).WaitForExit();
        var before = File.ReadAllBytes(backup["linked"]);

        OpenStore().AddItem(new() { id = "a" });

        Assert.Equal(before, File.ReadAllBytes(backup["linked"]));
        // Names counts the hard links. One means that the backup no longer shares its file with
        // the store.
        Assert.Equal(1, FileEntry.Of(backup["linked"]).Names);
        Assert.Equal(["a", "kept", "kept too"], OpenStore().GetAllItem().Select(item => item.id).Order());
        Assert.Empty(app.Warnings);
    }

    /// <summary>
    /// The copy of a database with another name is a write: while another program holds the file it waits with the other
    /// changes, and that program's journal, and so its commit, are left alone.
    /// </summary>
    [LinuxTheory]
    [InlineData("EXCLUSIVE", "DELETE")]
    [InlineData("IMMEDIATE", "DELETE")]
    [InlineData("EXCLUSIVE", "WAL")]
    public void A_database_with_another_name_is_copied_only_once_another_program_lets_go_of_it(string lockKind, string journal)
    {
        using var app = TestApp.Blank();
        using var backup = new TempFolder();
        OpenStore().AddItem(new() { id = "kept" });
        var file = $"{app.DataFolder}/cache/Test.db";
        Process.Start("ln", [file, backup["linked"]]).WaitForExit();
        // Without pooling, closing this connection really closes the file instead of keeping it
        // for reuse.
        using var other = new SqliteConnection($"Data Source={file};Pooling=False");
        other.Open();
        // The insert is left uncommitted, so the lock is held until the COMMIT below. IMMEDIATE
        // keeps out other writers; EXCLUSIVE in DELETE mode keeps out readers too.
        Sql(other, $"PRAGMA journal_mode={journal}; BEGIN {lockKind}; INSERT INTO table_items (id) VALUES ('theirs')");
        var theirJournal = journal == "WAL" ? $"{file}-wal" : $"{file}-journal";
        var journalBefore = File.ReadAllBytes(theirJournal);

        var store = OpenStore();
        store.AddItem(new() { id = "a" });

        Assert.True(store.isBusy);
        Assert.Equal(journalBefore, File.ReadAllBytes(theirJournal));
        // Still two names: the copy has not been made while the other program holds the lock.
        Assert.Equal(2, FileEntry.Of(file).Names);
        Sql(other, "COMMIT");
        // Read between the commit and the store's next call, because that call makes the copy and
        // writes the waiting record. From here on the backup must not change.
        var committed = File.ReadAllBytes(backup["linked"]);
        Assert.Equal(["a", "kept", "theirs"], store.GetAllItem().Select(item => item.id).Order());
        Assert.Equal(committed, File.ReadAllBytes(backup["linked"]));
        Assert.Equal(1, FileEntry.Of(file).Names);
        Assert.Empty(app.Warnings);
    }

    [Theory, MemberData(nameof(BackEnds))]
    public void A_prepared_database_is_copied_only_while_there_is_none(string build)
    {
        // A first app makes the packaged database, and its bytes are taken while its data folder
        // still exists.
        byte[] prepared;
        using (var maker = TestApp.Blank())
        {
            OpenStore().AddItem(new() { id = "prepared" });
            prepared = File.ReadAllBytes($"{maker.DataFolder}/cache/Test.db");
        }

        using var app = TestApp.Blank(new()
        {
            Build = FileLookupTests.BuildNamed(build),
            Files = { ["Assets/GameRes/Test.db"] = prepared },
        });
        // The copy comes before OpenStore, which would create a database and leave nothing to
        // copy.
        new DBBase { dbFileName = "Test.db" }.CopyDbFileFromResource();
        OpenStore().AddItem(new() { id = "own" });
        app.Restart();
        // Now there is a database with the record "own"; copying the prepared one over it would
        // lose that record.
        new DBBase { dbFileName = "Test.db" }.CopyDbFileFromResource();

        Assert.Equal(["own", "prepared"], OpenStore().GetAllItem().Select(item => item.id).Order());
    }

    /// <summary>
    /// Several statements may be given at once, separated by semicolons; they run in order on the
    /// same connection.
    /// </summary>
    private static void Sql(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Makes a new store on Test.db of the current TestApp, which must exist by then. It may be
    /// called again on an existing database: creating the table once more keeps the rows.
    /// </summary>
    private static DBBase OpenStore()
    {
        var store = new DBBase { dbFileName = "Test.db" };
        store.CreateDb();
        store.CreateTable([DBBase.KEY_id, DBBase.KEY_title, DBBase.KEY_date, DBBase.KEY_addtime]);
        return store;
    }
}
