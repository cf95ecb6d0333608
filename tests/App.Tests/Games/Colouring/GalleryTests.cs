/*
 * Checks that the gallery follows the painting files in cache/color, while the Color.db list
 * beside them may be missing, damaged, foreign or out of date. The tests save paintings through
 * the game, then alter the files, the rows or the folder, often in Restart's meanwhile step, and
 * open the gallery again. Shown gives the ids of the cards, DBColor.main the rows and Warnings
 * what was reported, so that cards, rows and files can be checked against each other. A painting
 * that does not decode is kept under an unreadable name before a save replaces it.
 */
using static Ombrix.Tests.Game.Studio;

namespace Ombrix.Tests.Game;

/// <summary>The gallery shows every painting that lies in the user's folder, wherever that folder has been.</summary>
public class GalleryTests
{
    [Fact]
    public void A_moved_folder_shows_every_painting_and_carries_on_with_it()
    {
        using var folder = new TempFolder();
        byte[] whale;
        using (var app = AtWhale(In(folder["before"])).TapPicture(Body).Save())
        {
            // The board is gone once the game goes back to the list, so its pixels are taken
            // first.
            whale = app.Painting();
            app.Tap("BtnBack").TapCell(1).Tap("BtnTools").Save().Tap("BtnBack");
        }

        // The inner using has ended the first app by now, so the second one has only the moved
        // files to go by.
        Directory.Move(folder["before"], folder["after"]);
        using var moved = AtList(In(folder["after"])).Tap("BtnGallery");

        // The latest save comes first: Chick was saved after Whale, which is why cell 1 below is
        // the whale.
        Assert.Equal(["Chick", "Whale"], Shown(moved));
        Assert.NotNull(moved.TapCell(1).Find<UIHistorySaveImage>().imagePic.pictureSize);
        moved.Tap("BtnRetry").AssertPainting(whale);
        Assert.Empty(moved.Warnings);
    }

    /// <summary>Older runs wrote the whole path of the painting, which names the folder as it was then.</summary>
    [Theory]
    [InlineData("this folder")]
    [InlineData("/home/kim/.local/share/Ombrix/Playbox/merge")]
    [InlineData("C:/Users/Kim/AppData/Local/Ombrix/Playbox/merge")]
    [InlineData("a copy that is still there")]
    public void A_row_that_names_the_whole_path_finds_the_painting_in_this_folder(string written)
    {
        using var app = AtWhale().TapPicture(Body).Save();
        var size = app.Board().rtMainPaint!.Size;
        using var copy = new TempFolder();
        // One pixel, so that a card which followed the row's path into the other folder would show
        // a size unlike the real painting's.
        using var other = new Texture(1, 1);
        copy.Write("cache/color/Whale.png", other.EncodePng());
        var folder = written switch
        {
            "this folder" => app.DataFolder,
            "a copy that is still there" => copy.Path,
            _ => written,
        };
        var row = DBColor.main.GetItemById("Whale");
        DBColor.main.DeleteItem(row);
        // The row goes back under its old id and pic with another path, in one of the four folders
        // above. Whichever it is, the painting in the app's own folder must be found.
        DBColor.main.AddItem(new() { id = row.id, pic = row.pic, filesave = $"{folder}/cache/color/Whale.png" });

        app.Tap("BtnBack").Tap("BtnGallery");

        Assert.Equal(["Whale"], Shown(app));
        Assert.Equal(size, Cards(app).Single().imageBg.pictureSize);
    }

    [Fact]
    public void A_damaged_database_that_is_set_aside_still_lists_every_painting_once()
    {
        using var app = AtWhale().Save().Tap("BtnBack").TapCell(1).Tap("BtnTools").Save().Tap("BtnBack");
        var paintings = $"{app.DataFolder}/cache/color";

        app.Restart(meanwhile: () =>
        {
            // 4096 letters are no SQLite file, so the list cannot be read and the rows must come
            // from the files.
            File.WriteAllText($"{app.DataFolder}/cache/Color.db", new string('x', 4096));
            // Without rows the order comes from the files' write times. Chick was saved last, so
            // these times turn the order round and show that they are what counts.
            File.SetLastWriteTime($"{paintings}/Chick.png", DateTime.Now.AddHours(-2));
            File.SetLastWriteTime($"{paintings}/Whale.png", DateTime.Now.AddHours(-1));
            // Names that merely contain .png, such as a copy set aside or a half-written file, may
            // get no card.
            File.Copy($"{paintings}/Whale.png", $"{paintings}/Whale.png.unreadable-1");
            File.Copy($"{paintings}/Whale.png", $"{paintings}/Whale.png.tmp");
        });
        app.Tap("BtnFillColor").Tap("BtnGallery");

        Assert.Equal(["Whale", "Chick"], Shown(app));
        // Opening the gallery again must not list a painting twice, once by its new row and once
        // by its file.
        Assert.Equal(["Whale", "Chick"], Shown(app.Tap("BtnBack").Tap("BtnGallery")));
        Assert.Equal(["Whale", "Chick"], DBColor.main.GetAllItem().Select(row => row.id));
        Assert.Contains("Color.db", Assert.Single(app.Warnings));
    }

