namespace Ombrix.Game;

/// <summary>The base of the pop-ups that end a game, which take a fixed share of the screen.</summary>
public abstract class UIGameEndPop : UIViewPop
{
    private const float ShareInLandscape = 0.7f;
    private const float ShareInPortrait = 0.8f;

    public UIImage? imageBg;
    public UIText? textTitle;
    public UIButton? btnRestart;

    public override void LayOut()
    {
        Transform.Size = AppSceneBase.main.sizeCanvas * (Device.isLandscape ? ShareInLandscape : ShareInPortrait);
        base.LayOut();
    }

    /// <summary>Starts the place again from its first level, as if it had never been won.</summary>
    public virtual void OnClickBtnRestart()
    {
        Close();
        LevelManager.main.ResetPlace();
        UIGameBase.running?.OnPlayAgain();
    }
}
