/*
 * Plays the merge game in which items fall into a crate, with the physics running. Helpers such as
 * `Open`, `Put`, `Board` and `Dropped` come from the static import of `DropPlayer`: `Put` sets an
 * item of a given rank at a point, while `Play` and `PlayUntil` drop items as a player would.
 * Positions are in world units and pass through `OnScreen` where a finger is meant. Most tests let
 * time run after an action, because merging, resting and losing take some frames, and then check
 * the items, the pop-ups and the shared layout switch.
 */
using static Ombrix.Tests.DropPlayer;

namespace Ombrix.Tests;

public class DropBoardTests
{
    /// <summary>
    /// Ranks count from 0. Two items of the rank below merge into the goal, and goal items stay as
    /// they are.
    /// </summary>
    private const int GoalRank = 10;

    [Theory]
    [InlineData(Look.TabletEnglish)]
    [InlineData(Look.PhoneChinese)]
    public void A_careful_player_wins_and_can_start_again(Look look)
    {
        using var app = Open(new(look));

        // Without props or foresight this player wins a game in two or three.
        app.PlayUntil<UIGameWin>(Carefully, pause: 1.2f, games: 20);

        Assert.True(app.Shows<UIGameWin>());
        Assert.Contains(Dropped, item => item.id == MergeChain.Goal);
        Assert.Equal(0, LevelManager.main.gameLevelFinish);

        app.Tap("BtnRestart");

        // A new game has one item, the waiting one, and it is the first of the chain.
        Assert.Equal(MergeChain.IdAt(0), Assert.Single(Board.listItem).id);
        Assert.Equal(0, GameData.main.score);
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(false, 1f, 10f)]
    [InlineData(true, 1f, 10f)]
    public void A_careless_player_loses_once_and_nothing_leaves_the_crate(bool phone, float bounce, float speed)
    {
        using var app = Open(new() { Phone = phone, Stored = { ["KEY_GAME_BOUNCE"] = bounce, ["KEY_GAME_SPEED"] = speed } });

        // Aims beyond the walls as well.
        app.PlayUntil<UIGameFail>(() => Anywhere() * 1.2f, pause: 0.25f, games: 3, afterEachFrame: () =>
            Assert.True(Board.listItem.TrueForAll(IsInCrate)));
        // The dead line gets its full time three times over after the loss, so a second fail
        // pop-up would have come by now.
        app.Wait(3 * UIDeadLine.MaxTime);

        Assert.IsType<UIGameFail>(Assert.Single(AppSceneBase.main.listPopup));
        // Layout is switched off during play; it must be on again once the game has ended.
        Assert.False(DataCommon.main.disableLayout);
        Assert.Equal(-1, LevelManager.main.gameLevelFinish);
    }

    [Theory]
    [InlineData(Look.TabletEnglish, 0f, 0f)]
    [InlineData(Look.PhoneChinese, 0f, 0f)]
    [InlineData(Look.TabletChinese, 1f, 0f)]
    [InlineData(Look.PhoneEnglish, 1f, 10f)]
    public void A_pile_comes_to_rest_on_the_floor_and_lets_the_process_sleep(Look look, float bounce, float speed)
    {
        using var app = Open(new(look) { Stored = { ["KEY_GAME_BOUNCE"] = bounce, ["KEY_GAME_SPEED"] = speed } });
        app.Play(Anywhere, pause: 0.4f, maxDrops: 50);

        // The finger stays down for the picture, so that it shows an item being aimed. The release
        // follows, with 20 seconds for the pile to come to rest.
        app.Host.Press(OnScreen(new Vector2(0, 1))).Move(OnScreen(new Vector2(1, 1))).Wait(2);
        app.Snapshot("drop").Host.Release(OnScreen(new Vector2(1, 1))).Wait(20);

        Assert.All(Dropped, item => Assert.True(item.body.IsAsleep));
        // The lowest edge in the pile must meet the floor, neither sunk into it nor hanging above
        // it.
        Assert.Equal(Board.crate.Inside.Y, Dropped.Min(item => item.collider.Bounds.Y), 0.02f);
        // Twins closer than two radii would touch, and touching twins have to merge.
        Assert.DoesNotContain(Dropped, item => Dropped.Exists(other => other != item && other.id == item.id
            && Vector3.Distance(item.Transform.Position, other.Transform.Position) < 2 * item.Radius));
        // A pile that had ended the game would not show how a running one comes to rest.
        Assert.False(HasEnded);
        Assert.True(app.Host.Run.IdleSeconds > 0);
    }

