using Ombrix.Game.GameCenterSDK;

namespace Ombrix.Services;

/// <summary>Hears how the store's login went, and asks the user to try again when it failed.</summary>
public sealed class GameCenterSDKCommon : Component
{
    public static GameCenterSDKCommon main => PerRun.Require<GameCenterSDKCommon>();

    protected override void OnCreate()
    {
        PerRun.Set(PerRun.Find<GameCenterSDKCommon>() ?? this);
        GameCenterSDK.SetObjectInfo(Object.Name);
    }

    public void OnLogin() => GameCenterSDK.OnLogin();

    public void ShowMoreGame() => GameCenterSDK.ShowMoreGame();

    public void OnGameCenterSDKLoginSuccess() => UIGameCenterSDKLogin.main?.Close();

    public void OnGameCenterSDKLoginFail() => PopUpManager.main.ShowByKey<UIGameCenterSDKLogin>(nameof(UIGameCenterSDKLogin));
}
