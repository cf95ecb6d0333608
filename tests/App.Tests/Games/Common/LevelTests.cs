/*
 * Checks how `LevelManager` and `GameLevelParse` turn stored numbers and JSON files into places,
 * levels and items. The files and stored values are mostly given in the `AppSetup`, so they are in
 * place before the app opens and the managers read them. Moves between levels are watched through
 * the `Started` list of a `ProbeGame`. For damaged data the rule is the same throughout: the bad
 * entry is left out, the good ones stay, and `app.Warnings` names the file.
 */
namespace Ombrix.Tests;

public class LevelTests
{
    /// <summary>
    /// Attribute rows take constants, but the number of places is known only when the app is open.
    /// `IndexOf` therefore turns this -1 into `placeTotal - 1`.
    /// </summary>
    private const int LastPlace = -1;

    private const string PlaceList = "Assets/GameRes/place/place_list.json";

    /// <summary>
    /// Read anew at each use and not kept in a variable, so that checks after `Restart` go to the
    /// manager that is current then.
    /// </summary>
    private static LevelManager Levels => LevelManager.main;

    [Fact]
    public void Each_place_keeps_its_highest_win_until_it_is_restarted()
    {
        using var app = TestApp.Blank();
        // With nothing stored a place begins at level 0, and -1 says that none is won yet.
        Assert.Equal((0, -1), (Levels.gameLevel, Levels.gameLevelFinish));

        (Levels.gameLevel, Levels.gameLevelFinish) = (9, 9);
        // A win lower than the stored one must not replace it; the 9 is checked after the restart
        // below.
        Levels.gameLevelFinish = 2;
        // Place 1 has a pair of its own, so the nines of place 0 do not show here.
        Levels.placeLevel = 1;
        Assert.Equal((0, -1), (Levels.gameLevel, Levels.gameLevelFinish));

        app.Restart();
        // No place is chosen after the restart, so this reads place 0 again, now from storage.
        Assert.Equal((9, 9), (Levels.gameLevel, Levels.gameLevelFinish));
        Levels.ResetPlace();
        Assert.Equal((0, -1), (Levels.gameLevel, Levels.gameLevelFinish));
    }

    /// <summary>
    /// Each row gives the move, the place, the stored level, and the place and level expected.
    /// Levels run from 0 to 32, so the next after 32 is level 0 of the next place, and after the
    /// last place comes place 0. A stored 33 or -1 is out of range and counts as level 0, so the
    /// next is 1. Going back from level 0 leads to the place before, at its level 0 and not at its
    /// last.
    /// </summary>
    [Theory]
    [InlineData(nameof(LevelManager.GotoNextLevel), 2, 4, 2, 5)]
    [InlineData(nameof(LevelManager.GotoNextLevel), 2, 32, 3, 0)]
    [InlineData(nameof(LevelManager.GotoNextLevel), LastPlace, 32, 0, 0)]
    [InlineData(nameof(LevelManager.GotoNextLevel), 2, 33, 2, 1)]
    [InlineData(nameof(LevelManager.GotoNextLevel), 2, -1, 2, 1)]
    [InlineData(nameof(LevelManager.GotoPreLevel), 2, 4, 2, 3)]
    [InlineData(nameof(LevelManager.GotoPreLevel), 0, 0, LastPlace, 0)]
    [InlineData(nameof(LevelManager.GotoNextLevelWithoutPlace), 2, 32, 2, 0)]
    public void A_move_starts_one_level_on_the_running_game(string move, int place, int stored, int newPlace, int newLevel)
    {
        using var app = TestApp.AtHome(ProbeGame.In(new()));
        (place, newPlace) = (IndexOf(place), IndexOf(newPlace));
        // Stored after the opening, because the key needs the real place index, but before the
        // place is chosen below.
        Settings.SetInt($"KEY_GAME_LEVEL_PLACE{place}", stored);
        MainViewController.main.Push(OtherGameController.main);
        var game = app.Step().Find<ProbeGame>();
        // The game has already noted its first start by now, so the move begins from this place
        // without a start of its own.
        Levels.placeLevel = place;

        // A method without a case here ends in `GotoNextLevelWithoutPlace`, so a row with a new
        // move needs a new case, or it tests the wrong one.
        Action act = move switch
        {
            nameof(LevelManager.GotoNextLevel) => () => Levels.GotoNextLevel(),
            nameof(LevelManager.GotoPreLevel) => () => Levels.GotoPreLevel(),
            _ => Levels.GotoNextLevelWithoutPlace,
        };
        act();

        // `Skip(1)` drops the start from `OnStart`; what remains must be exactly one start.
        Assert.Equal([(newPlace, newLevel)], game.Started.Skip(1));
        // `ProbeGame` adds a board at each of its two starts, so a single one shows that the old
        // board was cleared away.
        Assert.Single(app.FindAll("ProbeBoard"));

        static int IndexOf(int place) => place == LastPlace ? Levels.placeTotal - 1 : place;
    }

