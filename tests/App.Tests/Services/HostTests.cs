/*
 * Checks the app when it starts in the host's scene: how it quits, when its ads begin and when the
 * promotion banner appears. Each test starts through Boot, which selects that scene, and then
 * reads the screen, the exit code or the platform calls.
 */
using static Ombrix.Tests.Services.ServiceSetup;

namespace Ombrix.Tests.Services;

public class HostTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_host_asks_before_it_quits_on_its_own_canvas(bool phone)
    {
        using var app = Boot(new() { Build = BuildFlags.ToolPlayer, Channel = Source.HUAWEI, Phone = phone });

        app.Tap("BtnSideBar").Tap("BtnSetting").PressBack().Snapshot("sdk");
        // The first press of back only left the settings; this one, with nothing left to close,
        // brings up the question.
        app.PressBack().Snapshot("sdk-exit");
        Assert.True(app.Find<UIViewAlert>().Object.IsBelow(OmbrixSDK.main.uiCanvas.Object));
        app.Tap("BtnNo");
        Assert.Null(app.ExitCode);

        app.PressBack().Tap("BtnYes");
        Assert.Equal(0, app.ExitCode);
    }

    [Fact]
    public void Some_stores_ask_about_quitting_themselves()
    {
        using var app = Boot(OnAndroid(Source.vivo)).PressBack(); // Closes the start's interstitial.

        // The press happens inside the recorded action, so the OnAppExit found is the one it
        // caused.
        Assert.Contains(app.CallsOf(() => app.PressBack()), call => call.Contains("OnAppExit"));
        Assert.False(app.Shows<UIViewAlert>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ads_start_once_the_review_is_known_to_be_over_and_greet_each_return_once(bool wasReviewed)
    {
        using var server = new LoopbackServer();
        server.Serve("/store/apps/details", new LoopbackAnswer("page") { StallsAfter = 1 });
        var setup = OnAndroid(Source.GP).WithHosts(server, Host.GooglePlay);
        using var app = Boot(wasReviewed ? setup.Reviewed() : setup);
        int CallsTo(string name) => app.Android.Calls.Count(call => call.Name.EndsWith(name));

        // The store's answer is still held back, so an app without a stored review must not have
        // loaded any ad yet.
        Assert.Equal(wasReviewed ? 4 : 0, CallsTo("PreLoad"));
        server.Release();
        app.WaitUntil(() => CallsTo("PreLoad") > 0).LeaveAndReturn();

        // The count of PreLoad stays at 4, so returning loads nothing again. The two splashes are
        // one for the start and one for the return.
        Assert.Equal((4, 2), (CallsTo("PreLoad"), CallsTo("AdSplashCommon.show")));
    }

    [Theory]
    [InlineData(TargetSystem.IOS, true, false, true)]
    [InlineData(TargetSystem.IOS, true, true, false)]
    [InlineData(TargetSystem.IOS, false, false, false)]
    [InlineData(TargetSystem.Android, true, false, false)]
    public void The_promotion_banner_needs_its_flag_and_a_review(TargetSystem system, bool flag, bool isReviewed, bool expected)
    {
        var setup = new AppSetup { Build = new(system), Stored = { [OmbrixSDK.KEY_AdBannerEditor] = flag } };
        using var app = Boot(isReviewed ? setup.Reviewed() : setup);

        Assert.Equal(expected, OmbrixSDK.main.uiAdBanner is not null);
    }

    /// <summary>
    /// This replaces any Adjust that the given setup already has, so a test cannot pass its own
    /// through here.
    /// </summary>
    private static TestApp Boot(AppSetup setup) =>
        TestApp.Boot(setup with { Adjust = options => options with { Scenes = ["Scene/SdkScene"] } });
}
