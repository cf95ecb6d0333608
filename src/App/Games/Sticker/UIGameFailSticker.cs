namespace Ombrix.Game;

/// <summary>A fail pop-up whose restart goes all the way back to the first place.</summary>
public sealed class UIGameFailSticker : UIGameFail
{
    public override void OnClickBtnRestart()
    {
        LevelManager.main.placeLevel = 0;
        LevelManager.main.ParseGuanka();
        base.OnClickBtnRestart();
    }
}
