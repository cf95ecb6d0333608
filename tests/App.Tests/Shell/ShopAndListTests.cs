/*
 * Checks what the shop pays for a video, a rating and a share, when it pays nothing, and how the
 * list of stores reports a choice. Where rows are tapped by position, row 0 is the video, row 1
 * the rating and row 2 the share. The balance is the shared Common.gold, so the tests compare it
 * with a value read beforehand instead of assuming a starting amount.
 */
namespace Ombrix.Tests.Shell;

public sealed class ShopAndListTests
{
    [Theory]
    [EveryLook]
    public void Each_way_of_earning_credits_its_own_amount(Look look)
    {
        using var app = TestApp.AtHome(ShellSetup.Published(look)).Open(ShopViewController.main).Snapshot("shop");
        var before = Common.gold;

        // Backing out of the gate must neither pay nor record a rating, or the reward would be
        // spent without being earned.
        app.TapCell(1).PressBack();
        Assert.Equal((before, ""), (Common.gold, Settings.GetString(UIShop.KEY_HAS_COMMENT)));

        app.TapCell(1).PassGate().Tap("SheetClose");
        Assert.Equal((before + 5, "2025-06-01"), (Common.gold, Settings.GetString(UIShop.KEY_HAS_COMMENT)));

        // The cancelled share and the video closed early add 5 between them. The video left to run
        // for six seconds then adds 10, so 5 + 5 + 10 makes the 20 checked below.
        app.TapCell(2).PassGate().Snapshot("share").TapCell(3).Tap("SheetCancel").PressBack();
        app.TapCell(0).Tap("SheetClose");
        Assert.Equal(before + 10, Common.gold);

        app.TapCell(0).Wait(6);
        Assert.EndsWith($":{before + 20}", app.Find<UIShop>().textGold.text);
        Assert.Empty(app.Warnings);
    }

    [Fact]
    public void A_video_that_ends_late_still_earns_the_videos_amount()
    {
        using var app = TestApp.AtHome(ShellSetup.Published()).Open(ShopViewController.main);
        // A rating comes between the video's start and its late end, so paying for the last row
        // tapped would give the wrong amount. The balance is read after the rating has been paid.
        app.TapCell(0).Tap("SheetClose").TapCell(1).PassGate().Tap("SheetClose").PressBack();
        var before = Common.gold;

        AdKitCommon.main.AdVideoDidFinish("any");

        app.Settle();
        Assert.Equal(before + UIShop.GOLD_VIDEO, Common.gold);
    }

    [Fact]
    public void A_video_that_the_shop_did_not_start_earns_nothing_there()
    {
        using var app = TestApp.AtHome(ShellSetup.Published()).Open(ShopViewController.main);
        app.TapCell(0).Tap("SheetClose").PressBack();
        // This first call uses up the video that the shop did start, so that only the second one,
        // which no row asked for, is measured.
        AdKitCommon.main.AdVideoDidFinish("any");
        app.Settle();
        var before = Common.gold;

        AdKitCommon.main.AdVideoDidFinish("any");

        app.Settle();
        Assert.Equal(before, Common.gold);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_that_the_home_screen_starts_after_the_shops_own_pays_nothing_there(bool hasFailed)
    {
        // A store whose own network is among those that are tried in turn, so that after a failure the next video plays.
        using var app = TestApp.AtHome(ShellSetup.Published(channel: "taptap")).CloseAd().Open(ShopViewController.main);
        var before = Common.gold;
        if (hasFailed)
        {
            // The sources fail for this one tap only. They are cleared afterwards so that the home
            // screen's video can play.
            app.Android.FailingAdSources.UnionWith(["admob", "gdt", "kavro", "mobvista", "vungle"]);
            app.TapCell(0).Settle();
            app.Android.FailingAdSources.Clear();
        }
        else
        {
            app.TapCell(0).Tap("SheetClose");
        }

        app.PressBack().Tap("BtnAdVideo").Wait(6);

        // With the video gone from the screen, an unchanged balance cannot be put down to its
        // still running.
        Assert.False(app.Shows("TestVideo"));
        Assert.Equal(before, Common.gold);
    }

    [Fact]
    public void A_store_that_forbids_paying_for_ratings_has_no_such_row()
    {
        using var app = TestApp.Blank(ShellSetup.Published(channel: "huawei")).Open(ShopViewController.main);

        // The tags close up without a gap: the share, at position 2 elsewhere, has tag 1 here.
        Assert.Equal(
            [(UIShop.ID_GOLD_VIDEO, 0), (UIShop.ID_GOLD_SHARE, 1)], app.Find<UIShop>().listItem.Select(row => (row.id, row.tag)));
    }

    [Theory]
    [EveryLook]
    public void The_chosen_store_is_reported_before_its_page_opens_and_the_list_stays(Look look)
    {
        using var app = TestApp.AtHome(ShellSetup.Published(look));
        List<(string?, int)> heard = [];
        // Recording the number of ways out at the moment of the call shows the order: 0 means that
        // nothing had opened yet.
        AppVersion.main.callBackCommentClick = store => heard.Add((store?.source, app.WaysOut().Count));

        AppVersion.main.OnComment();
        app.Settle().Snapshot("rate").TapCell(4).PassGate().Tap("SheetClose");

        Assert.Equal([("360", 0)], heard);
        Assert.True(app.Shows<UIComment>());
    }
}