    /// <summary>
    /// A column list that the game's rows fit. The cases that use it spoil the table in another
    /// way, by a view, a trigger, an index or an extra column.
    /// </summary>
    private const string Columns = "id text, pic text, filesave text, date text, addtime text";
    private const string Table = $"CREATE TABLE table_color ({Columns})";
    /// <summary>
    /// Names only the id, so pic, filesave and date stay null in this row. A rule on those columns
    /// can thus accept it and still refuse the game's own rows.
    /// </summary>
    private const string Whale = "INSERT INTO table_color (id) VALUES ('Whale')";

    /// <summary>
    /// A list from another program, a hand edit or a damaged copy: sound, but its table has other columns, or has the
    /// right ones and still refuses the rows that a child's saves write: a new one, a changed one, a deleted one. Some
    /// refuse only real rows, with their paths and dates. Deleting a painting must leave no card either.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE table_color (id text, name text)", Whale)]
    [InlineData("CREATE TABLE table_color (id text, pic text, filesave text, addtime text)", Whale)]
    [InlineData($"CREATE TABLE kept ({Columns})", "INSERT INTO kept (id) VALUES ('Whale')",
        "CREATE VIEW table_color AS SELECT * FROM kept")]
    [InlineData("CREATE TABLE table_color (id int, pic text, filesave text, date text, addtime text) STRICT")]
    [InlineData("CREATE TABLE table_color (id text, pic text, filesave text, date int, addtime text) STRICT")]
    [InlineData(Table, Whale, "CREATE TRIGGER no BEFORE INSERT ON table_color BEGIN SELECT RAISE(ABORT, 'no'); END")]
    [InlineData(Table, Whale, "CREATE TRIGGER no BEFORE UPDATE ON table_color BEGIN SELECT RAISE(FAIL, 'no'); END")]
    [InlineData(Table, Whale, "CREATE TRIGGER no BEFORE DELETE ON table_color BEGIN SELECT RAISE(ROLLBACK, 'no'); END")]
    [InlineData("CREATE TABLE table_color (id text, pic text CHECK (pic <> ''), filesave text, date text, addtime text)")]
    [InlineData(Table, Whale, "CREATE UNIQUE INDEX one_a_day ON table_color (date)")]
    [InlineData("CREATE TABLE kept (x text)", "CREATE INDEX table_color ON kept (x)")]
    [InlineData("CREATE VIRTUAL TABLE table_color USING rtree(id, pic, filesave, date, addtime)")]
    [InlineData("CREATE TABLE pictures (id text PRIMARY KEY)",
        "CREATE TABLE table_color (id text REFERENCES pictures (id), pic text, filesave text, date text, addtime text)")]
    [InlineData(
        "CREATE TABLE table_color (id text, pic text, filesave text CHECK (length(filesave) < 5), date text, addtime text)")]
    [InlineData(
        $"CREATE TABLE table_color ({Columns}, shown text GENERATED ALWAYS AS (CASE pic WHEN '' THEN 'none' END) NOT NULL)")]
    [InlineData(Table, Whale, "CREATE UNIQUE INDEX one_a_day ON table_color (date) WHERE filesave <> ''")]
    [InlineData(Table, """
        CREATE TRIGGER full BEFORE INSERT ON table_color WHEN (SELECT count(*) FROM table_color) >= 2
        BEGIN SELECT RAISE(ABORT, 'full'); END
        """)]
    [InlineData(Table, Whale,
        "CREATE TRIGGER no BEFORE UPDATE ON table_color WHEN new.pic <> '' BEGIN SELECT RAISE(ABORT, 'no'); END")]
    public void A_list_that_cannot_hold_the_rows_is_set_aside_once_and_rebuilt(params string[] schema)
    {
        // Whale and Snail have files before the list is replaced, and Chick is added after. That
        // makes three, which the trigger called full needs: it lets two rows in and refuses the
        // next.
        using var app = AtWhale().Save().Tap("BtnBack").TapCell(2).Tap("BtnTools").Save().Tap("BtnBack");
        var list = $"{app.DataFolder}/cache/Color.db";
        app.Restart(meanwhile: () =>
        {
            File.Delete(list);
            var other = new SqliteFile();
            // Opening the deleted path makes a new database. The statements run in the order
            // given, as a view, trigger or index names a table made before it.
            other.Open(list);
            Array.ForEach(schema, sql => other.Run(sql));
            other.Dispose();
        });

        // Saving Chick writes a new row, and the message must appear even though the list at hand
        // may refuse it.
        app.Tap("BtnFillColor").TapCell(1).Tap("BtnTools").Tap("BtnSave");
        Assert.Contains(Language.main.GetString("STR_UIVIEWALERT_MSG_SAVE_FINISH"), app.Texts());
        // Continuing the whale and saving it changes a row that is there already, which is the
        // write that the update triggers refuse.
        app.Tap("BtnYes").Tap("BtnBack").TapCell(0).Tap("BtnContinue").Tap("BtnTools").Save().Tap("BtnBack").Tap("BtnGallery");
        Assert.Equal(["Chick", "Snail", "Whale"], Shown(app).Order());
        // The card is looked up by id, as its place depends on the order of the saves.
        app.TapCell(Shown(app).IndexOf("Snail")).Tap("BtnDelete").Tap("BtnBack").Tap("BtnGallery");

        Assert.Equal(["Chick", "Whale"], Shown(app).Order());
        // A single warning for all these saves and the deletion: the list is set aside once, and
        // the rebuilt one takes the later writes.
        Assert.Contains("Color.db.unreadable-1", Assert.Single(app.Warnings));
        Assert.Equal(["Chick", "Whale"], Shown(app.Restart().Tap("BtnFillColor").Tap("BtnGallery")).Order());
        Assert.Equal(["Chick", "Whale"], DBColor.main.GetAllItem().Select(row => row.id).Order());
        // The foreign row had no pic, so a filled one shows that the game's own row is in the list
        // now.
        Assert.NotEmpty(DBColor.main.GetItemById("Whale").pic);
        // Warnings holds only those of the run since Restart, so a rebuilt list that was refused
        // again would show here.
        Assert.Empty(app.Warnings);
    }

