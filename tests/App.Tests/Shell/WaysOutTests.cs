/*
 * Runs one test over a table of routes, each once as a children's app and once as another. A Way
 * holds the steps up to the point of leaving, a piece of text that identifies the exit, and the
 * app and store it needs. The test walks the route, expects the parent gate only in the children's
 * app, and then demands a single entry in WaysOut. The helpers at the end bring about states that
 * tapping alone does not, such as a waiting update or a lone store.
 */
namespace Ombrix.Tests.Shell;

/// <summary>Every store link and every share of the whole app, each walked from the home screen.</summary>
public sealed class WaysOutTests
{
    /// <summary>
    /// Both are matched as parts of a longer text. StorePage gets "update" or "rate" added, so that
    /// a route that opens the wrong one of the two links fails.
    /// </summary>
    private const string OwnPage = "details?id=com.ombrix.playbox", StorePage = "https://store.example/";

    private static readonly Dictionary<string, Way> Ways = new()
    {
        ["side bar share"] = new(app => app.Tap("BtnShare"), "ShareWeb(weixin, Come and play", IsShare: true),
        ["top bar share"] = new(app => app.Tap("BtnShare"), "ShareWeb(weixin, Come and play", IsShare: true, App: "sticker"),
        ["game share"] = new(app => InGame(app).ShowShare(), "ShareWeb(weixin, We are playing", IsShare: true),
        ["shop share"] = new(app => app.Open(ShopViewController.main).TapCell(2), "ShareWeb(weixin", IsShare: true),
        ["share list on its own"] = new(ShareWithoutOpener, "ShareWeb(weixinfriend"),
        ["home strip"] = new(app => app.WaitUntil(() => app.Shows("BtnAppIcon2")).Tap("BtnAppIcon2"), "id=org.example.app2"),
        ["more apps"] = new(
            app => app.Tap("BtnMore").WaitUntil(app.Shows<UIMoreAppCellItem>).TapCell(1), "id=org.example.app1"),
        ["game button"] = new(TapGameButton, "id=org.example.app0"),
        ["banner"] = new(TapBanner, "https://example.org/0"),
        ["store's game centre"] = new(TapGameCentre, "ShowMoreGame", Channel: Source.oppo),
        ["settings rating"] = new(app => app.Tap("BtnSetting").TapCell(1), OwnPage),
        ["settings update"] = new(app => WithNews(app).Tap("BtnSetting").TapCell(2).Tap("BtnYes"), StorePage + "update"),
        ["home update"] = new(AcceptUpdateAtHome, StorePage + "update"),
        ["rating prompt"] = new(AcceptRatingPrompt, StorePage + "rate"),
        ["shop rating"] = new(app => app.Open(ShopViewController.main).TapCell(1), OwnPage),
        ["choice of store"] = new(app => Rate(app).TapCell(3), "com.huawei.appmarket"),
        ["only store"] = new(RateInOnlyStore, OwnPage),
    };

    /// <summary>
    /// Cases carry only the name and the flag, and the test looks the route up again, because a
    /// delegate makes a poor test argument. The 17 routes give 34 cases.
    /// </summary>
    public static IEnumerable<object[]> Cases =>
        from name in Ways.Keys from isForKids in new[] { true, false } select new object[] { name, isForKids };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_way_out_passes_the_gate_once_in_a_childrens_app_and_never_in_another(string name, bool isForKids)
    {
        var way = Ways[name];
        using var server = new LoopbackServer();
        var setup = ShellSetup.Published(channel: way.Channel) with { App = way.App };
        // This has to come before Promoting, which reads the flag to decide which lists the server
        // offers.
        setup.Config["APP_FOR_KIDS"] = isForKids;
        using var app = TestApp.AtHome(setup.Promoting(server));

        way.Walk(app);

        Assert.Equal(isForKids, app.Settle().Shows<UIParentGate>());
        if (isForKids)
        {
            // Nothing may have left the app while the gate is still open.
            Assert.Empty(app.WaysOut());
            Assert.False(app.PassGate().Shows<UIParentGate>());
        }

        // A share leaves only once a platform is picked. The route of the share list on its own is
        // not marked IsShare, since its walk already taps a platform.
        if (way.IsShare)
        {
            app.TapCell(0);
        }

        // Single comes first, so a route that opens its target twice fails as well.
        Assert.Contains(way.LeadsTo, Assert.Single(app.WaysOut()));
        Assert.False(app.Shows<UIParentGate>());
    }

    private static UIGameBase InGame(TestApp app) => app.Tap("BtnMerge").TapCell(0).CloseAd().Find<UIGameBase>();

    private static TestApp WithNews(TestApp app)
    {
        // This takes the place of a version check's answer. It must be set before the screen or
        // prompt that reads it is reached.
        AppVersion.main.appVersionBase = new()
        {
            appNeedUpdate = true,
            strUrlAppstore = StorePage + "update",
            strUrlComment = StorePage + "rate",
        };
        return app;
    }

    private static TestApp Rate(TestApp app)
    {
        AppVersion.main.OnComment();
        return app;
    }

    private static void RateInOnlyStore(TestApp app)
    {
        // With one store left there is nothing to choose, so the rating goes straight to the app's
        // own page instead of showing the list.
        Config.main.listAppStore.RemoveAll(store => store.source != Source.XIAOMI);
        Rate(app);
    }

    private static void ShareWithoutOpener(TestApp app)
    {
        // Without a callback the share screen has to handle the tapped platform itself. Cell 1 is
        // weixinfriend, although the configuration names only weixin and qq.
        app.Open(ShareViewController.main).Find<UIShare>().callBackClick = null;
        app.TapCell(1);
    }

    private static void TapGameButton(TestApp app)
    {
        InGame(app);
        app.WaitUntil(() => app.Shows("BtnApp")).Tap("BtnApp");
    }

    private static void TapGameCentre(TestApp app)
    {
        InGame(app);
        app.Tap("BtnAppCenterOppo");
    }

    private static void TapBanner(TestApp app)
    {
        // The banner is built by hand from its template, and is tapped only once it has become
        // visible.
        var banner = UI.Instantiate(UI.FindTemplate<UIAdBanner>(UIAdBanner.PREFAB_UIAdBanner)!, DataApp.main.mainCanvas.Object);
        app.WaitUntil(() => banner.visible).Tap(banner.Object);
    }

    private static void AcceptUpdateAtHome(TestApp app)
    {
        // The home screen was already open when the news was put in, so the check is called again
        // by hand.
        WithNews(app).Find<UIHomeBase>().CheckAppVersion();
        app.Tap("BtnYes");
    }

    private static void AcceptRatingPrompt(TestApp app)
    {
        // A step of zero makes the prompt due at once. It is set before the game starts, as the
        // prompt is expected right after that.
        AppCommon.USER_COMMENT_DAY_STEP = 0;
        InGame(WithNews(app));
        app.Tap("BtnYes");
    }

    /// <param name="IsShare">It ends in the list of platforms, where one is still to be chosen.</param>
    private sealed record Way(
        Action<TestApp> Walk, string LeadsTo, bool IsShare = false, string App = AppBoot.DefaultApp, string Channel = "360");
}
