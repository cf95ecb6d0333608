namespace Ombrix.Game;

/// <summary>Opens and replays a game, and holds what others need to know of the one that is running.</summary>
public sealed class GameManager
{
    /// <summary>The screen from which the game was last opened.</summary>
    public UIViewController? fromUIViewController;

    /// <summary>The screenshot maker is showing a game screen, as its page <see cref="indexScreenshot"/>.</summary>
    public bool isLoadGameScreenShot;

    public int indexScreenshot;

    /// <summary>The room that the system's banner and home bar take, in world units, pixels and canvas units.</summary>
    public float heightAdWorld, heightAdScreen, heightAdCanvas;

    /// <summary>Whether the last chance of an interstitial between levels was taken.</summary>
    public bool isShowGameAdInsert;

    /// <summary>The "prefab" of the place list's last entry.</summary>
    public string pathGamePrefab = "";

    public static GameManager main => PerRun.Get<GameManager>();

    /// <summary><see cref="UIGameBase.gameMode"/>; always 0 in an app that has no game screen.</summary>
    public int gameMode
    {
        get => GameViewController.gameBase is null ? 0 : UIGameBase.gameMode;
        set
        {
            if (GameViewController.gameBase is not null)
            {
                Log.Verbose($"GameScene.gameBase.gameMode = {value}");
                UIGameBase.gameMode = value;
            }
        }
    }

    /// <summary>Opens the app's own game over a screen.</summary>
    public void GotoGame(UIViewController? fromController)
    {
        fromUIViewController = fromController;
        fromController?.naviController?.Push(GameViewController.main);
    }

    /// <summary>Starts the current level again in whichever game is running.</summary>
    public void GotoPlayAgain() => UIGameBase.running?.UpdateLevel(LevelManager.main.gameLevel);
}