    /// <summary>
    /// A list that is a link leads out of the user's folder; a folder of paintings that is a link is the user's.
    /// </summary>
    [Fact]
    public void A_list_that_is_a_link_is_set_aside_and_rebuilt_while_a_linked_folder_of_paintings_is_followed()
    {
        using var elsewhere = new TempFolder();
        using var app = AtWhale().Save().Tap("BtnBack");
        var cache = $"{app.DataFolder}/cache";
        app.Restart(meanwhile: () =>
        {
            File.Move($"{cache}/Color.db", elsewhere["theirs.db"]);
            // The list becomes a link to a sound list elsewhere, so only its being a link can be
            // the reason to set it aside.
            File.CreateSymbolicLink($"{cache}/Color.db", elsewhere["theirs.db"]);
            Directory.Move($"{cache}/color", elsewhere["paintings"]);
            Directory.CreateSymbolicLink($"{cache}/color", elsewhere["paintings"]);
        });
        // Taken before the first save, to show below that no write went through the link.
        var theirs = File.ReadAllBytes(elsewhere["theirs.db"]);

        app.Tap("BtnFillColor").TapCell(1).Tap("BtnTools").Save().Tap("BtnBack").Tap("BtnGallery");

        Assert.Equal(["Chick", "Whale"], Shown(app).Order());

        Assert.Equal(["Chick", "Whale"], DBColor.main.GetAllItem().Select(row => row.id).Order());
        Assert.Equal(theirs, File.ReadAllBytes(elsewhere["theirs.db"]));
        // GetFiles gives the files at the top level only, so the paintings folder does not count
        // here, while a journal or copy left beside the list would.
        Assert.Equal([elsewhere["theirs.db"]], Directory.GetFiles(elsewhere.Path));
        Assert.Equal(["Chick.png", "Whale.png"], Directory.GetFiles(elsewhere["paintings"]).Select(Path.GetFileName).Order());
        Assert.Contains("Color.db.unreadable-1", Assert.Single(app.Warnings));
    }

