/*
 * Plays the ring game through its screens: from home to a loss, by way of the list of places, and
 * on its own for screenshots. The first test shoots carefully to gain points, then at random until
 * the ring is full. The others check that the ring leaves the chosen place and the scene in order,
 * and that the automatic play reports through callbackUIFinish when it is done.
 */
using static Ombrix.Tests.RingPlayer;

namespace Ombrix.Tests;

public sealed class RingScreenTests
{
    private const int RingPlace = 3;

    [Theory]
    [EveryLook]
    public void The_ring_app_is_played_from_its_home_to_a_loss(Look look)
    {
        using var app = Open(new(look) { App = "ring" });
        for (var shot = 0; shot < 40; shot++)
        {
            app.Shoot(Carefully()).AwaitTurn();
        }

        Assert.True(GameData.main.score > 0);
        // The finger stays down during the snapshot, so that aiming is in the picture.
        app.Host.Press(Towards(60));
        app.Snapshot("ring").Host.Release(Towards(60));
        for (var shot = 0; shot < 200 && !GameData.main.isFail; shot++)
        {
            app.Host.Tap(Towards(Dice.Range(0f, 360)));
            app.Settle().AwaitTurn();
        }

        app.WaitUntil(app.Shows<UIGameFail>, 6).Settle().Snapshot("ring-lost");
    }

    [Fact]
    public void The_ring_plays_the_first_place_whichever_was_visited_and_leaves_nothing_behind()
    {
        using var app = TestApp.AtHome().Tap("BtnMerge").TapCell(RingPlace).Shoot(90);
        Assert.Equal(0, LevelManager.main.placeLevel);

        // The game is left with this shot still on its way, the moment at which an item could
        // outlive its board.
        app.Host.Tap(Towards(0));
        app.PressBack().PressBack();
        Assert.True(HomeViewController.main.isActive);
        Assert.False(app.Shows<UIMergeItem>() || app.Shows<GameMergeZuma>());

        // The custom place was the last one set, but the ring must not take over its button for
        // choosing pictures.
        LevelManager.main.placeLevel = DropPlayer.CustomPlace;
        Assert.False(app.Tap("BtnZuma").Shows("BtnImageSelect"));
    }

    [Theory]
    [InlineData(0, 10, 7.2f, false)]
    [InlineData(1, 100, 72, false)]
    [InlineData(2, 10, 3, true)]
    public void For_a_screenshot_it_plays_itself_and_reports_a_filled_ring(int level, int taps, float seconds, bool showsProp)
    {
        using var app = TestApp.AtHome(new() { App = "ring" });
        (Device.main.isScreenShot, GameData.main.autoClickCount, LevelManager.main.gameLevel) = (true, taps, level);
        var isReady = false;
        GameViewController.main.callbackUIFinish = () => isReady = true;
        GameManager.main.GotoGame(HomeViewController.main);
        var first = app.Wait(0.5f).Find<GameMergeZuma>().uiItemCenter;

        // Half a second has passed already, so this looks 0.2 seconds before the expected end: at
        // 7.0 for ten taps and 71.8 for a hundred, about 0.72 seconds a tap.
        Assert.False(app.Wait(seconds - 0.7f).Shows<UIGameFail>() || isReady);
        app.WaitUntil(() => isReady);

        Assert.False(first!.isNew);
        Assert.InRange(Board.Fullness, 0.5f, 1);
        Assert.Equal(showsProp, app.Shows<UIPopProp>());
    }
}
