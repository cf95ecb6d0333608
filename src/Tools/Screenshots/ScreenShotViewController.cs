namespace Ombrix.Tools;

/// <summary>The screenshot maker's root. It keeps ads, promotion and the plea for a review out of the pictures.</summary>
public sealed class ScreenShotViewController : ToolController<ScreenShotViewController, UIScreenShotController>
{
    private const int NeverDays = 100000;

    public ScreenShotViewController() : base("Prefab/ScreenShot/UIScreenShotController")
    {
        Common.SetBool(AppVersion.STRING_KEY_APP_CHECK_FINISHED, false);
        AppCommon.USER_COMMENT_DAY_STEP = NeverDays;
        AdKitCommon.main.enableBanner = false;
    }
}
