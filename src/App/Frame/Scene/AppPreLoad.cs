namespace Ombrix.Frame;

/// <summary>The checks between the consent and the first real screen: the store's review, then the resource pack.</summary>
public sealed class AppPreLoad
{
    private const int SecondScene = 1;

    public static AppPreLoad main => PerRun.Get<AppPreLoad>();

    /// <summary>Starts the store check. The app waits for it only while the review is not known to be over.</summary>
    public void RunCheckApp()
    {
        var appVersion = AppVersion.main;
        if (AppVersion.appCheckHasFinished)
        {
            appVersion.callbackFinished = null;
            OnLauncherApp();
        }
        else
        {
            appVersion.callbackFinished = OnAppVersionFinished;
        }

        appVersion.StartParseVersion();
    }

    public void OnAppVersionFinished(AppVersion app)
    {
        Log.Verbose("StartScene OnAppVersionFinished");
        OnLauncherApp();
    }

    /// <summary>Shows the download screen while a pack update is pending, else the main screen.</summary>
    public void OnLauncherApp()
    {
        if (AppSceneBase.main.multiScene)
        {
            OnLauncherAppByScene();
            return;
        }

        var pack = CloudRes.main;
        pack.StartParseVersion();
        if (pack.isNeedShow)
        {
            Log.Verbose(
                $"CheckVersion AppScene CloudRes resVersionWeb={pack.resVersionWeb} resVersionLocal={pack.resVersionLocal}");
            AppSceneBase.main.SetRootViewController(CloudResViewController.main);
        }
        else
        {
            AppSceneBase.main.SetRootViewController(MainViewController.main);
        }
    }

    public void OnLauncherAppByScene() => Scene.Load(SecondScene);
}
