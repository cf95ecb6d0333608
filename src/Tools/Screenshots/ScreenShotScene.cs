namespace Ombrix.Tools;

/// <summary>A scene root that opens the screenshot maker in any build, without screenshot mode: a person plays.</summary>
public sealed class ScreenShotScene : AppSceneBase
{
    public const string ScenePath = "Scene/ScreenShotScene";

    public override void RunApp()
    {
        base.RunApp();
        SetRootViewController(ScreenShotViewController.main);
    }
}
