namespace Ombrix.Game;

/// <summary>Shows the health notice, and is the way into the app with or without it.</summary>
public sealed class GameSplashViewController() : ScreenController<GameSplashViewController, UIGameSplash>("UIGameSplash")
{
    /// <summary>Goes on to the start-up checks, by way of the privacy screen until consent has been given.</summary>
    public void GotoGame()
    {
        Log.Verbose("GameSplashViewController GotoGame");
        if (DataPrivacy.main.isFinish)
        {
            Common.OnPrivacyFinish();
            AppPreLoad.main.RunCheckApp();
        }
        else
        {
            AppSceneBase.main.SetRootViewController(PrivacyViewController.main);
        }
    }
}
