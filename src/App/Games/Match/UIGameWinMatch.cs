namespace Ombrix.Game;

/// <summary>Celebrates an emptied board and offers the next level.</summary>
public sealed class UIGameWinMatch : UIGameEndPop
{
    public UIText textDetail = null!;

    public void OnClickBtnNext()
    {
        Close();
        GotoNextLevel();
    }

    /// <summary>After the last level comes the first. Only the cards are dealt again.</summary>
    public void GotoNextLevel()
    {
        var levels = LevelManager.main;
        levels.gameLevel = (levels.gameLevel + 1) % levels.maxGuankaNum;
        GameMatch.main?.UpdateLevel(levels.gameLevel);
    }

    /// <summary>Leaves the game as well, since nothing is left to do on the board.</summary>
    public override void OnBackKey()
    {
        Close();
        UIGameMatch.main?.OnClickBtnBack();
    }
}
