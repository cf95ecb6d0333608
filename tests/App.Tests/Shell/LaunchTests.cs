/*
 * Covers what a user meets before and around the home screen: the health notice, the privacy
 * policy and the data guide. Tests that start with Boot see the launch screens themselves, while
 * AtHome begins once the home screen is reached. Stored consent decides what a restart shows.
 */
namespace Ombrix.Tests;

public class LaunchTests
{
    /// <summary>
    /// 4399 shows the notice even for children, xiaomi only when the app is not for them, and the
    /// other two stores not even then.
    /// </summary>
    [Theory]
    [InlineData("4399", true, true)]
    [InlineData("xiaomi", true, false)]
    [InlineData("xiaomi", false, true)]
    [InlineData("huawei", false, false)]
    [InlineData("gp_aab", false, false)]
    public void The_health_notice_shows_where_the_store_wants_it(string store, bool isForKids, bool isShown)
    {
        using var app =
            TestApp.Boot(new() { Build = BuildFlags.Android, Channel = store, Config = { ["APP_FOR_KIDS"] = isForKids } });

        Assert.Equal(isShown, app.Shows<UIGameSplash>());
    }

    [Theory]
    [EveryLook]
    public void The_notice_gives_way_to_the_policy_and_a_refusal_ends_the_app_with_nothing_stored(Look look)
    {
        using var app = TestApp.Boot(new(look) { Channel = "4399" });

        // The notice is still up after one second; after the next it has made way for the policy,
        // whose BtnNo can then be tapped.
        Assert.True(app.Snapshot("health-notice").Wait(1).Shows<UIGameSplash>());
        app.Wait(1).PressBack().Tap("BtnNo");

        Assert.Equal((0, false), (app.ExitCode, Common.isPrivacyFinish));
        Assert.True(app.Restart().Wait(2).Shows<UIPrivacy>());
    }

    [Theory]
    [EveryLook]
    public void The_data_guide_opens_the_policy_for_reading(Look look)
    {
        using var app = TestApp.AtHome(new(look));
        var home = app.Find<UIHomeMerge>();
        PopUpManager.main.ShowByKey<UIPrivacyDataGuide>("UIPrivacyDataGuide");

        app.Settle().Snapshot("data-guide").Tap("BtnPrivacy").Snapshot("privacy-reading");
        Assert.Contains("Ombrix", app.Find<UIPrivacy>().textView.text);
        Assert.False(app.Shows("BtnNo"));
        app.Tap("BtnYes");

        Assert.False(app.Shows<UIPrivacy>());
        // The same instance shows that the policy was laid over the home screen, which was not
        // built anew.
        Assert.Same(home, app.Find<UIHomeMerge>());
    }
}
