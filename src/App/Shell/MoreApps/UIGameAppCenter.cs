/*
 * Supplies the base with a single button, a packaged list and the address of the game list;
 * without permission to promote, nothing is requested and the button stays hidden.
 */
namespace Ombrix.Shell;

/// <summary>A game screen's button for one promoted app.</summary>
public sealed class UIGameAppCenter : UIAppIcons
{
    public const string AD_JSON_FILE = "app_game_page.json";

    public UIButton btnApp = null!;

    protected override UIButton[] Buttons => [btnApp];

    protected override string FallbackFile => AD_JSON_FILE;

    public override void StartParserAppList()
    {
        if (MayPromote)
        {
            Fetch(AppCenterData.main.urlGame);
        }
    }

    public void OnClickBtnApp() => DoClickBtnAppIcon(0);
}
