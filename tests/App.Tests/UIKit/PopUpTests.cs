/*
 * Checks the pop-ups and alerts: how they open, close, stack up and hold back touches meant for
 * what lies below. Show works over several frames, so tests call Settle before they use a pop-up
 * and use shorter waits to look into the middle of an animation. Open reads the scene's list of
 * open pop-ups. One that is closing leaves this list at once but stays in the scene until its
 * animation ends, and much of the testing is about that time between.
 */
namespace Ombrix.Tests.UIKit;

public class PopUpTests
{
    /// <summary>
    /// The live list, which shrinks as pop-ups close; take a copy to go through it while closing.
    /// </summary>
    private static List<UIViewPop> Open => AppSceneBase.main.listPopup;

    [Theory, EveryLook]
    public void A_pop_up_opens_over_a_panel_and_leaves_nothing_behind(Look look)
    {
        using var app = SampleScreens.Start(new(look));
        SampleScreens.Stack(HelpViewController.main);
        var objectsBefore = Stage.MainCanvas.SelfAndDescendants();

        PopUpManager.main.Show<UIViewPop>(SampleScreens.PopUp, _ => Assert.Empty(Sounds(app)));
        // Show only starts the opening; the pop-up joins the list in a later frame.
        Assert.Empty(Open);
        app.Settle().Snapshot("kit-pop-up");
        Assert.InRange(app.Find("Panel").Require<Image>().Alpha, 0.8f, PopUpManager.PanelAlpha);

        // The button acts after ClickDelay. The rest of the wait ends while the pop-up is still
        // leaving but its panel has already gone.
        app.Host.Tap(app.Find("BtnClose")).Wait(AnimateButton.ClickDelay + 0.3f);
        Assert.True(app.Shows<UIViewPop>());
        Assert.False(app.Shows("Panel"));

        app.Settle();
        Assert.Equal(objectsBefore, Stage.MainCanvas.SelfAndDescendants());
        Assert.Equal(["PopupOpen", "BtnClick", "PopupClose"], Sounds(app));
    }

