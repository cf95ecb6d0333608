namespace Ombrix.Frame;

/// <summary>Finds the canvas for code that also runs in a scene with only the SDK host.</summary>
public sealed class DataApp
{
    public static DataApp main => PerRun.Get<DataApp>();

    // TODO(OmbrixSDK): PerRun.Find<AppSceneBase>()?.canvasMain ?? OmbrixSDK.main.uiCanvas
    public Canvas mainCanvas => AppSceneBase.main.canvasMain;
}
