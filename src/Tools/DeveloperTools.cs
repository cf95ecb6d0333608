namespace Ombrix.Tools;

/// <summary>The tools' part in the start-up of the editor and of the tool player.</summary>
public sealed class DeveloperTools : IDeveloperTools
{
    public void RegenerateIndexes() => MainEditor.main.Init();

    public void ShowFirstScreen(AppSceneBase scene)
    {
        if (CmdToolData.main.IsCmdMode)
        {
            scene.SetRootViewController(CmdToolViewController.main);
        }
        else
        {
            GameManager.main.isLoadGameScreenShot = Device.main.isScreenShot = true;
            scene.SetRootViewController(ScreenShotViewController.main);
        }
    }
}
