/*
 * Drives the home screen through a booted test app and checks what it offers: buttons, switches,
 * ads, the update alert and the back key. Each test builds its own app from a setup of look, app
 * name, store channel and stored values, then acts by taps, clock changes or ad callbacks. The
 * screens are singletons reached through their main fields, so the app has to be running before a
 * test touches them.
 */
namespace Ombrix.Tests;

public class HomeTests
{
    /// <summary>
    /// Hidden buttons are left out and the first three characters are cut from each name, so an
    /// active BtnMerge and BtnZuma read as "Merge Zuma". The result keeps the order in which the
    /// bar yields its buttons, so a reordering fails the tests too.
    /// </summary>
    private static string ButtonsOf(UIView bar) => string.Join(' ', bar.Object.GetAllInChildren<UIButton>()
        .Where(button => button.Object.IsActiveInScene).Select(button => button.Object.Name["Btn".Length..]));

    /// <summary>
    /// The extras start with a space because they are appended to the three side buttons that are
    /// expected in each case. A null store stands for the desktop build. For huawei the review flag
    /// swaps the whole set: FillColor and Learn before it, Merge and Zuma after.
    /// </summary>
    [Theory]
    [InlineData("merge", null, false, "Merge Zuma FillColor Match Learn", "")]
    [InlineData("merge", null, true, "Merge Zuma FillColor Match Learn", "")]
    [InlineData("ring", null, false, "Zuma", "")]
    [InlineData("merge", "vivo", true, "Merge", " More AdVideo")]
    [InlineData("ring", "oppo", true, "Zuma", " AdVideo")]
    [InlineData("merge", "gp", true, "Merge", "")]
    [InlineData("merge", "gp_aab", true, "Merge", " More")]
    [InlineData("merge", "huawei", false, "FillColor Learn", "")]
    [InlineData("merge", "huawei", true, "Merge Zuma", " AdVideo")]
    public void The_buttons_depend_on_the_app_the_store_and_its_review(
        string name, string? store, bool isReviewed, string games, string extras)
    {
        using var app = TestApp.AtHome(new()
        {
            App = name,
            Build = store is null ? BuildFlags.Desktop : BuildFlags.Android,
            Channel = store,
            Stored = { ["app_check_finished"] = isReviewed },
        });

        Assert.Equal(games, ButtonsOf(app.Find<UIHomeCenterBar>()));
        Assert.Equal("Music Sound Setting" + extras, ButtonsOf(app.Find<UIHomeSideBar>()));
    }

    [Theory]
    [EveryLook]
    public void Nothing_on_the_fullest_and_the_emptiest_home_overlaps_or_leaves_the_screen(Look look)
    {
        foreach (var (name, setup) in new (string, AppSetup)[]
        {
            ("editor", new(look) { Build = BuildFlags.Android with { IsEditor = true } }),
            ("ring", new(look) { App = "ring" }),
        })
        {
            using var app = TestApp.AtHome(setup);
            var home = app.Snapshot($"home-{name}").Find<UIHomeMerge>();
            // The boxes are the app's name, the side bar as one block, and each visible game tile
            // of the centre bar.
            Rect[] boxes =
            [
                .. new[] { home.objName, home.uiHomeSideBar!.Object }.Select(obj => obj.Transform.WorldRect),
                .. home.uiHomeCenterBar!.lyGrid.Object.Children.Where(game => game.Active)
                    .Select(game => game.Transform.WorldRect),
            ];

            // A box overlaps itself, so exactly one match among all boxes means that it touches no
            // other.
            Assert.All(boxes, box => Assert.Single(boxes, box.Overlaps));
            Assert.All(boxes, box => Assert.True(box.Min is { X: >= 0, Y: >= 0 }
                && box.Max.X <= Screen.Width && box.Max.Y <= Screen.Height));
        }
    }

    [Theory]
    [InlineData("merge")]
    [InlineData("sticker")]
    public void The_switches_are_stored_and_show_what_is_stored(string name)
    {
        using var app = TestApp.AtHome(new() { App = name });
        // A switch counts as lit when its background is the very texture the cache returns for
        // BtnBg, so both sides must go through the same cache.
        bool IsLit(string button) =>
            app.Find(button).Require<UIButton>().imageBg.image.Sprite!.Texture
                == TextureCache.main.Load(ImageRes.main.GetImage("BtnBg"), true);

        // Both switches start lit, so the first tap turns the music off, leaves the sound lit and
        // stops the player.
        app.Tap("BtnMusic");
        Assert.Equal((false, true, false), (IsLit("BtnMusic"), IsLit("BtnSound"), MusicBgPlay.main.audioSource.IsPlaying));

        // The restart comes between the taps: the sound must still be off afterwards, and a tap on
        // the music must turn it on, which only happens if its off state was stored as well.
        app.Tap("BtnSound").Restart().Settle().Tap("BtnMusic");
        Assert.Equal((true, false, true), (IsLit("BtnMusic"), IsLit("BtnSound"), MusicBgPlay.main.audioSource.IsPlaying));

        app.Tap("BtnSetting");
        // The row is found by its tag, not by its text. Switching the sound there must also show
        // on the home button after going back.
        app.Tap(app.FindAll<UISettingCellItem>().Single(row => row.tagValue == (int)SettingRow.Sound).Object).PressBack();
        Assert.True(IsLit("BtnSound"));
    }