    [Fact]
    public void Twins_merge_and_score_but_a_third_stays()
    {
        using var app = Open();
        var floor = Board.crate.Inside.Y;
        var radius = Put(2, 0, floor + 1).Radius;
        app.Settle();

        // The middle item lies at 0, so a distance of 1.9 radii makes both outer ones touch it,
        // while they are 3.8 radii from each other. One pair merges into rank 3 and one item of
        // rank 2 is left.
        Put(2, -1.9f * radius, floor + radius);
        Put(2, 1.9f * radius, floor + radius);
        app.Wait(2);

        Assert.Equal([2, 3], Dropped.Select(item => MergeChain.RankOf(item.id)).Order());
        Assert.Contains("Score:30", app.Texts());
        // One sound for one merge; a second merge would also change the score above.
        Assert.Single(app.Machine.Sound.Played, name => name.EndsWith("MergeTwoItem"));
        Assert.False(app.Shows<ParticleMerge>());
    }

    [Fact]
    public void Goal_items_never_merge_and_a_won_board_is_not_lost_afterwards()
    {
        using var app = Open(new() { Phone = true });
        Put(GoalRank, 0, -3);
        // These two fall together and become a goal item, which wins the game while the first goal
        // item lies below.
        Put(GoalRank - 1, 0, -0.5f);
        Put(GoalRank - 1, 0, 1.8f);
        app.Wait(3);
        for (var i = 0; i < 7; i++)
        {
            Put(GoalRank, Anywhere() / 2, 3.5f);
            app.Settle();
        }

        app.Wait(3 * UIDeadLine.MaxTime);

        // One goal item was put in, one was merged and seven were added: all 9 are still there, so
        // none of them merged.
        Assert.Equal(9, Dropped.Count(item => item.id == MergeChain.Goal));
        // The dead line did trip, so the check below shows that the win holds against a real loss
        // and not against a quiet board.
        Assert.True(app.Find<UIDeadLine>().isGameFail);
        Assert.IsType<UIGameWin>(Assert.Single(AppSceneBase.main.listPopup));
    }

    [Fact]
    public void A_drag_goes_on_when_the_item_under_the_finger_merges_away()
    {
        using var app = Open();
        var touched = Put(3, 0, -3);
        app.Settle().Host.Press(OnScreen(touched));
        // The finger is on the item in the pile, but the drag moves the waiting one. It is kept
        // here, since another may wait after the release.
        var held = Board.Waiting!;

        // The twin lands on the touched item and both vanish while the finger is still down.
        Put(3, 0, -2);
        app.Settle().Host.Move(OnScreen(new Vector2(2, 0))).Release(OnScreen(new Vector2(2, 0)));

        // The touched item is gone, and the held one is no longer new, so the release did drop it.
        Assert.False(touched.IsAlive() || held.isNew);
        Assert.Equal(2, held.Transform.Position.X, 0.02f);
    }