    [Fact]
    public void Looking_at_other_places_changes_nothing()
    {
        using var app = TestApp.Blank(new AppSetup { Stored = { ["KEY_GAME_LEVEL_PLACE1"] = 7 } }.WithTwoStickerPlaces());
        Levels.ParseGuanka();

        Assert.All(Levels.GetGuankaListOfPlace(1),
            item => Assert.True(item.pic.Contains("/Sea/") && FileUtil.FileIsExist(item.pic)));
        // These are the items of all places together, while `maxGuankaNum` below must stay at the
        // 18 it has for the current place.
        Assert.Equal(30, Levels.GetGuankaListOfAllPlace().Count);

        Assert.Equal((0, 18, 7), (Levels.placeLevel, Levels.maxGuankaNum, Settings.GetInt("KEY_GAME_LEVEL_PLACE1")));
    }

    [Theory]
    [InlineData("vivo", true)]
    [InlineData("xiaomi", false)]
    public void The_place_list_has_defaults_skipped_entries_and_ad_locks(string channel, bool locksByAds)
    {
        const string list = """
            { "items": [{ "id": "Ignored" }],
              "places": [{ "id": "Fruit", "game_type": "drop" }, { "id": "Match", "skip": true },
                         { "id": "../Ball", "type": "video", "gameId": "Free", "title": "Balls" }] }
            """;
        // The finished check is stored for both channels, so that the channel alone decides about
        // the lock.
        using var app =
            TestApp.Blank(new() { Channel = channel, Files = { [PlaceList] = list }, Stored = { ["app_check_finished"] = 1 } });

        // The skipped "Match" still counts, so "Balls" keeps index 2. Missing values are filled
        // in: the type becomes "none", and the game id and the title come from the id. An explicit
        // `gameId` goes before the id. "../Ball" would lead out of the image folder and gets no
        // picture.
        Assert.Equal(
            [
                (0, "none", "drop", "Fruit", "STR_PLACE_Fruit", "GameRes/place/image/Fruit.png", false),
                (2, "video", "", "Free", "Balls", "", locksByAds),
            ],
            Levels.ParsePlaceList().Select(p => (p.index, p.type, p.gameType, p.gameId, p.title, p.pic, p.isAd)));
        // The argument is a position in the list, not the `index` of an item: with two entries, 2
        // is past the end although "Balls" has index 2. The `??` gives null only if both calls do.
        Assert.Null(Levels.GetPlaceItemInfo(-1) ?? Levels.GetPlaceItemInfo(2));
    }

    /// <summary>
    /// The third file is valid JSON, but a number, a null and an object without an id leave no
    /// usable item, so it must end like the broken ones.
    /// </summary>
    [Theory]
    [InlineData(PlaceList, "{ broken")]
    [InlineData("Assets/GameRes/CloudRes/Level/Fruit.json", "{ broken")]
    [InlineData("Assets/GameRes/CloudRes/Level/Fruit.json", """{ "items": [3, null, {}] }""")]
    public void A_damaged_file_is_named_once_and_the_player_can_go_back(string file, string text)
    {
        using var app = TestApp.AtHome(ProbeGame.In(new() { Files = { [file] = text } }));

        app.Tap("BtnMerge").PressBack();

        Assert.True(app.Shows<UIHomeMerge>());
        Assert.Contains(app.Warnings, warning => warning.Contains("lists nothing"));
        // No other file may be blamed, since the fault lies in this one alone.
        Assert.All(app.Warnings.ToList(), warning => Assert.Contains(Path.GetFileName(file), warning));
    }

    [Fact]
    public void The_photo_place_shows_saved_photos_and_the_first_place_otherwise()
    {
        using var app = TestApp.Blank();
        var parser = GameLevelParse.main;
        File.WriteAllText(parser.GetSaveCustomImagePath("apple"), "photo");
        // The photo is already saved, but the current place is not the photo place, so the usual
        // picture is still given.
        Assert.Equal(parser.GetImagePathDefault("apple"), parser.GetImagePath("apple"));

        Levels.placeLevel = Levels.ParsePlaceList().FindIndex(place => place.id == GameData.Place_Custom);

        Assert.Equal("photo", File.ReadAllText(parser.GetImagePath("apple")));
        // There is no saved photo for "lemon", so the photo place falls back to the usual picture.
        Assert.Equal(parser.GetImagePathDefault("lemon"), parser.GetImagePath("lemon"));
        Assert.True(FileUtil.FileIsExist(parser.GetParticleImagePath("apple")));
        // An id that would lead out of the photo folder gets an empty path.
        Assert.Equal("", parser.GetSaveCustomImagePath("../settings"));
    }

