namespace Ombrix.Tools;

/// <summary>The view of a picture that is arranged by hand in a scene. It follows the screen's size.</summary>
public sealed class UIEditroScreenShot : UIView
{
    private Vector2 sizeScreen;

    public static UIEditroScreenShot? main => PerRun.Find<UIEditroScreenShot>();

    protected override void OnCreate()
    {
        PerRun.Set(this);
        sizeScreen = Screen.Size;
    }

    // Device.isScreenDidChange answers only its first reader, which is the scene root.
    protected override void OnFrame()
    {
        if (sizeScreen != Screen.Size)
        {
            sizeScreen = Screen.Size;
            Log.Verbose("UIEditroScreenShot isScreenDidChange");
            AppSceneBase.main.OnResize();
            LayOut();
        }
    }
}
