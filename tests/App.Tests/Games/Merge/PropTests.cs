/*
 * Checks the hammer, bomb and magic props of the drop game, together with the pop-ups, tool bar,
 * video report, simulated taps and size animation around them. A prop is opened by its button and
 * confirmed with BtnYes; hammer and bomb then wait for a tap on an item, while magic changes the
 * waiting item itself. The tests place items with Put where a known outcome is needed and read the
 * result from the board's list, so they depend on app.Settle to let falls and animations finish
 * first.
 */
using static Ombrix.Tests.DropPlayer;

namespace Ombrix.Tests;

public class PropTests
{
    [Theory]
    [InlineData("BtnHammer", new[] { 1, 2 })]
    [InlineData("BtnBomb", new[] { 2 })]
    public void Hammer_and_bomb_strike_the_tapped_item_once_and_drop_nothing(string button, int[] ranksLeft)
    {
        using var app = Open();
        var (target, _, bystander) = (Put(1, -3, -3), Put(1, 0, -3), Put(2, 3, -3));
        // The drop is tried while the prop waits for its target. Had it worked, a further rank
        // would turn up in the list below.
        app.Settle().Tap(button).Tap("BtnYes").DropAt(1);

        // The second tap follows at once and must not strike: the hammer takes one item of rank 1,
        // the bomb both, and rank 2 survives either.
        app.Host.Tap(OnScreen(target)).Tap(OnScreen(bystander));
        app.Settle();

        Assert.Equal(ranksLeft, Dropped.Select(item => MergeChain.RankOf(item.id)));
        Assert.Equal(GameData.Status.Play, GameData.main.gameStatus);
        Assert.False(Board.uiProp.visible);
    }

    [Theory]
    [EveryLook]
    public void Magic_turns_the_waiting_item_into_the_picked_one(Look look)
    {
        using var app = Open(new(look));
        app.DropAt(0).Tap("BtnHammer").Snapshot("prop-hammer").Tap("BtnNo");

        app.Tap("BtnMagic").Tap("Item4").Snapshot("prop-magic").Tap("BtnYes");
        // A twin of rank 4 lies where the item will fall, so a rank 5 can appear only if magic
        // really changed the rank and not just the picture.
        Put(4, 1.5f, -3);
        app.DropAt(1.5f).Wait(2);

        Assert.Contains(Dropped, item => item.id == MergeChain.IdAt(5));
    }

    [Fact]
    public void Props_wait_for_the_first_drop_and_every_refusal_lets_play_go_on()
    {
        using var app = Open();
        Assert.False(app.Tap("BtnBomb").Shows<UIPopProp>());
        app.DropAt(0);

        // Each way out of the bomb's pop-up is tried with a hammer already confirmed, so refusing
        // has to end both: the status returns to Play and the prop is hidden.
        foreach (var refuse in new Func<TestApp>[] { () => app.Tap("BtnNo"), () => app.Tap("BtnClose"), app.PressBack })
        {
            // A hammer that is still waiting for its target is put away as well.
            app.Tap("BtnHammer").Tap("BtnYes");
            Assert.True(app.Tap("BtnBomb").Shows<UIPopProp>());
            refuse();

            Assert.Equal(GameData.Status.Play, GameData.main.gameStatus);
            Assert.False(app.Shows<UIPopProp>() || Board.uiProp.visible);
        }
    }

    [Theory]
    [InlineData("BtnOption", "BtnBack", 0)]
    [InlineData("BtnOption", "BtnBack", 0.4f)]
    [InlineData("BtnHammer", "BtnMagic", 0)]
    [InlineData("BtnHammer", "BtnMagic", 0.4f)]
    [InlineData("BtnOption", "Crate", 0)]
    public void What_lies_under_a_closing_pop_up_answers_the_next_tap_at_once(string opener, string target, float intoClose)
    {
        using var app = Open();
        app.DropAt(0).Settle();
        // Count and position are taken before the pop-up opens, while the target is in plain view.
        var (dropped, point) =
            (Dropped.Count, target == "Crate" ? OnScreen(Vector2.Zero) : HeadlessHost.MiddleOf(app.Find(target)));
        var popUp = app.Tap(opener).Find<UIViewPop>();

        app.Host.Tap(app.Find("BtnClose")).Wait(AnimateButton.ClickDelay + intoClose);
        // Proves that the tap below falls into the closing animation; with the pop-up already gone
        // the test would show nothing.
        Assert.True(popUp.isClosing && popUp.IsAlive());
        app.Host.Tap(point);
        app.Settle();

        Assert.True(target switch
        {
            "BtnBack" => !app.Shows<UIGameMerge>(),
            "BtnMagic" => app.Find<UIPopProp>() is { type: UIPopProp.Type.Magic, isClosing: false },
            _ => Dropped.Count == dropped + 1,
        });
    }

