namespace Ombrix.Tools;

/// <summary>The icon page of an app that draws none of its own: the packaged icon, with a badge for the tablet.</summary>
public sealed class UIIconDefault : UIShotBase
{
    public UIImage imageHD = null!;

    protected override void OnStart()
    {
        imageHD.visible = IsHd;
        base.OnStart();
        OnUIDidFinish();
    }
}
