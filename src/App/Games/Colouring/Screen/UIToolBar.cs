/*
 * Turns taps on the colouring screen's buttons into calls on the screen, its board and its two
 * colour panels. Most taps act at once, but leaving with unsaved paint and deleting everything
 * first raise an alert. Every alert made here reports to OnUIViewAlertFinished, which picks the
 * next step from the alert's key name and the answer. The eyedropper and colour input handlers
 * record themselves in btnClickMode, so that a later alert or video result knows which tool to
 * open. The screen reference must be set before the buttons are used, since the board is reached
 * through it.
 */
namespace Ombrix.Game.FillColor;

/// <summary>The colouring screen's row of buttons, and the questions that they ask.</summary>
public sealed class UIToolBar : UIView
{
    /// <summary>
    /// These names travel with an alert and come back with its answer, so each must stay distinct
    /// or one alert would trigger another's action.
    /// </summary>
    public const string STR_KEYNAME_VIEWALERT_SAVE_TIPS = "STR_KEYNAME_VIEWALERT_SAVE_TIPS";
    public const string STR_KEYNAME_VIEWALERT_DELETE_ALL = "keyname_viewalert_delete_all_paint";
    public const string STR_KEYNAME_VIEWALERT_SAVE_FINISH = "STR_KEYNAME_VIEWALERT_SAVE_FINISH";
    public const string STR_KEYNAME_VIEWALERT_SAVE_FAIL = "STR_KEYNAME_VIEWALERT_SAVE_FAIL";
    public const string STR_KEYNAME_VIEWALERT_FIRST_USE_FUNCTION = "keyname_viewalert_first_use_function";
    public const string KEY_STR_FIRST_USE_STRAW = "KEY_STR_FIRST_USE_STRAW";
    public const string KEY_STR_FIRST_USE_COLOR_INPUT = "KEY_STR_FIRST_USE_COLOR_INPUT";
    public const int BTN_CLICK_MODE_STRAW = 0, BTN_CLICK_MODE_COLOR_INPUT = 1;

    /// <summary>The bar's centre below the top: level with the back button, or in portrait a row further down.</summary>
    private const float DropInLandscape = 112, DropInPortrait = 312;

    /// <summary>In landscape the bar lies between the back button and the wider button that shows it.</summary>
    private const float ShiftInLandscape = -152;

    public UIButton btnColor = null!, btnStraw = null!;
    public UIGameFillColor uiGameFillColor = null!;

    /// <summary>The tool that was last asked for.</summary>
    public int btnClickMode;

    /// <summary>Stored, but never taken as true: the tools need no introduction.</summary>
    public bool isFirstUseStraw { get => false; set => Common.SetBool(KEY_STR_FIRST_USE_STRAW, value); }

    /// <inheritdoc cref="isFirstUseStraw"/>
    public bool isFirstUseColorInput { get => false; set => Common.SetBool(KEY_STR_FIRST_USE_COLOR_INPUT, value); }

    private GameFillColor Board => uiGameFillColor.gameFillColor;

    public override void LayOut()
    {
        // Y is negated because the drop counts downwards: portrait gives (0, -312), landscape
        // (-152, -112). The orientation is read on each call, so a turned screen needs a new
        // layout.
        Transform.AnchoredPosition = Device.isLandscape ? new(ShiftInLandscape, -DropInLandscape) : new(0, -DropInPortrait);
        base.LayOut();
    }

    public void UpdateColor(Color cr) => btnColor.imageBg.UpdateColor(cr);

    public void OnClickBtnBack()
    {
        // A null board fails the pattern too, and the player then leaves without a question.
        if (Board is { isHasPaint: true, isHasSave: false })
        {
            ShowSaveTipsAlert();
        }
        else
        {
            DoClickBtnBack();
        }
    }

    public void OnClickBtnDelLast() => Board.OnDelLast();

    public void OnClickBtnDelAll() => Alert(
        "DELETE_ALL_PAINT_POINT", STR_KEYNAME_VIEWALERT_DELETE_ALL, AppString.STR_UIVIEWALERT_YES, AppString.STR_UIVIEWALERT_NO);

    public void OnClickBtnColorBoard()
    {
        ShowStraw(false);
        Log.Verbose("OnClickBtnColorBoard");
        uiGameFillColor.uiColorBoard.visible = !uiGameFillColor.uiColorBoard.visible;
    }

    public void OnClickBtnStraw()
    {
        Log.Verbose("OnClickBtnStraw");
        btnClickMode = BTN_CLICK_MODE_STRAW;
        DoClickBtnStraw();
    }

    public void OnClickBtnColorInput()
    {
        btnClickMode = BTN_CLICK_MODE_COLOR_INPUT;
        ShowStraw(false);
        DoClickBtnColorInput();
    }