    /// <summary>
    /// The cases close from the top, from the bottom and from the middle.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2, 1, 0)]
    [InlineData(1, 0, 2)]
    public void Each_pop_up_runs_its_own_close_handler_once_in_any_order(params int[] order)
    {
        using var app = SampleScreens.Start();
        List<int> closed = [];
        foreach (var (number, template) in new[] { SampleScreens.PopUp, SampleScreens.Sheet, SampleScreens.PopUp }.Index())
        {
            PopUpManager.main.Show<UIViewPop>(template, onClose: _ => closed.Add(number));
        }

        app.Settle();
        // A copy, so that the numbers still match the order of opening after the first has left
        // the list.
        var popUps = Open.ToArray();
        foreach (var number in order)
        {
            Assert.True(popUps[number].IsAlive());
            popUps[number].Close();
            // The second call must do nothing, or the handler's number would appear twice in the
            // list.
            popUps[number].Close();
            // Checked before any frame runs: a pop-up leaves the list in the same call that runs
            // its handler.
            Assert.Equal(popUps.Where((_, each) => !closed.Contains(each)), Open);
            app.Settle();
        }

        Assert.Equal(order, closed);
        Assert.Empty(Stage.MainCanvas.Children);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void A_button_that_a_pop_up_covers_before_it_has_acted_does_nothing(int framesEarlier)
    {
        using var app = SampleScreens.Start();
        var navi = SampleScreens.Stack(FruitListViewController.main, HelpViewController.main);
        // Stops 1, 2 or 7 frames before the button would act, so the pop-up arrives while the
        // click is still pending. The click must then be dropped and the stack stay at two.
        app.Step().Host.Tap(app.Find("BtnBack")).Wait(AnimateButton.ClickDelay - (1 + framesEarlier) * HeadlessHost.FrameSeconds);

        PopUpManager.main.Show<UIViewPop>(SampleScreens.PopUp);
        app.Settle();

        Assert.Equal((1, 2), (Open.Count, navi.listController.Count));
    }

    [Fact]
    public void Touches_and_the_back_key_reach_only_the_topmost_layer()
    {
        using var app = SampleScreens.Start();
        var navi = SampleScreens.Stack(FruitListViewController.main, HelpViewController.main);
        var back = HeadlessHost.MiddleOf(app.Step().Find("BtnBack"));
        SheetViewController.main.Show();
        // The order from below is screens, sheet controller, pop-up, second pop-up. The back key
        // removes them one by one from the top.
        PopUpManager.main.Show<UIViewPop>(SampleScreens.PopUp);
        var close = HeadlessHost.MiddleOf(app.Settle().Find("BtnClose"));
        PopUpManager.main.Show<UIViewPop>(SampleScreens.Sheet);

        // Both points lie on buttons of lower layers, so neither tap may change anything.
        Assert.Equal((2, true, 2), Layers(app.Settle().Tap(close).Tap(back)));
        Assert.Equal((1, true, 2), Layers(app.PressBack().Tap(back)));
        Assert.Equal((0, true, 2), Layers(app.PressBack().Tap(back)));
        Assert.Equal((true, false), (HelpViewController.main.ui!.isCovered, SheetViewController.main.ui!.isCovered));
        Assert.Equal((0, false, 2), Layers(app.PressBack()));
        // With all the layers gone, the same tap that did nothing before now goes back a screen.
        Assert.Equal((0, false, 1), Layers(app.Tap(back)));

        (int, bool, int) Layers(TestApp _) => (Open.Count, SheetViewController.main.isActive, navi.listController.Count);
    }

    [Fact]
    public void Quick_taps_pass_the_pop_ups_that_are_closing_and_stop_at_the_first_still_open()
    {
        using var app = SampleScreens.Start();
        var navi = SampleScreens.Stack(FruitListViewController.main, HelpViewController.main);
        var back = HeadlessHost.MiddleOf(app.Step().Find("BtnBack"));
        PopUpManager.main.Show<UIViewPop>(SampleScreens.PopUp);
        // The same template twice, so both close buttons are at one point and a single position
        // serves for both.
        PopUpManager.main.Show<UIViewPop>(SampleScreens.PopUp);
        var close = HeadlessHost.MiddleOf(app.Settle().Find("BtnClose"));

        // Each tap comes as soon as the one before has acted.
        Assert.Equal((1, 2), TapAndSee(close));
        // The first pop-up is out of the list but still in the scene. It must no longer catch
        // touches, while the one below it still does.
        var leaving = Assert.Single(app.FindAll<UIViewPop>(), popUp => popUp.isClosing);
        // Passes the closing pop-up and is stopped by the open one, so the stack stays at two.
        Assert.Equal((1, 2), TapAndSee(back));
        Assert.True(leaving.IsAlive());
        Assert.Equal((0, 2), TapAndSee(close));
        // Now both are closing, and the tap reaches the back button below them.
        Assert.Equal((0, 1), TapAndSee(back));

        (int, int) TapAndSee(Vector2 point)
        {
            // Waits just until the button has acted, not until the animation is over; Settle would
            // hide the case being tested.
            app.Host.Tap(point).Wait(AnimateButton.ClickDelay + HeadlessHost.FrameSeconds);
            return (Open.Count, navi.listController.Count);
        }
    }

    [Fact]
    public void A_template_that_is_not_found_blocks_nothing()
    {
        // A missing template is reported as a warning here. No panel may stay behind, because it
        // would block the screen for good.
        using var app = SampleScreens.Start(new() { AllowMissingKeys = true });
        PopUpManager.main.Show<UIViewPop>("Absent");
        app.Settle();

        Assert.Empty(Stage.MainCanvas.Children);
        Assert.Contains("Absent", Assert.Single(app.Warnings));
    }

    [Fact]
    public void A_pop_up_that_is_opened_as_another_leaves_stays_until_all_are_closed()
    {
        using var app = SampleScreens.Start();
        // The handler opens the next pop-up while this one is still leaving, so the cleanup of the
        // first must not take the new one with it.
        PopUpManager.main.Show<UIViewPop>(SampleScreens.PopUp, onClose: _ =>
            PopUpManager.main.Show<UIViewPop>(SampleScreens.Sheet));

        app.Settle().PressBack();
        Assert.Equal("UISheet", Assert.Single(app.FindAll<UIViewPop>()).Object.Name);

        PopUpManager.main.Show<UIViewPop>(SampleScreens.PopUp);
        app.Settle();
        // The list is in order of opening, so this closes the lower one and the one above must
        // survive.
        Open[0].DoClose();
        Assert.True(Assert.Single(Open).IsAlive());

        // Clears the scene at once: the check follows without a frame in between.
        AppSceneBase.main.OnCloseAllPopView();
        Assert.Empty(Stage.MainCanvas.Children);
    }

    [Theory]
    [InlineData(Look.TabletEnglish, "BtnYes")]
    [InlineData(Look.TabletChinese, "BtnNo")]
    [InlineData(Look.PhoneEnglish, "BtnNo")]
    [InlineData(Look.PhoneChinese, "BtnYes")]
    public void An_alert_gives_one_answer_even_when_both_buttons_are_hit(Look look, string button)
    {
        using var app = SampleScreens.Start(new(look));
        SampleScreens.Stack(HelpViewController.main);
        var answers = Ask(app, no: "STR_UIVIEWALERT_NO_SAVE");
        app.Snapshot("kit-alert");
        // The board is square, 0.8 of the shorter side of the canvas: 1228.8 in landscape and
        // 921.6 in portrait.
        Assert.Equal(new Vector2(0.8f * (Device.isLandscape ? 1536 : 1152)), app.Find("Board").Transform.Size);
        var board = app.Find("Board").Transform.WorldRect;
        Assert.True(board.Contains(app.Find("BtnYes").Transform.WorldRect.Max));

        // The second tap follows without a wait, while the first button has yet to act. Only the
        // first may give an answer.
        app.Host.Tap(app.Find(button)).Tap(app.Find(button == "BtnYes" ? "BtnNo" : "BtnYes"));
        app.Settle();

        Assert.Equal([("save", button == "BtnYes")], answers);
        Assert.False(app.Shows<UIViewAlert>());
    }

    [Fact]
    public void A_notice_has_one_button_in_the_middle_even_while_layout_is_off_and_the_back_key_gives_no_answer()
    {
        using var app = SampleScreens.Start(new(Look.PhoneEnglish));
        // The single button has to be centred by the alert itself, since the layouts are switched
        // off.
        DataCommon.main.disableLayout = true;
        var answers = Ask(app, no: null);

        Assert.False(app.Snapshot("kit-notice").Shows("BtnNo"));
        Assert.Equal(Screen.Width / 2f, HeadlessHost.MiddleOf(app.Find("BtnYes")).X, 0.1f);
        // The back key closes the notice without calling the handler, so the caller hears neither
        // yes nor no.
        Assert.False(app.PressBack().Shows<UIViewAlert>());
        Assert.Empty(answers);
    }

    [Theory, EveryLook]
    public void The_longest_message_stays_readable_in_an_alert(Look look)
    {
        using var app = TestApp.Blank(new(look));

        ViewAlertManager.main.ShowByKeys(
            "STR_UIVIEWALERT_TITLE_SAVE_FAIL", "STR_UIVIEWALERT_MSG_SAVE_FAIL", "STR_UIVIEWALERT_YES_SAVE_FAIL",
            no: null, "long");

        Assert.True(app.Settle().Snapshot("kit-alert-long").Shows<UIViewAlert>());
    }

    /// <summary>
    /// Opens the alert and waits until it stands. The list is returned while still empty and fills
    /// when a button is hit, so a test can keep it and look later.
    /// </summary>
    private static List<(string, bool)> Ask(TestApp app, string? no)
    {
        List<(string, bool)> answers = [];
        ViewAlertManager.main.ShowByKeys(
            "STR_UIVIEWALERT_TITLE_SAVE", "STR_UIVIEWALERT_MSG_SAVE", "STR_UIVIEWALERT_YES_SAVE", no, "save",
            (alert, isYes) => answers.Add((alert.keyName, isYes)));
        app.Settle();
        return answers;
    }

    /// <summary>
    /// The names in the order they were played, without the "Bg" entry, so that tests see only the
    /// sounds of what they did.
    /// </summary>
    private static IEnumerable<string> Sounds(TestApp app) =>
        app.Machine.Sound.Played.Select(name => Path.GetFileNameWithoutExtension(name)).Where(name => name != "Bg");
}
