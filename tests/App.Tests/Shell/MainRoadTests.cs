/*
 * Follows the main routes through the app, from consent or home through places and levels into a
 * game and back out. Where only the route matters, ProbeGame takes the place of the real game and
 * records each start as a pair of place and level. The last test opens the real games instead and
 * checks that leaving them clears the shared scene state.
 */
namespace Ombrix.Tests;

public class MainRoadTests
{
    [Theory]
    [EveryLook]
    public void A_new_user_gets_from_consent_into_a_game_and_by_the_back_key_out_of_the_app(Look look)
    {
        using var app = TestApp.Boot(ProbeGame.In(new(look)));

        app.Snapshot("privacy").Tap("BtnYes").Snapshot("home").Tap("BtnMerge").Snapshot("places").TapCell(2);
        // Cell 2 was tapped, so the one start recorded is place 2 at level 0.
        Assert.Equal([(2, 0)], app.Find<ProbeGame>().Started);

        PopUpManager.main.ShowByKey<UIGameWin>("UIGameWin");
        app.Settle().Snapshot("game-win").Tap("BtnRestart");
        PopUpManager.main.ShowByKey<UIGameFail>("UIGameFail");
        app.Settle().Snapshot("game-fail");
        Assert.False(app.Shows("BtnRevive"));

        // The first press closes the fail popup and the second leaves the game, after which
        // neither its board nor its background sprite may remain.
        app.PressBack().PressBack();
        Assert.True(app.Shows<UIPlaceControllerMerge>());
        Assert.False(app.Shows("ProbeBoard"));
        Assert.Null(AppSceneBase.main.objSpriteBg!.Require<SpriteDrawer>().Sprite);

        // Two more presses lead from the places to home and on to the exit question. No keeps the
        // app running, so its exit code stays null until the question is answered with Yes.
        app.PressBack().PressBack().Snapshot("exit").Tap("BtnNo");
        Assert.Null(app.ExitCode);
        app.PressBack().Tap("BtnYes");
        Assert.Equal(0, app.ExitCode);
        Assert.Empty(app.Warnings);

        Assert.True(app.Restart().Shows<UIHomeMerge>());
    }

    [Theory]
    [EveryLook]
    public void The_sticker_app_leads_from_its_play_button_to_a_place_in_that_places_mode(Look look)
    {
        using var app = TestApp.AtHome(ProbeGame.In(new AppSetup(look).WithTwoStickerPlaces()));

        app.Snapshot("home-sticker").Tap("BtnPlay").Snapshot("places-sticker").TapCell(1);
        Assert.Equal((1, 12), (GameManager.main.gameMode, LevelManager.main.maxGuankaNum));

        // With two places, the one after place 1 is place 0. Mode and level count must follow it,
        // from 1 and 12 to 0 and 18.
        LevelManager.main.GotoNextPlace();
        Assert.Equal((0, 18), (GameManager.main.gameMode, LevelManager.main.maxGuankaNum));
        Assert.Equal([(1, 0), (0, 0)], app.Find<ProbeGame>().Started);
    }

    [Theory]
    [EveryLook]
    public void Levels_open_up_to_the_one_after_the_last_won(Look look)
    {
        // Level 13 is stored as the last one won in place 1, so 14 may be played and 15 may not.
        using var app = TestApp.AtHome(ProbeGame.In(new(look) { Stored = { ["KEY_GAME_LEVEL_PLACE_FINISH1"] = 13 } }));

        app.Tap("BtnMatch").Snapshot("levels");
        // Tapped levels are sent to ProbeGame from here on, so this has to be set before the first
        // cell is tapped.
        GuankaViewController.main.toController = OtherGameController.main;
        Assert.Equal(33, app.FindAll("Tile").Count);
        Assert.Equal(14, app.FindAll("Tile/Number").Count);

        Assert.False(app.TapCell(15).Shows<ProbeGame>());
        Assert.Equal([(1, 14)], app.TapCell(14).Find<ProbeGame>().Started);
    }

    /// <summary>
    /// A null tile marks a button that opens its game directly; otherwise the number is the cell to
    /// tap on the screen in between.
    /// </summary>
    [Theory]
    [InlineData("merge", "BtnMerge", 0, "UIGameMerge")]
    [InlineData("merge", "BtnMerge", 1, "UIGameMatch")]
    [InlineData("merge", "BtnMerge", 3, "UIGameMergeZuma")]
    [InlineData("merge", "BtnMerge", 4, "UIGameLearn")]
    [InlineData("merge", "BtnZuma", null, "UIGameMergeZuma")]
    [InlineData("merge", "BtnMatch", 0, "UIGameMatch")]
    [InlineData("merge", "BtnLearn", null, "UIGameLearn")]
    [InlineData("merge", "BtnFillColor", 0, "UIGameFillColor")]
    [InlineData("ring", "BtnZuma", null, "UIGameMergeZuma")]
    [InlineData("sticker", "BtnPlay", 0, "UIGameSticker")]
    public void Every_way_in_opens_its_game_and_leaving_empties_the_world(string name, string button, int? tile, string screen)
    {
        using var app = TestApp.AtHome(new() { App = name }).Settle().Tap(button);
        if (tile is { } index)
        {
            app.TapCell(index);
        }

        Assert.Equal(screen, UIGameBase.running?.GetType().Name);
        app.PressBack();

        var scene = AppSceneBase.main;
        Assert.Null(UIGameBase.running);
        // Exactly one child may be left in the main world, the sprite drawer, and it must hold no
        // sprite.
        Assert.Null(Assert.Single(scene.objMainWorld.Children).Require<SpriteDrawer>().Sprite);
        Assert.False(DataCommon.main.disableLayout);
        Assert.Empty(app.Warnings);
    }
}