    public void OnClickBtnMusic() => uiGameFillColor.OnClickBtnMusic();

    public void OnClickBtnSave() => Save(then: ShowSaveFinishAlert);

    public void DoClickBtnStraw()
    {
        // The state is read before it is changed, so a second tap puts the eyedropper away.
        ShowStraw(!Board.IsStrawActive());
        isFirstUseStraw = false;
    }

    public void DoClickBtnColorInput()
    {
        isFirstUseColorInput = false;
        var picker = uiGameFillColor.uiColorInput;
        // The picker receives the board's fill colour before it is toggled, so it opens on the
        // colour in use.
        picker.ColorNow = Board.colorFill;
        picker.UpdateInitColor(Board.colorFill);
        picker.visible = !picker.visible;
    }

    public void DoClickBtnStrawAlert() => DoClickBtnStraw();

    public void DoClickBtnColorInputAlert() => DoClickBtnColorInput();

    public void DoClickBtnBack() => uiGameFillColor.OnClickBtnBack();

    public void DoDeleteAll() => Board.DoDeleteAll();

    public void ShowSaveTipsAlert() => Alert("SAVE", STR_KEYNAME_VIEWALERT_SAVE_TIPS, no: "STR_UIVIEWALERT_NO_SAVE");

    public void ShowSaveFinishAlert() => Alert("SAVE_FINISH", STR_KEYNAME_VIEWALERT_SAVE_FINISH);

    public void ShowFirstUseAlert() => Alert("FIRST_USE_FUNCTION", STR_KEYNAME_VIEWALERT_FIRST_USE_FUNCTION);

    public void OnUIViewAlertFinished(UIViewAlert alert, bool isYes)
    {
        // Order matters for the first-use alert: the guarded arm takes the eyedropper, and the
        // next takes whatever other mode is left. A pair without an arm, such as No to deleting
        // everything, does nothing.
        switch (alert.keyName, isYes)
        {
            case (STR_KEYNAME_VIEWALERT_FIRST_USE_FUNCTION, true) when btnClickMode == BTN_CLICK_MODE_STRAW:
                DoClickBtnStrawAlert();
                break;
            case (STR_KEYNAME_VIEWALERT_FIRST_USE_FUNCTION, true):
                DoClickBtnColorInputAlert();
                break;
            case (STR_KEYNAME_VIEWALERT_SAVE_TIPS, true):
                // Leaving is passed as the follow-up, so a failed save shows its alert and keeps
                // the player on the screen with the paint.
                Save(then: DoClickBtnBack);
                break;
            case (STR_KEYNAME_VIEWALERT_SAVE_TIPS, false):
                DoClickBtnBack();
                break;
            case (STR_KEYNAME_VIEWALERT_DELETE_ALL, true):
                DoDeleteAll();
                break;
        }
    }

    /// <summary>For an app that unlocks the eyedropper and the picker by a rewarded video.</summary>
    public void OnAdKitAdVideoFinish(AdKitCommon.AdType type, AdKitCommon.AdStatus status, string str)
    {
        // A failure is reported whichever tool was asked for, while a success opens the tool in
        // btnClickMode. Any other status has no effect.
        switch (status, btnClickMode)
        {
            case (AdKitCommon.AdStatus.FAIL, _):
                uiGameFillColor.ShowAdVideoFailAlert();
                break;
            case (AdKitCommon.AdStatus.SUCCESFULL, BTN_CLICK_MODE_STRAW):
                DoClickBtnStraw();
                break;
            case (AdKitCommon.AdStatus.SUCCESFULL, BTN_CLICK_MODE_COLOR_INPUT):
                DoClickBtnColorInput();
                break;
        }
    }

    /// <summary>
    /// Each switch of the eyedropper in this class goes through here, which keeps the button's
    /// background in step with the board.
    /// </summary>
    private void ShowStraw(bool show)
    {
        Board.ShowStraw(show);
        btnStraw.imageBg.UpdateImageByKey(show ? "BtnBgYellow" : "BtnBg");
    }

    private void Save(Action then)
    {
        if (uiGameFillColor.SavePicture())
        {
            then();
        }
        else
        {
            Alert("SAVE_FAIL", STR_KEYNAME_VIEWALERT_SAVE_FAIL);
        }
    }

    /// <summary>Shows the alert whose language keys end in <paramref name="topic"/>.</summary>
    private void Alert(string topic, string keyName, string? yes = null, string? no = null) => ViewAlertManager.main.ShowByKeys(
        $"STR_UIVIEWALERT_TITLE_{topic}", $"STR_UIVIEWALERT_MSG_{topic}", yes ?? $"STR_UIVIEWALERT_YES_{topic}", no,
        keyName, OnUIViewAlertFinished);
}
