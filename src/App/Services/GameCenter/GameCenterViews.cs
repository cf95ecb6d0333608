using Ombrix.Game.GameCenterSDK;

namespace Ombrix.Services;

/// <summary>Offers another try after the store's login has failed. It stays until one succeeds or the user closes it.</summary>
public sealed class UIGameCenterSDKLogin : UIViewPop
{
    public UIButton btnRestart = null!;

    /// <summary>The one that opened last, while it exists.</summary>
    public static UIGameCenterSDKLogin? main => PerRun.Find<UIGameCenterSDKLogin>();

    public void OnClickBtnLogin() => GameCenterSDK.OnLogin();

    protected override void OnCreate()
    {
        base.OnCreate();
        PerRun.Set(this);
        LayOut();
    }
}

/// <summary>The button on a game's screen that leads to the store's page of more games.</summary>
public sealed class UIGameAppCenterOppo : UIView
{
    public void OnClickBtnAppCenterOppo()
    {
        if (Config.main.channel == Source.oppo)
        {
            ParentGateViewController.main.Guard(GameCenterSDKCommon.main.ShowMoreGame);
        }
    }

    protected override void OnCreate() => LayOut();
}
