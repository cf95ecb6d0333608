namespace Ombrix.Tools;

/// <summary>The page of the job "icon": a picture that covers the page, with a badge for the tablet edition.</summary>
public sealed class UIIcon : UIView
{
    public UIImage imageBg = null!, imageHD = null!;

    protected override void OnCreate()
    {
        var job = CmdToolData.main;
        imageHD.visible = job.isHd;
        imageBg.UpdateImage(job.picBg);
        job.SetScreen(job.width, job.height);
    }
}
