/*
 * Runs the screens around a running game in a headless app: the fail pop-up and its video, the
 * banner, the review question, a locked place, the tile grid and the flying score. The tests open
 * a `TestApp`, move through it by taps on named buttons, and then compare what is shown with what
 * the `main` singletons hold. Where level starts matter, a `ProbeGame` takes the place of the real
 * game and its `Started` list tells which levels were begun. The singletons are set after the app
 * is open, and the app is disposed at the end of the test.
 */
namespace Ombrix.Tests;

public class GameScreenTests
{
    /// <summary>
    /// Long enough for a test video to end and report, so that the checks after the wait see its
    /// result.
    /// </summary>
    private const float VideoSeconds = 6;

    /// <summary>A phone whose store has passed the app, without interstitials to cover the screen.</summary>
    private static TestApp OnReviewedPhone(AppSetup setup) =>
        TestApp.AtHome(ProbeGame.In(
            setup with { Build = BuildFlags.Android, Channel = "vivo", Config = new() { ["NO_AD_DAY"] = "99" } }));

    /// <summary>
    /// The level is set before the controller is pushed, because `ProbeGame` reads `gameLevel` in
    /// `OnStart` and notes it. So `Started` holds (0, 4) when the fail pop-up opens.
    /// </summary>
    private static ProbeGame LoseAtLevel4(TestApp app)
    {
        (LevelManager.main.gameLevel, LevelManager.main.gameLevelFinish) = (4, 3);
        MainViewController.main.Push(OtherGameController.main);
        PopUpManager.main.ShowByKey<UIGameFail>("UIGameFail");
        return app.Settle().Find<ProbeGame>();
    }

    [Theory]
    [EveryLook]
    public void A_video_revives_the_running_game_at_its_level_and_a_restart_forgets_the_place(Look look)
    {
        using var app = OnReviewedPhone(new(look));
        var game = LoseAtLevel4(app);

        app.Snapshot("game-fail-revive").Tap("BtnRevive").Wait(VideoSeconds);
        Assert.False(app.Shows<UIGameFail>());
        Assert.Equal(3, LevelManager.main.gameLevelFinish);

        // Somebody else's video is not a second revival.
        AdKitCommon.main.ShowAdVideo(onResult: null);
        PopUpManager.main.ShowByKey<UIGameFail>("UIGameFail");
        app.Wait(VideoSeconds).Tap("BtnRestart");

        // The first entry comes from the opening, the second from the revival at level 4, the
        // third from the restart at level 0. A revival by the foreign video would add a fourth.
        Assert.Equal([(0, 4), (0, 4), (0, 0)], game.Started);
        // -1 means that no level is won, so the restart has dropped the 3 as well.
        Assert.Equal(-1, LevelManager.main.gameLevelFinish);
    }

    [Fact]
    public void A_failed_video_can_be_tried_again_or_given_up()
    {
        using var app = OnReviewedPhone(new());
        var game = LoseAtLevel4(app);
        // All these sources fail together, so that changing from one to another of them cannot
        // bring a video after all.
        app.Android.FailingAdSources.UnionWith(
            [DataAd.main.mainSourceVideo, Source.ADMOB, Source.KAVRO, Source.MOBVISTA, Source.VUNGLE, Source.GDT]);

        // Giving up the retry leads back to the fail pop-up, where the player can still choose.
        app.Tap("BtnRevive").Tap("BtnNo");
        Assert.True(app.Shows<UIGameFail>());

        // The tap comes first and fails; the sources recover only afterwards. In the other order
        // there would be no failure to retry with `BtnYes`.
        app.Tap("BtnRevive").Android.FailingAdSources.Clear();
        app.Tap("BtnYes").Wait(VideoSeconds);
        // One start from the opening and one from the video that worked; the two failed tries add
        // none.
        Assert.Equal(2, game.Started.Count);
    }

    [Fact]
    public void The_banner_s_height_is_kept_for_layout_and_the_banner_goes_with_the_game()
    {
        using var app = TestApp.AtHome(ProbeGame.In(new() { Build = BuildFlags.Android }));
        app.Tap("BtnMerge").TapCell(0);

        AdKitCommon.main.AdBannerDidReceiveAd("320:50");
        Assert.Equal(62 + Device.heightSystemHomeBar, GameManager.main.heightAdScreen);
        // The canvas has two units to one of the screen here, so the same height is kept in both
        // measures.
        Assert.Equal(2 * GameManager.main.heightAdScreen, GameManager.main.heightAdCanvas, 0.1f);

        app.PressBack();
        // The last call counts, since the banner may have been shown and hidden before.
        Assert.Contains("False", app.Android.Calls.Last(call => call.Method == "adBanner_show").ToString());
    }

