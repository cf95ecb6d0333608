/*
 * Follows a painting from the board to its file and its row in the list, and back again through
 * the selector or the gallery. The tests paint and save by taps, then compare the raw pixels, the
 * colours on screen, the rows in DBColor.main or the files in the folder. Failures are brought
 * about with real files, such as a folder where a file should go or a painting cut short.
 */
using static Ombrix.Tests.Game.Studio;

namespace Ombrix.Tests.Game;

public class SavingTests
{
    [Theory]
    [EveryLook]
    public void A_painting_survives_a_restart_and_is_continued_from_the_gallery(Look look)
    {
        using var app = AtList(new(look)).Snapshot("colouring-list").Tap("BtnGallery").Snapshot("colouring-gallery-empty");
        app.Tap("BtnBack").TapCell(0).Snapshot("colouring-start").Tap("BtnTools").TapPicture(Body);
        app.Tap("BtnColor").Snapshot("colouring-palette").TapCell(11).TapPicture(Sea);
        app.Tap("BtnColorInput").Tap("Bar").TypeInto("FieldG", "225").TypeInto("FieldB", "255");
        app.Snapshot("colouring-picker").Tap("BtnYes").TapPicture(Sky);
        app.Tap("BtnStraw").Snapshot("colouring").Tap("BtnSave").Snapshot("colouring-saved");
        Assert.Contains(Language.main.GetString("STR_UIVIEWALERT_MSG_SAVE_FINISH"), app.Texts());
        var painting = app.Painting();

        app.Restart().Tap("BtnFillColor").TapCell(0).Snapshot("colouring-selector").Tap("BtnBack");
        // Called only for its wait: Cards is no iterator, so it runs at once and holds until the
        // paintings are decoded for the snapshot.
        Cards(app.Tap("BtnGallery"));
        app.Snapshot("colouring-gallery").TapCell(0).Snapshot("colouring-gallery-full").Tap("BtnRetry");

        app.AssertPainting(painting);
        // The body was tapped before a colour was chosen, so it has the starting red.
        Assert.Equal(Color.Red, app.ShownAt(Body));
        Assert.Empty(app.Warnings);
    }