    /// <summary>Rows that a hand edit or an older copy left, of paintings that are gone.</summary>
    [Theory]
    [InlineData("Chick", "cache/color/Chick.png")]
    [InlineData("Chick", "")]
    [InlineData("../Chick", "/home/kim/.local/share/Ombrix/Playbox/merge/cache/color/Chick.png")]
    public void A_row_whose_painting_is_nowhere_shows_no_card_and_goes_with_a_clear(string id, string filesave)
    {
        using var app = AtWhale().Save().Tap("BtnBack");
        app.Machine.Now += TimeSpan.FromSeconds(1);
        // This row has no file behind it in the paintings folder: its path is a fitting one, an
        // empty one, or one from another folder with an id that climbs out.
        DBColor.main.AddItem(new() { id = id, filesave = filesave });

        Assert.Equal(["Whale"], Shown(app.Tap("BtnGallery")));
        app.Tap("BtnClear").Tap("BtnYes");

        // Clear must also take the row that had no card, or it would stay behind unseen.
        Assert.True(DBColor.main.DBEmpty());
        Assert.Empty(app.Warnings);
    }

    /// <summary>Each row is a write of its own: forty in the first listing's frame held it up for most of a second.</summary>
    [Fact]
    public void Paintings_found_without_rows_are_listed_at_once_and_get_their_rows_one_a_frame()
    {
        using var app = AtWhale().Save().Tap("BtnBack");
        var painting = File.ReadAllBytes(DBColor.SavePathOf("Whale"));
        // Deletes only the row, by its id; the file stays and is the forty-first painting below.
        DBColor.main.DeleteItem(new() { id = "Whale" });
        var ids = Enumerable.Range(0, 40).Select(number => $"Found{number:00}").ToList();
        ids.ForEach(id => File.WriteAllBytes(DBColor.SavePathOf(id), painting));

        // The listing gives the files without rows straight away, while the rows themselves are
        // still to be written.
        Assert.Equal(41, DBColor.main.GetAllPaintings().Count);
        Assert.Empty(DBColor.main.GetAllItem());
        // One frame writes one row, so the other forty are left to the wait below.
        app.Step();
        Assert.Single(DBColor.main.GetAllItem());

        app.WaitUntil(() => DBColor.main.GetAllItem().Count == 41);
        Assert.Equal([.. ids, "Whale"], DBColor.main.GetAllItem().Select(row => row.id).Order());
    }

    /// <summary>A card is decoded off the frame: the one that shows it does not wait, and the painting follows.</summary>
    [Fact]
    public void A_card_shows_its_painting_once_decoded_on_another_thread()
    {
        using var app = AtWhale().Save().Tap("BtnBack").TapCell(1).Tap("BtnTools").Save().Tap("BtnBack");
        var card = Cards(app.Tap("BtnGallery")).First();
        var size = card.imageBg.pictureSize;

        // Asks for whichever painting the card does not show, so that the call has a new picture
        // to decode.
        card.imageBg.ShowSoon(DBColor.SavePathOf(card.entry.id == "Whale" ? "Chick" : "Whale"));

        // The old picture is dropped at once, and the new one is not decoded within the call.
        Assert.Equal((true, null), (card.imageBg.isLoading, card.imageBg.pictureSize));
        app.WaitUntil(() => !card.imageBg.isLoading);
        Assert.Equal(size, card.imageBg.pictureSize);
    }