    [Fact]
    public void A_banner_raises_the_floor_with_the_items_on_it()
    {
        using var app = Open();
        app.DropAt(0).Wait(2);
        // The floor is noted before the banner comes, since the crate is changed by it.
        var (item, floor) = (Dropped[0], Board.crate.Inside.Y);

        AdKitCommon.main.AdBannerDidReceiveAd("1024:90");
        app.Settle();

        Assert.True(Board.crate.Inside.Y > floor + 1);
        // The item must rise with the floor; if it stayed, its lower edge would be more than one
        // unit below.
        Assert.Equal(Board.crate.Inside.Y, item.collider.Bounds.Y, 0.03f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(24)]
    [InlineData(70)]
    public void Under_any_status_bar_the_waiting_item_passes_between_the_score_and_the_dead_line(int height)
    {
        using var app = Open(new() { Build = BuildFlags.Android, Phone = true, Android = phone => phone.TopBarHeight = height });

        // Checked with the item of rank 3, taken as the largest that has to pass.
        var largest = Board.CreateItem(MergeChain.IdAt(3)).collider.Bounds;

        // This compares on the screen and the next line in the world; in both, y grows upwards, so
        // the item's top stays under the score and its lower edge over the line.
        Assert.True(OnScreen(largest.Max).Y < UIGameMerge.main!.imageScoreBg.Transform.WorldRect.Y);
        Assert.True(largest.Y > Board.crate.deadLine.Object.Require<BoxCollider>().Bounds.Top);
    }

    [Fact]
    public void Leaving_takes_the_board_away_and_switches_layout_on()
    {
        using var app = Open();
        app.DropAt(0);
        Assert.True(DataCommon.main.disableLayout);

        // The layout switch is shared with the other screens, so leaving has to turn it back on.
        app.PressBack();

        Assert.False(DataCommon.main.disableLayout || app.Shows<UIMergeItem>() || app.Shows<UIGameMerge>());
    }

    /// <summary>
    /// With one item in the chain twins have nothing to become, so all three drops stay. A broken
    /// file gives nothing to drop.
    /// </summary>
    [Theory]
    [InlineData("""{ "items": [ { "id": "lemon" } ] }""", 3)]
    [InlineData("{ broken", 0)]
    public void A_chain_too_short_to_merge_does_no_harm(string level, int dropped)
    {
        using var app = Open(new() { Files = { ["Assets/GameRes/CloudRes/Level/Fruit.json"] = level } });

        app.Play(() => 0, pause: 1, maxDrops: 3);

        Assert.Equal(dropped, Dropped.Count);
        Assert.False(app.Tap("BtnBack").Shows<UIGameMerge>());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void For_screenshots_the_game_plays_itself_and_reports_when_it_is_ready(int level, bool showsProp)
    {
        using var app = TestApp.Blank(new() { Stored = { ["KEY_GAME_LEVEL_PLACE0"] = level } });
        var isReady = false;
        (Device.main.isScreenShot, GameData.main.autoClickCount) = (true, 60);
        // Set before the game is entered, so that its report cannot come too early to be heard.
        GameViewController.main.callbackUIFinish = () => isReady = true;

        app.Enter(FruitPlace).WaitUntil(() => isReady, seconds: 15);

        Assert.True(Dropped.Count >= 5);
        Assert.Equal(showsProp, app.Shows<UIPopProp>());
    }

    [Fact]
    public void The_game_type_Box_opens_an_empty_board()
    {
        using var app = Open(new() { Config = { ["APP_SUBTYPE"] = "Box" } });

        Assert.True(app.Shows<GameMergeBox>());
        Assert.False(app.Tap("BtnBack").Shows<GameMergeBox>());
    }

    [Fact]
    public void A_spark_can_be_cut_out_of_an_item()
    {
        using var app = Open();
        Board.ShowDeleteParticle(default, MergeChain.Goal);

        // The picture belongs to the caller, so `using` frees it.
        using var spark = app.Find<ParticleMerge>().GetTexParticleBak(MergeChain.Goal)!;

        // The pixel at (256, 256) is opaque, and one about 212 pixels away from it is fully clear,
        // so the picture is cut to a shape.
        Assert.Equal((1, 0), (spark.GetPixel(256, 256).A, spark.GetPixel(100, 400).A));
    }

    /// <summary>
    /// The crate is made smaller by the radius on each side, so testing the centre tests the whole
    /// item. The 0.1 leaves 0.05 of play at each wall: an item of radius 0.5 may have its centre
    /// 0.45 from the wall.
    /// </summary>
    private static bool IsInCrate(UIMergeItem item) =>
        Rect.Around(Board.crate.Inside.Centre, Board.crate.Inside.Size - new Vector2(2 * item.Radius - 0.1f))
            .Contains(item.Transform.Position.XY());
}
