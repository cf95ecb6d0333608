namespace Ombrix.Game;

/// <summary>After a loss: start the place again, or watch a video and play the same level once more.</summary>
public class UIGameFail : UIGameEndPop
{
    public const string KEYNAME_VIEWALERT_VIDEO_FAIL = nameof(KEYNAME_VIEWALERT_VIDEO_FAIL);

    public UIText? textDetail;
    public UIButton btnRevive = null!;
    public UIButton? btnClose;

    /// <summary>Shows a button that only closes the pop-up, for a game that can go on after a fail.</summary>
    public void OfferToPlayOn() => btnClose?.visible = true;

    public void OnClickBtnRevive()
    {
        if (AppVersion.appCheckHasFinished)
        {
            AdKitCommon.main.ShowAdVideo(OnAdKitAdVideoFinish);
        }
        else
        {
            Revive();
        }
    }

    public void OnAdKitAdVideoFinish(AdKitCommon.AdType type, AdKitCommon.AdStatus status, string? str)
    {
        // A pop-up that has closed while its video played revives nothing.
        if (type != AdKitCommon.AdType.VIDEO || isClosing || !this.IsAlive())
        {
            return;
        }

        if (status == AdKitCommon.AdStatus.SUCCESFULL)
        {
            Revive();
        }
        else if (status == AdKitCommon.AdStatus.FAIL)
        {
            ShowVideoFail();
        }
    }

    public void ShowVideoFail() => ViewAlertManager.main.ShowByKeys(
        "STR_UIVIEWALERT_TITLE_VIDEO_FAIL", "STR_UIVIEWALERT_MSG_VIDEO_FAIL", "STR_UIVIEWALERT_YES_VIDEO_FAIL",
        "STR_UIVIEWALERT_NO_VIDEO_FAIL", KEYNAME_VIEWALERT_VIDEO_FAIL, OnUIViewAlertFinished);

    public void OnUIViewAlertFinished(UIViewAlert alert, bool isYes)
    {
        if (isYes && alert.keyName == KEYNAME_VIEWALERT_VIDEO_FAIL)
        {
            OnClickBtnRevive();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnRevive.Object.Active = HomeOffers.HasVideos;
        LayOut();
    }

    private void Revive()
    {
        Close();
        GameManager.main.GotoPlayAgain();
    }
}
