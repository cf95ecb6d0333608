/*
 * Plays the colouring game's palette, colour picker, music button and line width control through
 * taps and typed keys, then checks the state they leave behind. The tests start with AtWhale,
 * which opens the first picture with its tools shown, and read the result from the board or from
 * the control itself. The line width test instead puts a copied template on an empty app, with a
 * callback that collects what is reported.
 */
using static Ombrix.Tests.Game.Studio;

namespace Ombrix.Tests.Game;

public class ColourToolTests
{
    [Fact]
    public void The_palette_skips_bad_colours_and_closes_without_painting_or_leaving()
    {
        const string Palette = """
            { "colorpacks": [
              { "title": "ColorPack_Bright", "colors": ["red", 7, null, "#FF800080", "#ff8000"] },
              { "title": "ColorPack_Soft", "colors": ["#0000FF"] } ] }
            """;
        using var app = AtWhale(new() { Files = { [$"Resources/{UIColorBoardList.PalettePath}"] = Palette } });

        // Cell 0 is the fifth entry, #ff8000, because the word, the number, the null and the
        // eight-digit colour before it get no cell. The palette then closes twice, by a tap on the
        // picture and by the back key; neither may paint or leave the board.
        app.Tap("BtnColor").TapCell(0).Tap("BtnColor").TapPicture(new(0.02f, 0.5f)).Tap("BtnColor").PressBack();

        Assert.Equal("255,128,0", Settings.GetString(GameFillColor.KEY_STR_COLOR_FILL));
        Assert.False(app.Board().IsHaveStartDraw() || app.Shows<UIColorBoard>());
        app.Tap("BtnColor").Tap(app.FindAll<SegmentItem>()[1].Object).TapCell(0);
        Assert.Equal(Color.Blue, app.Board().colorFill);
    }

    [Theory, EveryLook]
    public void Each_pack_tab_shows_three_of_its_own_colours_and_the_whole_row_fits(Look look)
    {
        using var app = AtWhale(new(look)).Tap("BtnColor").Settle();
        var packs = app.Find<UIColorBoardList>();
        var row = packs.segment.Transform.WorldRect;

        Assert.All(packs.segment.listItem, tab =>
        {
            var (plate, heap) =
                (tab.imageSel.Object.Transform.WorldRect, tab.objIcon.GetAllInChildren<UIColorPackIcon>().Single());
            var shown = heap.swatches.Select(swatch => swatch.image.Color).ToList();
            Assert.Equal(3, shown.Distinct().Count());
            // Assert.Subset takes the larger set first: the swatches may show only colours of the
            // pack at this tab's index in listSort.
            Assert.Subset(packs.listSort[tab.index].listColor.ToHashSet(), shown.ToHashSet());
            Assert.True(Inside(heap.Transform.WorldRect, plate) && Inside(plate, row), $"{tab.textTitle.Text}: {plate} in {row}");
        });

        static bool Inside(Rect inner, Rect outer) =>
            inner.X >= outer.X && inner.Right <= outer.Right && inner.Y >= outer.Y && inner.Top <= outer.Top;
    }

    [Fact]
    public void The_picker_gives_the_colour_that_it_shows_under_the_finger_and_only_on_yes()
    {
        // The first opening is refused with No, so the red that the second one confirms is the
        // starting colour, not the one tapped in the square.
        using var app = AtWhale().Tap("BtnColorInput").Tap("Square").Tap("BtnNo").Tap("BtnColorInput").Tap("BtnYes");
        Assert.Equal(Color.Red, app.Board().colorFill);

        // The bar's height gives red, and the square gives green across and blue upwards, so these
        // taps make (0.25, 0.8, 0.3).
        app.Tap("BtnColorInput").Tap(Spot("Bar", new(0.5f, 0.25f)));
        var spot = Spot("Square", new(0.8f, 0.3f));
        var shown = app.ScreenColourAt(spot);
        app.Tap(spot).Tap("BtnYes");

        Assert.True(GameFillColor.IsSameColor(shown, new(0.25f, 0.8f, 0.3f), 0.01f), $"{shown}");
        Assert.True(GameFillColor.IsSameColor(shown, app.Board().colorFill, 0.01f), $"{app.Board().colorFill}");

        Vector2 Spot(string name, Vector2 share) =>
            app.Find(name).Transform.WorldRect is var area ? area.Min + area.Size * share : default;
    }

    [Theory]
    [InlineData("300", 255, "255")]
    [InlineData("-5", 0, "0")]
    [InlineData("ab", 0, "ab")]
    [InlineData("77", 77, "77")]
    public void A_typed_channel_counts_at_once_and_is_corrected_when_editing_ends(string typed, int green, string shown)
    {
        // No Enter yet: 300 already counts as 255 and ab as 0. Enter then rewrites a number out of
        // range, but leaves ab as typed.
        using var app = AtWhale().Tap("BtnColorInput").TypeInto("FieldG", typed);
        Assert.Equal(Color.FromBytes(255, green, 0), app.Find<UIColorInput>().ColorNew);

        app.Host.PressKey(Key.Enter);

        Assert.Equal(shown, app.Find<UIColorInput>().inputFieldG.Text);
    }

    [Fact]
    public void The_music_button_stops_and_starts_the_music()
    {
        using var app = AtWhale();
        var music = MusicBgPlay.main.Object.Require<AudioSource>();

        app.Tap("BtnMusic");
        Assert.False(music.IsPlaying);
        app.Tap("BtnMusic");
        Assert.True(music.IsPlaying);
    }

    [Theory]
    [EveryLook]
    public void The_line_width_is_reported_within_its_range_once_it_is_settled(Look look)
    {
        using var app = TestApp.Blank(new(look));
        var setting = Template.Copy(UI.FindTemplate<UILineSetting>(nameof(UILineSetting))!, AppSceneBase.main.canvasMain.Object);
        List<int> widths = [];
        setting.callBackSettingLineWidth = widths.Add;

        app.TypeInto("Field", "2000");
        // Typing moves the slider to its end at once, but nothing is reported until Enter, which
        // gives 900 for 2000.
        Assert.Equal((1, 0), (setting.slider.Value, widths.Count));
        app.Host.PressKey(Key.Enter);
        app.TypeInto("Field", "3").Host.PressKey(Key.Enter);
        // Halfway between the limits 8 and 900 is 8 + 0.5 * 892 = 454, and setting the slider
        // reports it without Enter.
        setting.slider.Value = 0.5f;
        app.Snapshot("line-width");

        Assert.Equal([900, 8, 454], widths);
        Assert.Equal("454", setting.inputFieldPixsel.Text);
    }
}
