/*
 * Answers each login with a message to the object set by SetObjectInfo, choosing success or
 * failure by the phone's setting at that moment, and shows a sheet for more games.
 */
namespace Ombrix.AndroidSide;

/// <summary>A store's game centre, whose login succeeds unless <see cref="Phone.RefusesLogin"/>.</summary>
[AndroidClass("com.ombrix.common.GameCenterSDK")]
internal sealed class GameCenterSDK(Phone phone)
{
    private string receiver = "";

    public void SetObjectInfo(string objName) => receiver = objName;

    public void OnLogin() =>
        Android.SendMessage(receiver, phone.RefusesLogin ? "OnGameCenterSDKLoginFail" : "OnGameCenterSDKLoginSuccess", "");

    public void ShowMoreGame() => Sheet.Show("GameCentre", "Game centre", "The store's page of more games", new Choice("Close"));
}