    [Theory]
    [EveryLook]
    public void A_painting_shown_large_keeps_its_shape_and_its_card_hugs_it(Look look)
    {
        using var app = AtWhale(new(look)).Save().Tap("BtnBack").Tap("BtnGallery").TapCell(0);
        var full = app.Find<UIHistorySaveImage>();
        var (picture, inside, card) = (full.imagePic.pictureSize!.Value, full.imagePic.Transform.Size, full.card.SizeDelta);

        Assert.Equal(picture.X / picture.Y, inside.X / inside.Y, 0.01);
        // SizeDelta is how far the card exceeds its room, so neither side may be above zero. The
        // larger one must also be about zero: the card fills its room in at least one direction.
        Assert.True(card.X <= 0.5f && card.Y <= 0.5f, $"The card is larger than its room by {card}");
        Assert.Equal(0, MathF.Max(card.X, card.Y), 0.5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_asks_only_about_unsaved_paint_and_a_picture_keeps_one_row(bool onAndroid)
    {
        using var app = TestApp.AtHome(new() { Build = onAndroid ? BuildFlags.Android : BuildFlags.Desktop });
        MainViewController.main.Push(LevelFillColorViewController.main);

        // With the tool bar still hidden, and by the back key.
        app.TapCell(0).TapPicture(Body).PressBack().Tap("BtnNo");
        Assert.True(DBColor.main.DBEmpty());
        app.TapCell(0).TapPicture(Body).Tap("BtnBack").Tap("BtnYes").TapCell(1).Tap("BtnTools").Save().Tap("BtnBack");
        // Rows come with the latest save first; saving the first picture again below moves Whale
        // to the front without a second row.
        Assert.Equal(["Chick", "Whale"], DBColor.main.GetAllItem().Select(row => row.id));

        app.TapCell(0).Tap("BtnNew").Tap("BtnTools").TapPicture(Sky).Save().TapPicture(Sea).Tap("BtnBack").Tap("BtnYes");
        Assert.Equal(["Whale", "Chick"], DBColor.main.GetAllItem().Select(row => row.id));
        app.TapCell(0).Tap("BtnContinue");
        // BtnNew began from a bare picture, so the body is white again; the sky was saved by hand
        // and the sea by the Yes on leaving.
        Assert.Equal([Color.White, Color.Red, Color.Red], new[] { Body, Sky, Sea }.Select(app.ShownAt));
        // Nothing was painted since, so back leaves without asking.
        Assert.False(app.PressBack().Shows<GameFillColor>());
    }

    [Fact]
    public void A_save_that_fails_says_so_and_stays_on_the_unsaved_picture()
    {
        using var app = AtWhale().TapPicture(Body);
        // A folder under the painting's own name makes writing the file fail.
        Directory.CreateDirectory($"{app.DataFolder}/cache/color/Whale.png");

        app.Tap("BtnBack").Tap("BtnYes");

        Assert.Contains("Not saved", app.Texts());
        // The question comes again, so the failed save has not marked the picture as saved.
        Assert.Contains("Would you like to keep this picture?", app.Tap("BtnYes").Tap("BtnBack").Texts());
    }

    /// <summary>The gallery lists a painting by its file, so a list that cannot be written loses none.</summary>
    [Fact]
    public void A_painting_whose_file_is_written_is_saved_even_when_the_gallery_list_cannot_be()
    {
        using var app = AtWhale().TapPicture(Body);
        // CreateDirectory throws if a file has that name, so this relies on the list not being
        // there before the first save.
        Directory.CreateDirectory($"{app.DataFolder}/cache/Color.db");

        app.Tap("BtnSave");

        Assert.Contains(Language.main.GetString("STR_UIVIEWALERT_MSG_SAVE_FINISH"), app.Texts());
        Assert.Equal(["Whale"], Shown(app.Tap("BtnYes").Tap("BtnBack").Tap("BtnGallery")));
    }

    [Fact]
    public void A_saved_copy_that_is_damaged_gives_the_bare_picture()
    {
        using var app = AtWhale();
        var bare = app.Painting();
        app.TapPicture(Body).Save().Tap("BtnBack");
        File.WriteAllBytes(DBColor.SavePathOf("Whale"), File.ReadAllBytes(DBColor.SavePathOf("Whale"))[..2000]);

        app.TapCell(0).Tap("BtnContinue").AssertPainting(bare);

        Assert.Contains("color/Whale.png", Assert.Single(app.Warnings.Distinct()));
    }

    [Fact]
    public void The_gallery_deletes_files_with_their_rows_but_no_file_that_a_row_merely_names()
    {
        using var app = AtWhale().Save().Tap("BtnBack").TapCell(1).Tap("BtnTools").Save().Tap("BtnBack").Tap("BtnGallery");

        app.TapCell(0).Tap("BtnDelete");
        Assert.Equal(["Whale.png"], Directory.GetFiles(DBColor.strSaveColorDir).Select(Path.GetFileName));
        Assert.Equal("Whale", Assert.Single(DBColor.main.GetAllItem()).id);

        var stranger = $"{DBColor.strSaveColorDir}/../stranger.png";
        File.WriteAllText(stranger, "");
        DBColor.main.AddItem(new() { id = "../stranger", filesave = stranger });
        // The gallery is opened again so that it meets the added row. Clear removes that row, but
        // its path leads out of the paintings folder, so the file stays.
        app.PressBack().Tap("BtnGallery").Tap("BtnClear").Tap("BtnYes");

        Assert.Empty(Directory.GetFiles(DBColor.strSaveColorDir));
        Assert.True(DBColor.main.DBEmpty() && File.Exists(stranger) && app.Shows("Empty"));
    }
}
