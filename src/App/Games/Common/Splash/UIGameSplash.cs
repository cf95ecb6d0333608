namespace Ombrix.Game;

/// <summary>The health notice. Its wording is prescribed, and so is the same in every language.</summary>
public sealed class UIGameSplash : UIView
{
    private const float NoticeSeconds = 2;

    public UIText textTitle = null!, textMsg0 = null!, textMsg1 = null!, textMsg2 = null!, textMsg3 = null!;

    public void GotoGame() => GameSplashViewController.main.GotoGame();

    protected override void OnCreate()
    {
        textTitle.text = "健康忠告";
        textMsg0.text = "抵制不良游戏，拒绝盗版游戏。";
        textMsg1.text = "注意自我保护，谨防受骗上当。";
        textMsg2.text = "适度游戏益脑，沉迷游戏伤身。";
        textMsg3.text = "合理安排时间，享受健康生活。";
    }

    protected override void OnStart()
    {
        base.OnStart();
        Common.KavroStartUpFinish();
        OnUIDidFinish();
        Delay(NoticeSeconds, GotoGame);
    }
}
