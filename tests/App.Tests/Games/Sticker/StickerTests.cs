/*
 * Checks the sticker game, in which loose stickers are dragged onto their silhouettes, and the
 * progress list that records it. The group place deals nine silhouettes and a strip of three
 * stickers; the random place deals six silhouettes and one sticker a level. Open starts from home
 * with both places set up, Stick drags one sticker home and StickAll finishes a group. Board and
 * Loose are looked up anew on each use, so they follow the game as levels change, while items held
 * in a local stay those of the earlier level.
 */
namespace Ombrix.Tests;

public sealed class StickerTests
{
    private const int GroupPlace = 0;
    private const int RandomPlace = 1;

    private static GameSticker Board => ((UIGameSticker)UIGameBase.running!).gameSticker!;

    /// <summary>
    /// The stickers in the strip that can still be dragged; the list shrinks or refills after each
    /// one that is stuck.
    /// </summary>
    private static List<StickerGameItem> Loose =>
        Board.listItemLeft.FindAll(item => item is { isDisplayInLeft: true, isSticked: false });

    [Theory]
    [EveryLook]
    public void A_group_is_filled_from_a_strip_of_three(Look look)
    {
        using var app = Open(GroupPlace, new(look));

        for (var left = 9; left > 0; left--)
        {
            Assert.Equal(Math.Min(3, left), Loose.Count);
            Assert.Empty(AppSceneBase.main.listPopup);
            // The remainder varies the position in the strip: 9, 8 and 7 left pick the indexes 0,
            // 2 and 1, so refilling is tried at every spot.
            var item = Loose[left % Loose.Count];
            Stick(app, item);

            Assert.Equal(Language.main.GetString(item.id), app.Machine.Spoken[^1].Text);
            Assert.Contains(Language.main.GetString(item.id), app.Texts());
            if (left == 6)
            {
                app.Settle().Snapshot("sticker-group");
            }
        }

        app.Settle().Snapshot("sticker-finished");
        // Another layout pass must leave each sticker on its silhouette instead of sending it back
        // to the strip.
        AppSceneBase.main.LayOut();
        Assert.All(Board.listItemLeft, item => Assert.Equal(Middle(item.obj), Middle(item.objSticker)));

        app.Tap("BtnNo");
        Assert.True(app.Shows<UIPlaceController>());
        Assert.Empty(app.FindAll<GameSticker>());
    }

    [Fact]
    public void Stuck_stickers_go_with_their_group_and_after_the_short_last_group_comes_the_first()
    {
        // Without the usual list of places the second one deals groups too: nine items, then a
        // last group of three, then the first again.
        using var app = Open(RandomPlace, new()
        {
            Files = { ["Assets/GameRes/place/place_list.json"] = """{ "places": [ { "id": "Outdoors" }, { "id": "Sea" } ] }""" },
        });
        var first = Board.listItemRight.ToList();

        StickAll(app).Tap("BtnYes");
        Assert.Equal(3, Board.listItemRight.Count);
        // Looks for the objects by name, as stickers left on the screen would not show up in the
        // board's lists.
        Assert.All(first, item => Assert.False(app.Shows(item.id)));

        StickAll(app).Tap("BtnYes");
        Assert.Equal(first, Board.listItemRight);
        Assert.Equal(3, Loose.Count);
    }

    [Fact]
    public void A_wrong_drop_fails_once_however_fast_the_taps_and_play_goes_on()
    {
        using var app = Open(GroupPlace);
        Stick(app, Loose[1]);
        var (item, wrong) = (Loose[0], Middle(Board.listItemRight[4].obj));

        // The two taps follow the wrong release without a pause, before the pop-up can have
        // settled, and must not open a second one.
        app.Host.Press(Middle(item.objSticker)).Move(wrong).Release(wrong).Tap(wrong).Tap(wrong);
        app.Settle().Snapshot("sticker-fail");

        Assert.IsType<UIGameFail>(Assert.Single(AppSceneBase.main.listPopup));
        Assert.True(Vector2.Distance(wrong, Middle(item.objSticker)) < 1);

        // The sticker is dragged from where it was dropped, so this also shows that it can be
        // picked up again after a failure.
        Stick(app.Tap("BtnClose"), item);
        Assert.Equal(2, Board.listItemRight.Count(each => each.isSticked));
    }