    /// <summary>
    /// The list starts again from its first item until the group is full: two items in a group of 5
    /// give a b a b a, and a group of 2 needs no filling.
    /// </summary>
    [Theory]
    [InlineData(2, "a b")]
    [InlineData(5, "a b a b a")]
    public void Learning_ids_are_filled_up_to_whole_groups(int group, string ids)
    {
        const string file = """{ "type": "words", "items": [{ "id": "a" }, { "id": "b" }] }""";
        using var app = TestApp.Blank(new()
        {
            Files =
            {
                ["Assets/GameRes/guanka/item_Fruit.json"] = file,
                ["Assets/GameRes/image/words/a.png"] = "a",
                ["Assets/GameRes/image/words/b.png"] = "b",
            },
        });

        GameLevelParse.main.ParseGuankaItemId(group);

        // The "type" of the file names the picture folder, hence `image/words`.
        Assert.Equal(ids.Split().Select(id => $"GameRes/image/words/{id}.png"),
            GameLevelParse.main.listGuankaItemId.Select(item => item.pic));
    }

    /// <summary>
    /// Items are counted from 1 in the warning. Of two equal ids the first stays and the second is
    /// named. The fault of the missing picture ends inside its path, because only the beginning of
    /// the warning is compared.
    /// </summary>
    [Theory]
    [InlineData("""[{ "pinyin": "x" }, { "id": "apple" }]""", """item 1: it has no "id";""")]
    [InlineData("""[{ "id": 5 }, { "id": "apple" }]""", """item 1: "id" is not a text;""")]
    [InlineData("""[{ "id": "lemon", "pinyin": [] }, { "id": "apple" }]""", """item 1: "pinyin" is not a text;""")]
    [InlineData("""[{ "id": "nothing" }, { "id": "apple" }]""", "item 1: there is no picture \"GameRes/CloudRes/Image/Fruit/")]
    [InlineData("""[{ "id": "apple" }, { "id": "apple" }, { "id": "lemon" }]""", """item 2: the id "apple" comes twice;""")]
    public void A_level_item_that_cannot_be_shown_is_left_out_and_named_with_its_file(string items, string fault)
    {
        using var app = TestApp.Blank(new()
        {
            Files = { ["Assets/GameRes/CloudRes/Level/Fruit.json"] = $$"""{ "items": {{items}} }""" },
            AllowMissingKeys = true,
        });

        var ids = GameLevelParse.main.ReadItemsOfPlace(0).Select(item => item.id).ToList();
        // The second read must not add a second warning; `Assert.Single` below would fail on it.
        GameLevelParse.main.ReadItemsOfPlace(0);

        Assert.DoesNotContain(ids, id => id is "" or "5" or "nothing" || ids.Count(other => other == id) > 1);
        Assert.Contains("apple", ids);
        Assert.StartsWith($"GameRes/CloudRes/Level/Fruit.json: {fault}", Assert.Single(app.Warnings));
    }

    [Fact]
    public void A_chain_longer_than_that_of_the_first_place_loses_its_end_with_one_line()
    {
        using var app = TestApp.Blank(new()
        {
            Files = { ["Assets/GameRes/CloudRes/Level/Fruit.json"] = """{ "items": [{ "id": "apple" }, { "id": "lemon" }] }""" },
        });
        var places = Levels.ParsePlaceList().Select(place => place.id).ToList();

        var ball = GameLevelParse.main.ReadItemsOfPlace(places.IndexOf("Ball"));
        var match = GameLevelParse.main.ReadItemsOfPlace(places.IndexOf(GameData.GAMAE_ID_Match));

        // "Ball" has 11 items and keeps as many as the first place has, 2, so 9 are left out.
        // "Match" is not cut and keeps its 16.
        Assert.Equal((2, 16), (ball.Count, match.Count));
        Assert.Equal("GameRes/CloudRes/Level/Ball.json: the chain has 11 items, more than the 2 of "
            + "GameRes/CloudRes/Level/Fruit.json; the last 9 are left out.", Assert.Single(app.Warnings));
    }

    /// <summary>
    /// The wrong place stands between two good ones, so it is number 2 and both neighbours must
    /// survive it. For the repeated "Fruit", the first one stays.
    /// </summary>
    [Theory]
    [InlineData("""{ "title": "STR_PLACE_Fruit" }""", """place 2: it has no "id";""")]
    [InlineData("""{ "id": 7 }""", """place 2: "id" is not a text;""")]
    [InlineData("""{ "id": "Fruit" }""", """place 2: the id "Fruit" comes twice;""")]
    [InlineData("""{ "id": "Ball", "skip": "yes" }""", """place 2: "skip" is not true or false;""")]
    [InlineData("""{ "id": "Ball", "type": 3 }""", """place 2: "type" is not a text;""")]
    public void A_place_that_is_wrong_is_left_out_and_named_with_the_list(string place, string fault)
    {
        using var app = TestApp.Blank(new()
        {
            Files = { [PlaceList] = $$"""{ "places": [{ "id": "Fruit" }, {{place}}, { "id": "Match" }] }""" },
        });

        Assert.Equal(["Fruit", "Match"], Levels.ParsePlaceList().Select(each => each.id));
        Assert.StartsWith($"GameRes/place/place_list.json: {fault}", Assert.Single(app.Warnings));
    }
}