    [Fact]
    public void The_video_button_opens_the_game_once_its_video_has_been_watched()
    {
        using var app = TestApp.AtHome(new() { Build = BuildFlags.Editor });

        app.Tap("BtnVideoMerge");
        // The start callback alone must leave the home screen in place; only the finish callback
        // lets the game's places open.
        AdKitCommon.main.AdVideoDidStart("");
        Assert.True(app.Settle().Shows<UIHomeMerge>());
        AdKitCommon.main.AdVideoDidFinish("");

        Assert.True(app.Settle().Shows<UIPlaceControllerMerge>());
    }

    /// <summary>
    /// On vivo the ad comes through adIndsert_show, on gp through show. When the ADMOB source fails
    /// on gp, both names are expected in that order, since the second call follows the failed first
    /// one.
    /// </summary>
    [Theory]
    [InlineData("vivo", false, "adIndsert_show")]
    [InlineData("gp", false, "show")]
    [InlineData("gp", true, "show adIndsert_show")]
    public void The_start_ad_comes_at_launch_and_on_return_but_not_after_another_screen(
        string store, bool splashFails, string calls)
    {
        using var app = TestApp.AtHome(new()
        {
            Build = BuildFlags.Android,
            Channel = store,
            Stored = { ["app_check_finished"] = true },
            Android = phone => phone.FailingAdSources.UnionWith(splashFails ? [Source.ADMOB] : []),
        });
        // Distinct drops repeated calls but keeps the order of first appearance, so the text tells
        // which ways were tried and in what order, not how often.
        string Shown() =>
            string.Join(' ',
                app.Android.Calls.Select(call => call.Method).Where(m => m is "show" or "adIndsert_show").Distinct());
        Assert.Equal(calls, Shown());

        // The launch calls are cleared so that the next check sees new ones only. The clock then
        // moves an hour, so a missing ad cannot be put down to too little time having passed.
        app.Android.Calls.Clear();
        app.Machine.Now += TimeSpan.FromHours(1);
        MainViewController.main.Push(PlaceViewController.main);
        MainViewController.main.Pop();
        app.Wait(4);
        Assert.Equal("", Shown());

        // Leaving the app and returning, unlike popping a screen, must bring the same calls as the
        // launch.
        app.LeaveAndReturn();
        Assert.Equal(calls, Shown());
    }

    /// <summary>
    /// On xiaomi the offer is held back on day 2 and made on day 3, while taptap makes it on the
    /// first day.
    /// </summary>
    [Theory]
    [InlineData("taptap", 0, true)]
    [InlineData("xiaomi", 2, false)]
    [InlineData("xiaomi", 3, true)]
    public void A_newer_version_is_offered_on_coming_home(string store, int daysLater, bool isOffered)
    {
        using var app = TestApp.AtHome(new() { Build = BuildFlags.Android, Channel = store });
        // The result is dropped: the call is made for its effect, before the clock moves, so that
        // daysLater counts from this day.
        Common.GetDayIndexOfUse();
        app.Machine.Now += TimeSpan.FromDays(daysLater);
        AppVersion.main.appVersionBase = new() { appNeedUpdate = true, strUrlAppstore = "https://store.example/app" };

        // Updating the controller by hand stands for coming home again, after the newer version
        // has been set.
        MainViewController.main.UpdateController();

        Assert.Equal(isOffered, app.Settle().Shows<UIViewAlert>());
    }

    /// <summary>The store's note goes into the alert as it came.</summary>
    [Theory]
    [EveryLook]
    public void A_servers_update_note_is_read_inside_the_alert_and_clear_of_its_mascot_and_button(Look look)
    {
        using var app = TestApp.AtHome(new(look));
        foreach (var (name, note) in OutsideTexts.All)
        {
            AppVersion.main.appVersionBase = new() { appNeedUpdate = true, strUpdateNote = note };
            app.Find<UIHomeBase>().CheckAppVersion();
            var alert = app.WaitUntil(app.Shows<UIViewAlert>).Settle().Find<UIViewAlert>();
            // One picture is enough, so only the note that joins all the difficult texts is
            // recorded.
            if (name == "all at once")
            {
                app.Snapshot("update-alert-outside-text", alert.textMsg.title);
            }

            OutsideTexts.AssertShownInside(
                app, name, alert.objContent, [alert.textMsg.title], alert.btnYes.Object, alert.objContent.Child("Mascot")!);
            // The alert must be gone before the next round, or WaitUntil would be met at once by
            // the alert with the previous note.
            ViewAlertManager.main.Hide();
            app.Settle();
        }
    }

    [Fact]
    public void A_store_with_an_exit_dialog_of_its_own_gets_the_back_key()
    {
        using var app = TestApp.AtHome(new() { Build = BuildFlags.Android, Channel = "vivo", Config = { ["NO_AD_DAY"] = "99" } });

        // The back key must raise no alert of the app's own here; the call to the store's exit
        // method, with the channel as its argument, takes its place.
        Assert.False(app.PressBack().Shows<UIViewAlert>());
        Assert.Contains(app.Android.Calls, call => call.ToString() == "CommonUtils.OnAppExit(vivo)");
    }
}
