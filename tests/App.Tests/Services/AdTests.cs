/*
 * Checks which ads the app shows, from which source, and what it reports about them, by driving
 * the ad layer on a simulated device. Each test starts its own app before it calls Ads, either for
 * one kind of ad or for all of them through AskForEveryAd. Results are read from the screen, from
 * the platform calls recorded while an action runs, and from the reports list that Hear fills.
 * Tests of days and intervals move the machine's clock themselves.
 */
using Ombrix.AdKit.AdConfig;
using static Ombrix.Services.AdKitCommon;
using static Ombrix.Tests.Services.ServiceSetup;

namespace Ombrix.Tests.Services;

public sealed class AdTests
{
    private const string AppFile = "Assets/GameData/adconfig/ad_config_android_hd.json";
    private const string CommonFile = "Resources/ConfigDataCommon/adconfig/cn/ad_config_common_android.json";
    private const string PriorityFile = "Resources/ConfigDataCommon/adconfig/cn/ad_config_priority_android.json";

    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty; within a test it
    /// grows until cleared.
    /// </summary>
    private readonly List<(AdType, AdStatus)> reports = [];

    private static AdKitCommon Ads => AdKitCommon.main;

    // The configuration asks for one ad-free day, which only some stores keep. The result lists the ads that show.
    [Theory]
    [InlineData("xiaomi", "1.0.0", false, 1, "xiaomi", "Banner")]
    [InlineData("xiaomi", "1.0.0", true, 1, "xiaomi", "Banner Interstitial Video Splash")]
    [InlineData("huawei", "1.0.0", false, 2, "huawei", "Banner")]
    [InlineData("huawei", "1.0.0", true, 1, "huawei", "Banner Interstitial Video Splash")]
    [InlineData("gp", "1.0.0", false, 1, "admob", "Banner")]
    [InlineData("gp_aab", "1.0.0", true, 1, "admob", "Banner Interstitial Video Splash")]
    [InlineData("taptap", "1.0.0", false, 1, "gdt", "Banner Interstitial Video Splash")]
    [InlineData("4399", "1.0.0", false, 1, "4399", "Banner Interstitial Video Splash")]
    [InlineData("vivo", "1.0.0", false, 1, "vivo", "Banner Video Splash")]
    [InlineData("vivo", "1.0.0", false, 2, "vivo", "Banner Interstitial Video Splash")]
    [InlineData("oppo", "1.0.0", false, 2, "oppo", "")]
    [InlineData("oppo", "1.0.1", false, 2, "oppo", "Banner Interstitial Video Splash")]
    public void Each_channel_has_its_ad_rules(string channel, string version, bool reviewed, int day, string source, string ads)
    {
        var setup = OnAndroid(channel).WithVersion(version) with { Config = new() { ["NO_AD_DAY"] = "1" } };
        using var app = TestApp.Blank(reviewed ? setup.Reviewed() : setup);
        // The result is dropped: the call is made so that the first day of use is set before the
        // clock moves. Day 2 then adds one day, and day 1 adds none.
        Common.GetDayIndexOfUse();
        app.Machine.Now += TimeSpan.FromDays(day - 1);

        Assert.Equal(ads, AskForEveryAd(app));
        Assert.Equal(ads != "", app.Texts().Contains($"Test ad: banner, {source}"));
    }

    [Fact]
    public void Near_huaweis_reviewers_the_first_day_has_no_interstitial()
    {
        using var server = new LoopbackServer();
        server.Serve("/json", """{"country":"China","city":"Dongguan"}""");
        using var app = TestApp.Blank(OnAndroid("huawei").Reviewed().WithHosts(server, Host.IpLookup));
        Ads.PreInit();
        // The city arrives with the lookup's answer, some time after PreInit, so asking sooner
        // could still show an interstitial. In the table above a reviewed "huawei" shows one on
        // its first day.
        app.WaitUntil(() => Ads.adinsertNoadDay == 1);

        Assert.DoesNotContain("Interstitial", AskForEveryAd(app));
        app.Machine.Now += TimeSpan.FromDays(1);
        Assert.Contains("Interstitial", AskForEveryAd(app));
    }

    [Theory]
    [InlineData(AppFile, "{ broken")]
    [InlineData(AppFile, """{ "platform": [{ "source": "admob" }] }""")]
    [InlineData(CommonFile, """{ "ad_source": {} }""")]
    [InlineData(PriorityFile, """{ "priority_banner": [] }""")]
    public void A_broken_file_means_no_ads_and_one_warning(string file, string text)
    {
        using var app = TestApp.Blank(OnAndroid("gp").Reviewed().WithFile(file, text));

        Assert.Equal("", AskForEveryAd(app));
        Assert.Contains(Path.GetFileName(file), Assert.Single(app.Warnings));
    }

