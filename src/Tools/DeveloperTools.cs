namespace Ombrix.Tools;

/// <summary>The tools' part in the start-up of the editor and of the tool player.</summary>
public sealed class DeveloperTools : IDeveloperTools
{
    public void RegenerateIndexes() => MainEditor.main.Init();

    public void ShowFirstScreen(AppSceneBase scene)
    {
        // TODO(CmdToolViewController): with CmdToolData.main.IsCmdMode, scene.SetRootViewController(CmdToolViewController.main)
        // TODO(ScreenShotViewController): else set GameManager.main.isLoadGameScreenShot and Device.main.isScreenShot,
        // then scene.SetRootViewController(ScreenShotViewController.main)
        throw new FatalException("The tool player has no screen to show.", FatalException.WorkFailed);
    }
}