    [Fact]
    public void The_tool_bar_fits_the_buttons_on_show_and_then_asks_for_no_further_layout()
    {
        var heights = new List<float>();
        // Each app is disposed before the next opens, and the order matters: heights[0] is the
        // fruit place, heights[1] the custom one.
        foreach (var place in new[] { FruitPlace, CustomPlace })
        {
            using var app = Open(new() { Stored = { ["KEY_HasCustomImage"] = true } }, place);
            var bar = UIGameMerge.main!.uiToolBar;

            // The bar was laid out on opening, so this pass finds nothing to change; a bar that
            // still asked for layout would keep the scene laying out again and again.
            bar.LayOut();

            Assert.False(AppSceneUtil.isNeedLayout);
            heights.Add(bar.Transform.Size.Y);
        }

        Assert.Equal(144 + 24, heights[1] - heights[0]);
    }

    [Fact]
    public void After_the_review_only_a_finished_video_grants_a_prop_and_only_once()
    {
        using var app = Open(new() { Stored = { ["app_check_finished"] = true } });
        app.DropAt(0).Tap("BtnMagic").Tap("Item4").Tap("BtnYes");
        // Holding the callback lets the test report a second success later, even if the field has
        // been changed by then.
        var report = AdKitCommon.main.callbackAdVideoFinish!;

        report(AdKitCommon.AdType.VIDEO, AdKitCommon.AdStatus.FAIL, null);
        Assert.True(app.Settle().Shows<UIPopProp>());

        report(AdKitCommon.AdType.VIDEO, AdKitCommon.AdStatus.SUCCESFULL, null);
        Assert.Equal(MergeChain.IdAt(4), Board.Waiting!.id);

        app.Settle().DropAt(2).Settle();
        // The granted item has been dropped, so this repeated report would have to turn the next
        // waiting item into rank 4 to be noticed.
        report(AdKitCommon.AdType.VIDEO, AdKitCommon.AdStatus.SUCCESFULL, null);
        Assert.NotEqual(MergeChain.IdAt(4), Board.Waiting!.id);
    }

    [Fact]
    public void Simulated_taps_come_in_order_and_stop_at_their_count()
    {
        using var app = TestApp.Blank();
        var heard = new TapLog();

        new SceneObject().Add<AutoClick>(auto => (auto.iDelegate, auto.autoClickCount) = (heard, 3)).RunAuto();
        app.Wait(5);

        // Each tap is heard as click, down and up, \"bdu\", and a count of three gives that three
        // times, although five seconds leave room for more.
        Assert.Equal("bdubdubdu", heard.Events);
    }

    [Fact]
    public void An_item_grows_in_to_its_size_and_shrinks_away_without_merging()
    {
        using var app = Open();
        var (sizer, item) = (Board.Object.Add<SizeChange>(), Put(3, 0, -3));
        var size = item.Transform.LocalScale.X;

        sizer.GettingBigger(item.Object);
        app.Settle();
        // The animation may end slightly above the former scale, by 0.0101 at most, but never
        // below it.
        Assert.InRange(item.Transform.LocalScale.X, size, size + 0.0101f);

        sizer.ShrinkingObjects(item.Object);
        // A twin put on the shrinking item would normally merge and score, so a score of 0 shows
        // that the shrinking one no longer takes part.
        Put(3, 0, item.Transform.Position.Y);
        app.Settle();
        Assert.False(item.IsAlive());
        Assert.Equal(0, GameData.main.score);
    }

    private sealed class TapLog : IAutoClickDelegate
    {
        public string Events { get; private set; } = "";

        public void OnAutoClickDidClick(AutoClick auto) => Events += "b";

        public void OnAutoClickClickDown(AutoClick auto) => Events += "d";

        public void OnAutoClickClickUp(AutoClick auto) => Events += "u";
    }
}
