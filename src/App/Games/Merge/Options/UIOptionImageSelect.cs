/*
 * Shows the default items in a list of rows and starts the level again on request. UpdateItem
 * fills the list on creation and again after the language is changed, when the title and its bar
 * are refreshed too.
 */
namespace Ombrix.Game;

/// <summary>Lists the first place's items, so that the player can give each a photo.</summary>
public sealed class UIOptionImageSelect : UIViewPop
{
    private const int RowHeight = 512;
    private const int PortraitColumns = 2;
    private const int LandscapeColumns = 4;
    private const float ReadySeconds = 0.5f;

    public UITableViewControllerBase list = null!;
    public UIText textTitle = null!;
    public UIImage imageBar = null!;
    public UIButton btnBack = null!;
    public IReadOnlyList<ItemInfo> listItem = [];

    protected override bool HasOpeningSound => false;

    public void UpdateItem()
    {
        listItem = GameLevelParse.main.listGameItemDefault;
        list.Show(listItem, Rows.Of(PortraitColumns, LandscapeColumns, RowHeight));
    }

    public void OnClickBtnBack() => Close();

    /// <summary>Starts the level again, with the photos.</summary>
    public void OnClickBtnCustom()
    {
        OnClickBtnBack();
        GameManager.main.GotoPlayAgain();
    }

    public void OnUILanguageDidClose()
    {
        Language.main.SetLanguage((SystemLanguage)Settings.GetInt(AppString.STR_KEY_LANGUAGE));
        textTitle.keyText = "STR_SETTING";
        // The title is measured only after the language and key are set. One font size is added as
        // padding, so a text 200 wide at size 40 gives a bar of 240.
        var width = textTitle.fontSize + Common.GetStringLength(textTitle.text, AppString.STR_FONT_NAME, textTitle.fontSize);
        imageBar.Transform.Size = imageBar.Transform.Size with { X = width };
        UpdateItem();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateItem();
    }

    protected override void OnStart()
    {
        // Shown when there is no controller, or when it has no naviController.
        btnBack.Object.Active = controller?.naviController is null;
        base.OnStart();
        OnUIDidFinish(ReadySeconds);
    }
}
