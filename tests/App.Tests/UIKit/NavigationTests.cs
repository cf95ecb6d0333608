/*
 * Checks how screens are stacked, replaced and laid out by the navigation and tab bar controllers.
 * SampleScreens starts the app and puts controllers on a stack; the tests then go back by button
 * or key and look at the controller list, the active flags and the views. A controller outlives
 * its view: the view is built when its screen comes to the top and destroyed when it is left,
 * which is why one controller can be on the stack several times.
 */
namespace Ombrix.Tests.UIKit;

public class NavigationTests
{
    [Fact]
    public void Only_the_top_screen_has_a_view_and_each_way_back_goes_one_step()
    {
        using var app = SampleScreens.Start();
        var (first, second) = (HelpViewController.main, FruitListViewController.main);
        // The same controller three times over, so going back from it leads to itself and must
        // still remove just one entry.
        var navi = SampleScreens.Stack(first, second, second, second);
        Assert.Null(first.ui);

        // Kept to show that going back destroys this view, although its controller is on top again
        // afterwards.
        var covered = second.ui;
        app.Tap("BtnBack");
        Assert.Equal([first, second, second], navi.listController);
        Assert.False(covered.IsAlive());

        app.PressBack();
        Assert.Equal([first, second], navi.listController);

        // Swaps the top entry and leaves the depth at two.
        navi.Replace(first);
        Assert.Equal([first, first], navi.listController);
        Assert.Equal((true, false), (first.isActive, second.isActive));
        // The help screen is on the stack twice, but only the upper one may have a view.
        Assert.Single(app.FindAll<UIHelp>());
    }

    [Theory, EveryLook]
    public void The_bar_shows_the_title_and_a_back_button_above_the_first_screen(Look look)
    {
        using var app = SampleScreens.Start(new(look));
        var navi = SampleScreens.Stack(new UIViewController { title = "First" });
        // The first screen has nothing to go back to, so its bar has no button.
        Assert.False(app.Shows("BtnBack"));

        navi.Push(new UIViewController { title = "Second" });
        Assert.Equal(["Second"], app.Step().Snapshot("kit-navigation-bar").Texts());

        Assert.Equal(["First"], app.Tap("BtnBack").Texts());
        Assert.False(app.Shows("BtnBack"));
    }

    [Fact]
    public void Replacing_the_root_unloads_the_screen_inside_it_and_showing_it_again_rebuilds_it()
    {
        using var app = SampleScreens.Start();
        var navi = SampleScreens.Stack(HelpViewController.main);

        // The stack loses its place in the window and unloads the screen it shows, but keeps its
        // list. That is how setting it again can bring the help screen back.
        AppSceneBase.main.SetRootViewController(new UIViewController());
        Assert.False(HelpViewController.main.isActive);

        AppSceneBase.main.SetRootViewController(navi);
        Assert.True(app.Step().Shows<UIHelp>());
    }

    [Fact]
    public void A_pushed_screen_follows_the_window()
    {
        using var app = SampleScreens.Start();
        SampleScreens.Stack(HelpViewController.main);

        app.Resize(700, 700);

        Assert.Equal(700, app.Find("UIBackground").Transform.WorldRect.Height, 0.1f);
    }

    [Fact]
    public void Screens_and_pop_ups_keep_clear_of_the_system_bars_but_the_background_does_not()
    {
        // Of the height 1024 the bars take 80 and 20, so content gets 924 and starts 20 above the
        // bottom. The background keeps the full height.
        using var app = SampleScreens.Start(new(Look.PhoneEnglish)
        {
            Build = BuildFlags.Android,
            Android = phone => (phone.TopBarHeight, phone.BottomBarHeight) = (80, 20),
        });
        AppSceneBase.main.SetRootViewController(HelpViewController.main);
        PopUpManager.main.Show<UIViewPop>(SampleScreens.PopUp);
        app.Settle();

        Assert.All(["UIHelp", "PopUpContent"], name => Assert.Equal(new(0, 20, 576, 924), app.Find(name).Transform.WorldRect));
        Assert.Equal(new(0, 0, 576, 1024), app.Find("UIBackground").Transform.WorldRect);
    }

    [Theory, EveryLook]
    public void A_tab_flips_and_then_shows_its_screen(Look look)
    {
        using var app = SampleScreens.Start(new(look));
        var tabs = new TabBarViewController();
        AppSceneBase.main.SetRootViewController(tabs);
        UIViewController[] screens = [FruitListViewController.main, HelpViewController.main, new()];
        foreach (var (screen, key) in screens.Zip(["STR_SHOP", "STR_MORE", "STR_SETTING"]))
        {
            tabs.AddItem(new() { controller = screen, keyTitle = key, keyColor = "ink", keyColorSel = "red" });
        }

        tabs.SelectItem(0);
        // The three tabs are 0 to 2, so this must change nothing and leave the first screen
        // active.
        tabs.SelectItem(3);
        var tab = app.Step().FindAll<UITabBarItem>()[1];
        // Stops in the middle of the flip: the tab stands nearly edge on, close to 90 degrees, and
        // the old screen is still the active one.
        app.Host.Tap(tab.Object).Wait(0.15f);
        Assert.InRange(tab.Transform.Rotation.Y, 80, 90);
        Assert.Equal([true, false, false], screens.Select(screen => screen.isActive));

        app.Settle().Snapshot("kit-tab-bar");
        // The flip has to end exactly at zero, or the tab would stay slightly turned.
        Assert.Equal(Vector3.Zero, tab.Transform.Rotation);
        Assert.Equal([false, true, false], screens.Select(screen => screen.isActive));
        Assert.Equal(UIView.GetColorOfKey("red"), tab.textTitle.color);

        // A tap on the tab that is already selected must not rebuild its screen, so the view has
        // to remain the same object.
        var shown = screens[1].view;
        app.Tap(tab.Object);
        Assert.Same(shown, screens[1].view);
    }
}