    /// <summary>
    /// Paintings that no longer decode, with rows and without, as a full folder or a careless tool may leave. Most are told
    /// by their first and last bytes; one whose middle is damaged only by decoding it, which is done off the frame, so it
    /// is listed until then.
    /// </summary>
    [Theory]
    [InlineData("empty", true)]
    [InlineData("cut short", true)]
    [InlineData("text", true)]
    [InlineData("cut short", false)]
    [InlineData("larger than a texture", true)]
    [InlineData("damaged inside", true)]
    [InlineData("damaged inside", false)]
    public void A_painting_that_is_no_picture_shows_no_card_and_keeps_its_row(string damage, bool hasRow)
    {
        using var app = AtWhale().TapPicture(Body).Save().Tap("BtnBack").TapCell(1).Tap("BtnTools").Save().Tap("BtnBack");
        var file = DBColor.SavePathOf("Chick");
        var bytes = File.ReadAllBytes(file);
        // Bytes 16 to 19 of a PNG hold its width with the highest byte first, so 0, 1, 0, 0 claims
        // 65536 pixels. The damage inside keeps 100 bytes at each end and the length (100 + (n -
        // 200) + 100 = n), so that only decoding can tell.
        File.WriteAllBytes(file, damage switch
        {
            "empty" => [],
            "cut short" => bytes[..(bytes.Length / 2)],
            "larger than a texture" => [.. bytes[..16], 0, 1, 0, 0, .. bytes[20..]],
            "damaged inside" => [.. bytes[..100], .. Enumerable.Repeat((byte)0x55, bytes.Length - 200), .. bytes[^100..]],
            _ => "not a picture"u8.ToArray(),
        });
        if (!hasRow)
        {
            DBColor.main.DeleteItem(new() { id = "Chick" });
        }

        var isToldAtOnce = damage != "damaged inside";
        Assert.Equal(isToldAtOnce ? ["Whale"] : ["Chick", "Whale"], DBColor.main.GetAllPaintings().Select(row => row.id).Order());
        // Opening the gallery starts the decoding; once that fails, the listing drops Chick too.
        // For the other kinds of damage Chick is not listed to begin with, as checked above.
        app.Tap("BtnGallery").WaitUntil(() => !DBColor.main.GetAllPaintings().Exists(row => row.id == "Chick"));
        Assert.Equal(["Whale"], Shown(app.Tap("BtnBack").Tap("BtnGallery")));

        // One that looked whole when it was listed was adopted, as a painting that no longer decodes keeps its row.
        var rows = DBColor.main.GetAllItem().Select(row => row.id).Order();
        Assert.Equal(hasRow || !isToldAtOnce ? ["Chick", "Whale"] : ["Whale"], rows);
        Assert.Contains("Chick.png", Assert.Single(app.Warnings));

        app.Machine.Now += TimeSpan.FromSeconds(1);
        app.Tap("BtnBack").TapCell(1).Tap("BtnContinue").Tap("BtnTools").Save().Tap("BtnBack");
        Assert.Equal(["Chick", "Whale"], Shown(app.Tap("BtnGallery")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2000)]
    public void A_painting_that_no_longer_decodes_is_kept_aside_before_another_is_saved_over_it(int bytesLeft)
    {
        using var app = AtWhale().TapPicture(Body).Save().Tap("BtnBack");
        var file = DBColor.SavePathOf("Whale");
        // The cut at 2000 needs a saved file at least that long; a shorter one would make the
        // range throw.
        var damaged = File.ReadAllBytes(file)[..bytesLeft];
        File.WriteAllBytes(file, damaged);

        // Two saves: the first finds the damaged file and sets it aside, the second finds a whole
        // painting and must add no further copy.
        app.TapCell(0).Tap("BtnContinue").Tap("BtnTools").TapPicture(Sea).Save().TapPicture(Sky).Save();

        var files = Directory.GetFiles(DBColor.strSaveColorDir).Select(Path.GetFileName).Order();
        Assert.Equal(["Whale.png", "Whale.png.unreadable-1"], files);
        Assert.Equal(damaged, File.ReadAllBytes($"{file}.unreadable-1"));
        using var saved = Texture.Decode(File.ReadAllBytes(file));
        Assert.Equal(app.Board().rtMainPaint!.Size, saved?.Size);
        Assert.Contains(app.Warnings, line => line.Contains("Whale.png.unreadable-1"));
    }

    /// <summary>A painting cut short still begins as a picture: the damaged files saved over later do not push it out.</summary>
    [Fact]
    public void A_painting_kept_aside_that_begins_as_a_picture_outlasts_any_number_of_later_damaged_ones()
    {
        using var app = AtWhale().TapPicture(Body).Save();
        var file = DBColor.SavePathOf("Whale");
        var cut = File.ReadAllBytes(file)[..2000];
        // Only the first of the six begins as a picture, being the head of a real one. The last,
        // the bare letters PNG, lacks the byte that opens a PNG's signature.
        byte[][] damaged = [cut, new byte[4096], "Ice cream"u8.ToArray(), [], "[1,2,3]"u8.ToArray(), "PNG"u8.ToArray()];
        foreach (var bytes in damaged)
        {
            File.WriteAllBytes(file, bytes);
            app.Save();
        }

        var copies = Directory.GetFiles(DBColor.strSaveColorDir, "Whale.png.unreadable-*").Order().Select(File.ReadAllBytes);
        // Four copies remain: the cut painting and the last three, which are the empty one,
        // [1,2,3] and PNG. The 4096 zeros and Ice cream had to make room.
        Assert.Equal([cut, .. damaged[^3..]], copies);
        // Six warnings, one for each file set aside, also for those that were dropped later.
        Assert.Equal(damaged.Length, app.Warnings.Count(line => line.Contains("Whale.png.unreadable-")));
    }

    /// <summary>
    /// The with expression copies the run's settings and changes only the data folder, so two apps
    /// can be pointed at a folder of the test's choice in turn.
    /// </summary>
    private static AppSetup In(string dataFolder) => new() { Adjust = run => run with { DataFolder = dataFolder } };
}