    [Theory]
    [InlineData(TargetSystem.Linux, true)]
    [InlineData(TargetSystem.IOS, false)]
    [InlineData(TargetSystem.WindowsStore, true)]
    [InlineData(TargetSystem.WindowsStore, false)]
    public void Other_systems_find_their_files_and_show_no_ad(TargetSystem system, bool isInChina)
    {
        var setup = new AppSetup { Build = new(system), Stored = { [IPInfo.Key_IP_IN_CHINA] = isInChina } };
        using var app = TestApp.Blank(setup.Reviewed());

        Assert.Equal("", AskForEveryAd(app));
        Assert.Empty(app.Warnings);
    }

    [Fact]
    public void The_apps_own_keys_are_registered_in_place_of_the_common_ones()
    {
        const string Own = """
            { "platform": [{ "source": "kavro", "appid": "A", "key_banner": "B", "key_insert": "I", "key_video": "V" }] }
            """;
        // The channel goes into the file's name: ad_config_android_hd.json becomes
        // ad_config_android_taptap_hd.json.
        using var app = TestApp.Blank(OnAndroid("taptap").WithFile(AppFile.Replace("_hd", "_taptap_hd"), Own));

        var calls = app.CallsOf(() => AdConfig.main.InitSDK());

        // A call such as CommonAd.InitPlatform(kavro, 1, A, 0, B) is cut to what follows the
        // source, without the closing bracket: 1, A, 0, B. Where the file gives no key, the last
        // value is 0.
        Assert.Equal(
            ["1, A, 0, B", "2, A, 0, I", "3, A, 0, 0", "0, A, 0, 0", "4, A, 0, 0", "5, A, 0, V", "6, A, 0, 0"],
            calls.Where(call => call.Contains("kavro")).Select(call => call["CommonAd.InitPlatform(kavro, ".Length..^1]));
        Assert.Equal(["CommonAd.SetNoAdDay(0)", "CommonAd.SetEnableAdSplash(True)"], calls[^2..]);
    }

    [Fact]
    public void A_failing_source_gives_way_to_the_next_and_only_the_last_failure_is_reported()
    {
        using var app = Listening();
        app.Android.FailingAdSources.UnionWith(["admob", "gdt"]);

        // No callback is passed here: the report comes through callbackFinish, set in Listening.
        // The failures on the way stay silent.
        Ads.InitAdBanner();
        app.Settle();
        Assert.Contains("Test ad: banner, mobvista", app.Snapshot("test-ad-banner").Texts());
        Assert.Equal([(AdType.BANNER, AdStatus.SUCCESFULL)], reports);

        reports.Clear();
        app.Android.FailingAdSources.UnionWith(["kavro", "mobvista", "vungle"]);
        var tried = app.CallsOf(() =>
        {
            Ads.ShowAdVideo(Hear);
            app.Settle();
        });
        // The source stands between the brackets of setAd, so it is the second piece of the split.
        // All five fail by now, as UnionWith added to the first two.
        Assert.Equal(
            ["admob", "gdt", "kavro", "mobvista", "vungle"],
            tried.Where(call => call.Contains("setAd")).Select(call => call.Split('(', ')')[1]));
        Assert.Equal([(AdType.VIDEO, AdStatus.FAIL)], reports);
    }

    [Fact]
    public void After_a_failed_interstitial_the_next_one_comes_from_the_next_source()
    {
        using var app = Listening();
        app.Android.FailingAdSources.Add("admob");
        Ads.InitAdInsert();

        Ads.ShowAdInsert(100);
        // Unlike a video, a failed interstitial does not move on to another source within its own
        // request. The 31 seconds also carry the next request past the thirty-second limit.
        Assert.False(app.Wait(31).Shows("TestInterstitial"));
        Ads.ShowAdInsert(100);

        Assert.Contains("gdt", app.Texts());
    }

