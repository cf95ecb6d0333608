namespace Ombrix.Shell;

/// <summary>The app's root: the stack that starts with the home screen, and onto which every other screen is pushed.</summary>
public sealed class MainViewController : NaviViewController
{
    public static MainViewController main => PerRun.Get<MainViewController>(root => root.Init());

    private void Init()
    {
        title = "Main";
        Push(HomeViewController.main);
    }
}
