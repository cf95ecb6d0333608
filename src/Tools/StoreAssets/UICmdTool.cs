/*
 * Starts the job from the view's OnStart: ShowContent branches on the job's type, the two picture
 * jobs pass their result straight to CmdToolData.Finish, and other types go through the navigation
 * stack.
 */
namespace Ombrix.Tools;

public sealed class CmdToolViewController() : ToolController<CmdToolViewController, UICmdTool>(nameof(UICmdTool));

/// <summary>Does the command line's job: works on its pictures, or shows the page that renders it.</summary>
public sealed class UICmdTool : UIView
{
    public UIText textTitle = null!;

    private static CmdToolData Job => CmdToolData.main;

    public static void OnIconRound()
    {
        using var rounded = Job.RoundIcon();
        CmdToolData.Finish(rounded);
    }

    public static void OnMergeImage()
    {
        // Not disposed here, as it comes from the shared cache.
        var background = TextureCache.main.Load(Job.picBg)!;
        // Keeps the icon's proportions: 512x256 over a 1024x1024 background becomes 1024x512.
        using var icon = TextureCache.main.Load(Job.picIcon)!.FittedInto(background.Width, background.Height);
        using var merged = TextureUtil.MergeTextureGPU(background, icon);
        CmdToolData.Finish(merged);
    }

    public void ShowContent()
    {
        (textTitle.text, textTitle.visible) = (Job.type, false);
        switch (Job.type)
        {
            case CmdToolData.TypeIconRound:
                OnIconRound();
                break;
            case CmdToolData.TypeMergeImage:
                OnMergeImage();
                break;
            // Any type without its own case shows the job's controller, pushed only if a
            // NaviViewController hosts this view.
            default:
                (controller as NaviViewController)?.Push(Job.controller);
                break;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowContent();
    }
}
