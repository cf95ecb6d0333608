namespace Ombrix.Frame;

/// <summary>Finds the canvas for code that also runs where the only one is the SDK host's.</summary>
public sealed class DataApp
{
    public static DataApp main => PerRun.Get<DataApp>();

    public Canvas mainCanvas => PerRun.Find<AppSceneBase>()?.canvasMain ?? OmbrixSDK.main.uiCanvas;
}