    [Fact]
    public void One_release_gives_one_verdict_where_silhouettes_overlap()
    {
        using var app = Open(GroupPlace, new() { Verbose = true });
        var (item, other) = (Loose[0], Loose[1]);
        // Silhouettes without a sticker in the strip are still open, so a drop on them counts as
        // wrong.
        var strangers = Board.listItemRight.FindAll(each => !each.isDisplayInLeft)[..2];
        // Three silhouettes now share one spot. The right one must win over both strangers,
        // whichever is tested first.
        strangers.ForEach(each => each.obj!.Transform.LocalPosition = item.obj!.Transform.LocalPosition);
        int Fails() => app.Lines.Count(line => line.Text == "OnGameFail");

        Stick(app, item);
        Assert.Equal((true, 0), (item.isSticked, Fails()));

        // The spot still holds two open silhouettes that do not fit; one verdict each would log
        // the failure twice.
        app.Drag(Middle(other.objSticker), Middle(item.obj));
        Assert.Equal(1, Fails());
        Assert.False(other.isSticked);
    }

    [Fact]
    public void A_sticker_that_meets_no_open_silhouette_stays_within_reach_and_on_top()
    {
        using var app = Open(GroupPlace);
        var (stuck, item) = (Loose[0], Loose[1]);
        Stick(app, stuck);

        app.Drag(Middle(item.objSticker), Middle(stuck.obj));
        // A smaller depth is nearer to the viewer, so the sticker covers the stuck one and can be
        // grabbed there.
        Assert.True(item.objSticker!.Transform.Depth < stuck.objSticker!.Transform.Depth);

        // The target lies far off the screen. The sticker has to stop within reach, or the drag by
        // its middle in the last step would miss it.
        app.Drag(Middle(item.objSticker), new(-700, 4000));
        Assert.Empty(AppSceneBase.main.listPopup);
        Assert.Equal(Middle(stuck.obj), Middle(stuck.objSticker));

        Stick(app, item);
        Assert.True(item.isSticked);
    }

    [Theory]
    [EveryLook]
    public void Each_random_win_deals_the_next_level_once_and_the_last_leads_to_the_next_place(Look look)
    {
        using var app = Open(RandomPlace, new(look) { Verbose = true });
        app.Tap(Vector2.Round(Screen.Size / 2)).Snapshot("sticker-random");
        // The list is taken before the first win, since Board shows another place's game after the
        // last one.
        var items = Board.listGuanka;

        var pictures = Board.listDisplayGameItem.ConvertAll(picture => picture.Require<SpriteDrawer>().Bounds);
        // Bounds are in world units; the factor of Screen.Height / 10 turns them into pixels for a
        // view ten units high.
        Assert.All(pictures, picture => Assert.InRange(picture.Width * Screen.Height / 10, 140, 200));
        // Each picture overlaps itself, so exactly one match means that it touches no other.
        Assert.All(pictures, picture => Assert.Single(pictures, picture.Overlaps));

        foreach (var item in items)
        {
            Assert.Same(item, Assert.Single(Loose));
            Assert.Equal(6, Board.listItemRight.Distinct().Count());
            Assert.Contains(item, Board.listItemRight);
            Stick(app, item);
        }

        // Every level logs one start and the next place adds one more; a win that dealt twice
        // would raise the count. The random place is the last of the two, so play moves on to the
        // first.
        Assert.Equal(items.Count + 1, app.Lines.Count(line => line.Text.StartsWith("game Start:", StringComparison.Ordinal)));
        Assert.Equal((GroupPlace, 9), (LevelManager.main.placeLevel, Board.listItemRight.Count));
    }

    /// <summary>
    /// Two items give two silhouettes instead of six, and an unreadable list gives none; tapping
    /// and going back must work in either case.
    /// </summary>
    [Theory]
    [InlineData("""{ "items": [ { "id": "crab" }, { "id": "whale" } ] }""", 2)]
    [InlineData("damaged", 0)]
    public void A_place_with_too_few_items_deals_what_it_has(string file, int silhouettes)
    {
        using var app = Open(RandomPlace, new() { Files = { ["Assets/GameRes/CloudRes/Level/Sea.json"] = file } });

        Assert.Equal(silhouettes, Board.listItemRight.Count);
        Assert.True(app.Tap(Screen.Size / 2).Tap("BtnBack").Shows<UIPlaceController>());
    }

    [Fact]
    public void The_games_own_fail_pop_up_restarts_at_the_first_place()
    {
        using var app = Open(RandomPlace);

        PopUpManager.main.ShowByKey<UIGameFailSticker>(nameof(UIGameFailSticker));
        app.Tap("BtnRestart");

        Assert.Equal((GroupPlace, 9), (LevelManager.main.placeLevel, Board.listItemRight.Count));
    }

