using static Ombrix.Tests.Services.ServiceSetup;

namespace Ombrix.Tests.Services;

public sealed class ChannelStartTests
{
    /// <summary>Outlasts the health notice that some channels begin with.</summary>
    private const float StartSeconds = 3;

    [Theory]
    [InlineData("xiaomi", true, true)]
    [InlineData("4399", true, true)]
    [InlineData("oppo", true, true)]
    [InlineData("vivo", true, true)]
    [InlineData("taptap", false, true)]
    [InlineData("huawei", false, false)]
    [InlineData("gp", false, true)]
    [InlineData("gp_aab", false, true)]
    [InlineData("gp_aab_noad", false, true)]
    public void Each_channel_reaches_the_home_without_servers(string channel, bool asksConsent, bool passesReview)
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
}
