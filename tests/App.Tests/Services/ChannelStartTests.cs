using static Ombrix.Tests.Services.ServiceSetup;

namespace Ombrix.Tests.Services;

public sealed class ChannelStartTests
{
    /// <summary>Outlasts the health notice that some channels begin with.</summary>
    private const float StartSeconds = 3;

    private static readonly TimeSpan ShortPatience = TimeSpan.FromSeconds(2);

    // Without servers the review counts as over at once, but on "huawei"; the first version on "oppo" has no ads at all.
    [Theory]
    [InlineData("xiaomi", true, true, "interstitial xiaomi")]
    [InlineData("4399", true, true, "interstitial 4399")]
    [InlineData("oppo", true, true, "")]
    [InlineData("vivo", true, true, "interstitial vivo")]
    [InlineData("taptap", false, true, "interstitial gdt")]
    [InlineData("huawei", false, false, "")]
    [InlineData("gp", false, true, "splash admob")]
    [InlineData("gp_aab", false, true, "splash admob")]
    [InlineData("gp_aab_noad", false, true, "splash admob")]
    public void Each_channel_starts_with_its_own_consent_review_and_ad(
        string channel, bool asksConsent, bool passesReview, string ad)
    {
        using var app = TestApp.Boot(OnAndroid(channel) with { Consented = false }).Wait(StartSeconds);
        Assert.Equal(asksConsent, !app.Shows<UIHomeBase>());
        if (asksConsent)
        {
            Assert.DoesNotContain(app.Android.Calls, call => call.Name.StartsWith("Ad") || call.Name.StartsWith("CommonAd"));
            Common.SetBool(DataPrivacy.KEY_DISABLE_UIPRIVACY, true);
            app.Restart().Wait(StartSeconds);
        }

        Assert.True(app.Shows<UIHomeBase>());
        Assert.Equal(passesReview, AppVersion.appCheckHasFinished);
        Assert.Empty(app.Warnings);
        Assert.Equal(ad, AdsShown(app));
    }

    [Fact]
    public void The_start_waits_for_a_slow_store_and_goes_on_when_it_answers()
    {
        using var server = new LoopbackServer();
        server.Serve("/AppVersion", new LoopbackAnswer("1.0.0") { StallsAfter = 1 });
        using var app = TestApp.Boot(OnAndroid("xiaomi").WithHosts(server, Host.VersionService));

        app.WaitUntil(() => server.Requests.Count > 0).Settle();
        Assert.False(app.Shows<UIHomeBase>());

        server.Release();
        app.WaitUntil(app.Shows<UIHomeBase>);
        Assert.Equal("1.0.0", AppVersion.main.appVersionBase?.strVersionStore);
    }

    [Fact]
    public void A_server_that_never_answers_holds_the_start_up_only_for_the_patience_of_the_requests()
    {
        // The publishing API is the slowest road: two requests, one after the other, before the home may show. Neither is
        // ever answered, so only the client giving up on each lets the home show. Its patience is cut short to keep this
        // quick, far below what a test waits for in real time.
        using var server = new LoopbackServer();
        var stalls = new LoopbackAnswer("{}") { StallsAfter = 1 };
        server.Serve("/api/oauth2/v1/token", stalls);
        server.Serve("/api/publish/v2/app-info", stalls);
        var setup = OnAndroid("huawei").WithHosts(server, Host.HuaweiApi) with
        {
            Verbose = true,
            Adjust = run => run with
            {
                BeforeFirstScene = run.BeforeFirstScene + (() => WebClient.main.Patience = ShortPatience),
            },
        };
        using var app = TestApp.Boot(setup);

        app.WaitUntil(app.Shows<UIHomeBase>);

        Assert.Equal(2, server.Requests.Count);
        Assert.Equal(
            2, app.Lines.Count(line => line.Text.StartsWith("No answer from") && line.Text.EndsWith("CanceledException")));
        Assert.False(AppVersion.appCheckHasFinished);
    }

    /// <summary>The ads that covered the screen, each with the network that was set for it.</summary>
    private static string AdsShown(TestApp app)
    {
        var kinds = new Dictionary<string, string> { ["AdSplashCommon"] = "splash", ["AdInsertCommon"] = "interstitial" };
        var sources = new Dictionary<string, string>();
        var shown = new List<string>();
        foreach (var call in app.Android.Calls.Where(call => kinds.ContainsKey(call.Name.Split('.')[0])))
        {
            if (call.Method.EndsWith("setAd"))
            {
                sources[call.ClassName] = (string)call.Arguments[0]!;
            }
            else if (call.Method.EndsWith("show"))
            {
                shown.Add($"{kinds[call.Name.Split('.')[0]]} {sources.GetValueOrDefault(call.ClassName)}");
            }
        }

        return string.Join(", ", shown);
    }
}