    [Theory]
    [EveryLook]
    public void The_progress_list_shows_after_a_restart_how_far_each_item_has_got(Look look)
    {
        using var app = Open(GroupPlace, new(look));
        Stick(app, Loose[1]);
        app.Tap(Middle(Loose[0].objSticker));

        // The restart makes the list rely on stored progress: the first item was only touched, the
        // second stuck, the third left alone.
        app.Restart().Tap("BtnProgress").Snapshot("progress");

        var places = app.Find<UISegment>();
        var bar = places.Transform.WorldRect;
        // The plate behind each tab must lie within the bar from edge to edge, or its title would
        // be cut off.
        Assert.All(places.listItem, tab => Assert.True(
            tab.imageSel.Object.Transform.WorldRect is var plate && plate.X >= bar.X && plate.Right <= bar.Right,
            $"{tab.textTitle.Text} is cut off"));

        string[] statuses = ["STR_GAME_STATUS_PLAY", "STR_GAME_STATUS_FINISH", "STR_GAME_STATUS_UN_START"];
        var rows = app.FindAll<UILearnProgressCellItem>().OrderBy(row => row.index).Take(3).ToList();
        Assert.Equal(statuses.Select(Language.main.GetString), rows.Select(row => row.textDetail.text));
        Assert.All(rows, row => Assert.Equal(Language.main.GetString(row.entry.id), row.textTitle.text));
        Assert.True(app.Tap("BtnBack").Shows<UIHomeDefault>());
    }

    [Fact]
    public void The_progress_opens_on_the_current_place_and_disturbs_neither_it_nor_a_level()
    {
        using var app = Open(RandomPlace);
        Stick(app, Loose[0]);
        // Winning the first random level moves on to the second item, so this is the one that the
        // list and the restarted game must agree on.
        var next = Loose[0].id;
        string SecondListed() => app.FindAll<UILearnProgressCellItem>().Single(row => row.index == 1).entry.id;

        var places = app.PressBack().PressBack().Tap("BtnProgress").Find<UISegment>();
        Assert.Equal((next, Color.Red), (SecondListed(), places.GetItem(RandomPlace)!.textTitle.Color));
        Assert.All(places.listItem, tab => Assert.Same(
            TextureCache.main.Load(GameLevelParse.main.listPlace[tab.index].pic), tab.imageIcon.image.Sprite?.Texture));

        app.Tap(places.GetItem(GroupPlace)!.Object);
        // Choosing another tab changes the rows but must not change the place that will be played.
        Assert.NotEqual(next, SecondListed());
        Assert.Equal(RandomPlace, LevelManager.main.placeLevel);
        Assert.True(app.PressBack().Shows<UIHomeDefault>());

        // Only a fresh start shows whether browsing has overwritten the saved level.
        Play(app.Restart(), RandomPlace);
        Assert.Equal(next, Loose[0].id);
    }

    [Fact]
    public void A_shape_takes_the_colour_and_keeps_its_outline()
    {
        using var app = TestApp.Blank();
        using var picture = new Texture(2, 1);
        picture.SetPixel(0, 0, Color.Green);
        picture.SetPixel(1, 0, Color.Clear);
        picture.Apply();

        using var shape = UILearnProgressCellItem.GetIconFillColor(picture, Color.Red);

        // For the clear pixel only alpha is compared, as its colour cannot be seen.
        Assert.Equal((Color.Red, 0f), (shape.GetPixel(0, 0), shape.GetPixel(1, 0).A));
    }

    private static TestApp Open(int place, AppSetup? setup = null) =>
        Play(TestApp.AtHome((setup ?? new()).WithTwoStickerPlaces()), place);

    private static TestApp Play(TestApp app, int place) => app.Wait(1).Tap("BtnPlay").TapCell(place);

    private static Vector2 Middle(SceneObject? obj) => HeadlessHost.MiddleOf(obj!);

    /// <summary>
    /// Returns without settling, so that tests can look at the board, or drop again, right after
    /// the release.
    /// </summary>
    private static void Stick(TestApp app, StickerGameItem item) => app.Host.Drag(Middle(item.objSticker), Middle(item.obj));

    private static TestApp StickAll(TestApp app)
    {
        // The number is fixed at the start because the last sticker ends the level, while Loose[0]
        // is a different sticker on each turn.
        for (var left = Board.listItemLeft.Count; left > 0; left--)
        {
            Stick(app, Loose[0]);
        }

        return app.Settle();
    }
}
