/*
 * Fills the banner's pictures and title from the shared job on creation, and sets the title's
 * rectangle from that job again at each layout.
 */
namespace Ombrix.Tools;

/// <summary>The page of the job "adhome": a background, an icon and a title.</summary>
public sealed class UIAdHome : UIView
{
    public UIImage imageBg = null!, imageIcon = null!;
    public UIText textTitle = null!;

    public override void LayOut()
    {
        var job = CmdToolData.main;
        textTitle.Transform.AnchoredPosition = new(job.x, job.y);
        textTitle.Transform.SizeDelta = new(job.widthText, job.heightText);
        // Comes last, so the base layout runs with the job's rectangle already on the title.
        base.LayOut();
    }

    protected override void OnCreate()
    {
        var job = CmdToolData.main;
        imageBg.UpdateImage(job.picBg);
        imageIcon.UpdateImage(job.picIcon);
        job.SetScreen(job.width, job.height);
        (textTitle.text, textTitle.fontSize, textTitle.color) = (job.apptitle, job.fontSize, job.color);
    }
}
