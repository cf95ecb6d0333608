namespace Ombrix.Tools;

/// <summary>A page of the screenshot maker. It calls <see cref="UIView.OnUIDidFinish"/> when it may be captured.</summary>
public class UIShotBase : UIView
{
    /// <summary>The entry that the page is shown for; null outside the screenshot maker.</summary>
    public ScreenShotInfo? deviceInfo => (controller as IStorePage)?.infoScreenShot;

    /// <summary>Whether the page is for the tablet edition.</summary>
    protected bool IsHd => deviceInfo?.isHd ?? AppVersion.appForPad;

    /// <summary>The edition's name in the current language.</summary>
    protected string AppName => Language.main.GetString(IsHd ? AppString.APP_NAME_HD : AppString.APP_NAME);
}
