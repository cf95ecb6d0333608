/*
 * Builds a looping picture animation on the object of imageLoading in OnCreate and runs it from
 * OnStart; RunAction needs that set-up, since acImage is null before it.
 */
namespace Ombrix.UIKit;

/// <summary>The loading indicator. It moves for as long as it is shown.</summary>
public sealed class UIViewLoading : UIView
{
    private const string FramePath = "UI/UIKit/UIViewLoading/loading_animate";
    private const int FrameCount = 68;
    private const float LoopSeconds = 3;

    public Image imageBg = null!;
    public RawImage imageLoading = null!;
    public ActionImage acImage = null!;

    public void RunAction() => acImage.Run();

    public void Show(bool isShow) => Object.Active = isShow;

    protected override void OnCreate()
    {
        acImage = imageLoading.Object.Add<ActionImage>();
        (acImage.duration, acImage.isLoop) = (LoopSeconds, true);
        for (var i = 0; i < FrameCount; i++)
        {
            // Numbers are unpadded and start at zero, so the paths end in loading_animate0 to
            // loading_animate67.
            acImage.AddPic(FramePath + i);
        }
    }

    protected override void OnStart() => RunAction();
}
