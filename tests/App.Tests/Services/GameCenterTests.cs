/*
 * Drives two store features, the login and the button for more games. Each test starts its own app
 * and reads the outcome from the screen or from the recorded platform calls.
 */
using static Ombrix.Tests.Services.ServiceSetup;

namespace Ombrix.Tests.Services;

public class GameCenterTests
{
    [Theory]
    [EveryLook]
    public void A_failed_login_is_offered_again_until_it_succeeds(Look look)
    {
        using var app = TestApp.Blank(new(look) { Build = BuildFlags.Android, Android = phone => phone.RefusesLogin = true });
        GameCenterSDKCommon.main.OnGameCenterSDKLoginSuccess();

        GameCenterSDKCommon.main.OnLogin();
        app.Settle().Snapshot("store-login");
        // The refusal ends while the prompt is still up, so the tap is a second attempt, and its
        // success must close the prompt.
        app.Android.RefusesLogin = false;
        app.Tap("BtnLogin").Settle();

        Assert.False(app.Shows<UIGameCenterSDKLogin>());
    }

    [Theory]
    [InlineData(Source.oppo, false, true, false)]
    [InlineData(Source.oppo, true, false, true)]
    [InlineData(Source.XIAOMI, false, false, false)]
    public void More_games_open_in_their_own_store_alone_and_not_for_a_child(string channel, bool forKids, bool opens, bool asks)
    {
        using var app = TestApp.Blank(OnAndroid(channel) with { Config = new() { ["APP_FOR_KIDS"] = forKids } });
        UI.Instantiate(UI.FindTemplate<UIGameAppCenterOppo>(nameof(UIGameAppCenterOppo))!, DataApp.main.mainCanvas.Object);

        // Only calls made during the tap are recorded. For a child on oppo the parent gate comes
        // up in place of the store.
        var calls = app.CallsOf(() => app.Tap("BtnAppCenterOppo"));

        Assert.Equal(opens, calls.Any(call => call.Contains("ShowMoreGame")));
        Assert.Equal(asks, app.Shows<UIParentGate>());
    }
}
