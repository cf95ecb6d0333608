/*
 * Chooses the opening screen after the base start-up: the developer tools come first, then the
 * splash, else the game.
 */
namespace Ombrix.Frame;

/// <summary>The app's scene root, which picks the first screen.</summary>
public sealed class AppScene : AppSceneBase
{
    public override void RunApp()
    {
        base.RunApp();
        Log.Verbose("AppScene RunApp");
        if (Common.isMonoPlayer)
        {
            // `AppBoot.Configure` registers these tools before the first scene, provided the host
            // passes them.
            PerRun.Require<IDeveloperTools>().ShowFirstScreen(this);
        }
        else if (DataGameSplash.main.isShow)
        {
            SetRootViewController(GameSplashViewController.main);
        }
        else
        {
            // The splash controller starts the game without being made root here.
            GameSplashViewController.main.GotoGame();
        }
    }
}