    [Fact]
    public void Every_request_for_an_interstitial_restarts_its_thirty_seconds()
    {
        using var app = Listening();
        Ads.InitAdInsert();

        // Each number counts from the request before, so the requests fall at 0, 10, 35, 50 and 81
        // seconds. The one at 35 is more than thirty seconds after the ad at 0 but only 25 after
        // the request at 10, and so shows nothing. The sequence is lazy: the requests are made
        // when ToList runs it.
        var shown = new[] { 0, 10, 25, 15, 31 }.Select(secondsLater =>
        {
            app.Machine.Now += TimeSpan.FromSeconds(secondsLater);
            return app.CallsOf(() => Ads.ShowAdInsert(100)).Count > 0;
        });

        Assert.Equal([true, false, false, false, true], shown.ToList());
        app.Tap("SheetClose");
        Assert.Equal([(AdType.INSERT, AdStatus.START), (AdType.INSERT, AdStatus.CLOSE)], reports);
    }

    [Fact]
    public void A_video_earns_its_reward_only_when_watched_to_the_end()
    {
        using var app = Listening();

        Ads.ShowAdVideo(Hear);
        // Ten more seconds pass after the sheet is closed, to show that a video cut short reports
        // no success later.
        app.Settle().Snapshot("test-ad-video").Tap("SheetClose").Wait(10);
        Assert.Equal([(AdType.VIDEO, AdStatus.START)], reports);

        Ads.ShowAdVideo(Hear);
        app.Wait(10);
        Assert.Equal([AdStatus.START, AdStatus.START, AdStatus.SUCCESFULL], reports.Select(report => report.Item2));
        Assert.False(app.Shows("TestVideo"));
    }

    [Fact]
    public void A_videos_end_is_told_once_and_only_to_whoever_asked_for_that_video()
    {
        using var app = Listening();
        var other = new List<AdStatus>();

        Ads.ShowAdVideo(Hear);
        app.Settle().Tap("SheetClose");
        Ads.ShowAdVideo((_, status, _) => other.Add(status));
        app.Wait(10);
        // A second end for a video already over must reach nobody. The video after it has no
        // listener, and its end must go neither to an earlier one nor to callbackFinish, which is
        // still Hear.
        Ads.AdVideoDidFinish("again");
        Ads.ShowAdVideo(onResult: null);
        app.Wait(10);

        Assert.Equal([(AdType.VIDEO, AdStatus.START)], reports);
        Assert.Equal([AdStatus.START, AdStatus.SUCCESFULL], other);
    }

    [Theory]
    [InlineData("320:50", 62 + 16)]
    [InlineData("0:0", 16)]
    [InlineData("320:abc", 16)]
    [InlineData("320", 16)]
    public void The_banner_claims_a_quarter_more_than_its_height_and_the_home_bar(string size, float pixels)
    {
        using var app = Listening();

        // The size is width:height. For 320:50 the claim is 50 * 1.25 = 62.5, cut to 62, plus 16
        // for the home bar: 78 pixels, and 156 on the canvas. A size that cannot be read counts as
        // no height, which leaves the 16.
        Ads.AdBannerDidReceiveAd(size);

        Assert.Equal((pixels, pixels * 2), (Ads.heightAdScreen, Ads.heightAdCanvas));
        Assert.Equal(pixels * 10 / 768, Ads.heightAdWorld, 3);
    }

    [Fact]
    public void The_test_banner_shrinks_with_the_window_and_says_so()
    {
        using var app = Listening();
        Ads.InitAdBanner();

        app.Settle().Resize(512, 384);

        Assert.Equal(new Vector2(160, 25), app.Find("Strip").Transform.Size);
        Assert.Equal(31 + Device.heightSystemHomeBar, Ads.heightAdScreen);
    }

    /// <summary>
    /// Asks for all four kinds and names those whose test object is on screen. The names keep the
    /// order of the literal, whatever order the ads came in, so the result can be compared with a
    /// row's text; it is empty when nothing shows.
    /// </summary>
    private static string AskForEveryAd(TestApp app)
    {
        Ads.InitAdBanner();
        Ads.InitAdInsert();
        Ads.ShowAdInsert(100);
        Ads.ShowAdVideo(onResult: null);
        Ads.ShowAdSplash(DataAd.main.mainSource);
        app.Step(3);
        return string.Join(' ', "Banner Interstitial Video Splash".Split(' ').Where(kind => app.Shows("Test" + kind)));
    }

    /// <summary>
    /// The caller owns the running app and must dispose of it.
    /// </summary>
    private TestApp Listening()
    {
        var app = TestApp.Blank(OnAndroid("gp").Reviewed());
        Ads.callbackFinish = Hear;
        return app;
    }

    private void Hear(AdType type, AdStatus status, string? text) => reports.Add((type, status));
}
