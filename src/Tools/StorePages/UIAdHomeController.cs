namespace Ombrix.Tools;

/// <summary>The banner of an app that has none of its own: a picture with the app's name.</summary>
public sealed class UIAdHomeController : UIShotBase
{
    public UIImage imageBg = null!;
    public UIText textTitle = null!;

    protected override void OnCreate()
    {
        textTitle.text = AppName;
        imageBg.UpdateImage($"{ShotBase.STR_DIR_ROOT_SCREENSHOT}/adhome.png");
    }

    protected override void OnStart()
    {
        base.OnStart();
        OnUIDidFinish();
    }
}
