/*
 * Gives the base three buttons and a packaged list chosen by whether the app is for children. The
 * whole strip is inactive where promotion is not allowed.
 */
namespace Ombrix.Shell;

/// <summary>The home screen's strip of up to three promoted apps.</summary>
public sealed class UIHomeAppCenter : UIAppIcons
{
    public const string AD_JSON_FILE_KIDS = "applist_home_kids.json";
    public const string AD_JSON_FILE_SMALL_GAME = "applist_home_minigame.json";

    public UIButton btnAppIcon0 = null!, btnAppIcon1 = null!, btnAppIcon2 = null!;

    internal static string ListFile => Config.main.APP_FOR_KIDS ? AD_JSON_FILE_KIDS : AD_JSON_FILE_SMALL_GAME;

    protected override UIButton[] Buttons => [btnAppIcon0, btnAppIcon1, btnAppIcon2];

    protected override string FallbackFile => ListFile;

    public override void StartParserAppList()
    {
        Object.Active = MayPromote;
        // The editor fetches even while the strip is inactive, so download and parsing still run
        // there.
        if (MayPromote || Common.isEditor)
        {
            Fetch(AppCenterData.main.urlHomeGame);
        }
    }

    public void OnClickBtnAppIcon0() => DoClickBtnAppIcon(0);

    public void OnClickBtnAppIcon1() => DoClickBtnAppIcon(1);

    public void OnClickBtnAppIcon2() => DoClickBtnAppIcon(2);
}
