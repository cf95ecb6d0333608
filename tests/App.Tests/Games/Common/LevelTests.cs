namespace Ombrix.Tests;

public class LevelTests
{
    private const int LastPlace = -1;

    private const string PlaceList = "Assets/GameRes/place/place_list.json";

    private static LevelManager Levels => LevelManager.main;

    [Fact]
    public void Each_place_keeps_its_highest_win_until_it_is_restarted()
    {
        using var app = TestApp.Blank();
        Assert.Equal((0, -1), (Levels.gameLevel, Levels.gameLevelFinish));

        (Levels.gameLevel, Levels.gameLevelFinish) = (9, 9);
        Levels.gameLevelFinish = 2;
        Levels.placeLevel = 1;
        Assert.Equal((0, -1), (Levels.gameLevel, Levels.gameLevelFinish));

        app.Restart();
        Assert.Equal((9, 9), (Levels.gameLevel, Levels.gameLevelFinish));
        Levels.ResetPlace();
        Assert.Equal((0, -1), (Levels.gameLevel, Levels.gameLevelFinish));
    }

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
        Settings.SetInt($"KEY_GAME_LEVEL_PLACE{place}", stored);
        MainViewController.main.Push(OtherGameController.main);
        var game = app.Step().Find<ProbeGame>();
        Levels.placeLevel = place;

        Action act = move switch
        {
            nameof(LevelManager.GotoNextLevel) => () => Levels.GotoNextLevel(),
            nameof(LevelManager.GotoPreLevel) => () => Levels.GotoPreLevel(),
            _ => Levels.GotoNextLevelWithoutPlace,
        };
        act();

        Assert.Equal([(newPlace, newLevel)], game.Started.Skip(1));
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
        using var app =
            TestApp.Blank(new() { Channel = channel, Files = { [PlaceList] = list }, Stored = { ["app_check_finished"] = 1 } });

        Assert.Equal(
            [
                (0, "none", "drop", "Fruit", "STR_PLACE_Fruit", "GameRes/place/image/Fruit.png", false),
                (2, "video", "", "Free", "Balls", "", locksByAds),
            ],
            Levels.ParsePlaceList().Select(p => (p.index, p.type, p.gameType, p.gameId, p.title, p.pic, p.isAd)));
        Assert.Null(Levels.GetPlaceItemInfo(-1) ?? Levels.GetPlaceItemInfo(2));
    }

    [Theory]
    [InlineData(PlaceList, "{ broken")]
    [InlineData("Assets/GameRes/CloudRes/Level/Fruit.json", "{ broken")]
    [InlineData("Assets/GameRes/CloudRes/Level/Fruit.json", """{ "items": [3, null, {}] }""")]
    public void A_damaged_file_is_named_once_and_the_player_can_go_back(string file, string text)
    {
        using var app = TestApp.AtHome(ProbeGame.In(new() { Files = { [file] = text } }));

        app.Tap("BtnMerge").PressBack();

        Assert.True(app.Shows<UIHomeMerge>());
        Assert.Contains(Path.GetFileName(file), Assert.Single(app.Warnings));
    }

    [Fact]
    public void The_photo_place_shows_saved_photos_and_the_first_place_otherwise()
    {
        using var app = TestApp.Blank();
        var parser = GameLevelParse.main;
        File.WriteAllText(parser.GetSaveCustomImagePath("apple"), "photo");
        Assert.Equal(parser.GetImagePathDefault("apple"), parser.GetImagePath("apple"));

        Levels.placeLevel = Levels.ParsePlaceList().FindIndex(place => place.id == GameData.Place_Custom);

        Assert.Equal("photo", File.ReadAllText(parser.GetImagePath("apple")));
        Assert.Equal(parser.GetImagePathDefault("lemon"), parser.GetImagePath("lemon"));
        Assert.True(FileUtil.FileIsExist(parser.GetParticleImagePath("apple")));
        Assert.Equal("", parser.GetSaveCustomImagePath("../settings"));
    }

    [Theory]
    [InlineData(2, "a b")]
    [InlineData(5, "a b a b a")]
    public void Learning_ids_are_filled_up_to_whole_groups(int group, string ids)
    {
        const string file = """{ "type": "words", "items": [{ "id": "a" }, { "id": "b" }] }""";
        using var app = TestApp.Blank(new() { Files = { ["Assets/GameRes/guanka/item_Fruit.json"] = file } });

        GameLevelParse.main.ParseGuankaItemId(group);

        Assert.Equal(ids.Split().Select(id => $"GameRes/image/words/{id}.png"),
            GameLevelParse.main.listGuankaItemId.Select(item => item.pic));
    }
}