    [Fact]
    public void A_review_is_asked_for_from_the_second_day_until_the_user_agrees()
    {
        using var app = OnReviewedPhone(new());
        AppVersion.main.appVersionBase!.strUrlComment = "https://store.example/rate";
        // Replacing the root controller counts as another opening of the app, so one test can open
        // it several times and move the clock in between.
        bool OpeningAsks()
        {
            MainViewController.main.Replace(GameViewController.main);
            return app.Settle().Shows<UIViewAlert>();
        }

        Assert.False(OpeningAsks());
        app.Machine.Now += TimeSpan.FromDays(1);
        Assert.True(OpeningAsks());
        app.Tap("BtnNo");
        // A "no" is not kept: the next opening on the same day asks again.
        Assert.True(OpeningAsks());
        app.Tap("BtnYes").PassGate();

        Assert.Equal(["https://store.example/rate"], app.Machine.OpenedUrls);
        // The restart makes the answer come from storage, and five days more show that no later
        // day brings the question back.
        app.Restart().Machine.Now += TimeSpan.FromDays(5);
        Assert.False(OpeningAsks());
    }

    [Fact]
    public void A_locked_place_opens_at_once_under_its_video()
    {
        const string list = """{ "places": [{ "id": "Outdoors" }, { "id": "Sea", "type": "video" }] }""";
        using var app = OnReviewedPhone(new() { App = "sticker", Files = { ["Assets/GameRes/place/place_list.json"] = list } });

        // The place without a type carries no video mark, so there is a single one for the two
        // places.
        Assert.Single(app.Tap("BtnPlay").FindAll("Picture/Video"));
        app.TapCell(1);

        // Both are there at the same moment: the game is opened behind the video and does not wait
        // for its end.
        Assert.True(app.Shows<ProbeGame>() && app.Shows("TestVideo"));
    }

    [Fact]
    public void A_game_without_a_template_can_be_left()
    {
        using var app = TestApp.AtHome(new() { Config = { ["APP_SUBTYPE"] = "Unbuilt" }, AllowMissingKeys = true });

        app.Tap("BtnMerge").TapCell(0);
        Assert.Null(UIGameBase.running);

        Assert.True(app.Tap("BtnBack").Shows<UIPlaceController>());
    }

    [Fact]
    public void Tiles_keep_their_size_through_layouts_and_follow_a_turn_of_the_screen()
    {
        using var app = TestApp.AtHome();
        var grid = app.Tap("BtnMatch").Find<UITileGrid>();

        app.Resize(800, 600).Resize(1024, 768);
        // 11 tiles in 3 rows make room for the 33 tiles that are counted below. The size in
        // between, 800 by 600, must leave no trace in the cell height.
        Assert.Equal((11, 186, 3), (grid.oneCellNum, grid.heightCell, grid.numRows));
        app.Resize(576, 1024);
        Assert.Equal((6, 192, 33), (grid.oneCellNum, grid.heightCell, app.FindAll("Tile").Count));
    }

    [Fact]
    public void A_new_score_takes_over_the_flight_of_the_last()
    {
        using var app = TestApp.Blank();
        var number = UI.Instantiate(UI.FindTemplate<UIScoreNumber>("UIScoreNumber")!, AppSceneBase.main.canvasMain.Object);
        number.UpdateScore();
        Assert.Empty(app.Texts());

        GameData.main.addScore = 4;
        number.UpdateScore();
        app.Wait(0.8f);
        (GameData.main.addScore, GameData.main.fromPosScoreWorld) = (8, new(0, -2.5f, 0));
        number.UpdateScore();
        // The flight starts at the world position: -2.5 becomes -384 on the canvas, at 153.6
        // canvas units to one world unit.
        Assert.Equal(-384, number.Transform.AnchoredPosition.Y, 0.5f);

        // A flight lasts between 0.8 and 1.1 seconds. By now 1.6 seconds have passed since the
        // "+4", so its end would have cleared the text if it were still running beside the new
        // one.
        Assert.Equal(["+8"], app.Wait(0.8f).Texts());
        Assert.Empty(app.Wait(0.3f).Texts());
        Assert.Equal(128, number.Transform.AnchoredPosition.Y, 0.5f);
    }
}
