/*
 * Decides whether to show the review question and remembers the answer. ShowIfDue tests IsDue and
 * opens the alert; a yes goes through the parent gate to OpenRatingPage, the only place that
 * stores anything. A no therefore leaves the question due the next time.
 */
namespace Ombrix.Game;

/// <summary>Asks for a review in the store as a game opens, until the user has agreed for this version of the app.</summary>
public sealed class ReviewPrompt
{
    public const string STR_KEYNAME_VIEWALERT_COMMENT = nameof(STR_KEYNAME_VIEWALERT_COMMENT);

    /// <summary>The user has agreed in this run.</summary>
    public bool isShowComment;

    public static ReviewPrompt main => PerRun.Get<ReviewPrompt>();

    private static string KeyOfVersion => AppString.STR_KEY_COMMENT_VERSION + Common.GetAppVersion();

    /// <summary>
    /// Agreement is kept per app version, but the day of the last agreement is shared, so a new
    /// version still waits out USER_COMMENT_DAY_STEP.
    /// </summary>
    private bool IsDue =>
        !Common.isEditor && AppVersion.appCheckHasFinished && !isShowComment && !Common.GetBool(KeyOfVersion)
        && Math.Abs(Common.GetDayIndexOfUse() - Settings.GetInt(AppString.STR_KEY_COMMENT_LAST_TIME))
            >= AppCommon.USER_COMMENT_DAY_STEP;

    public void ShowIfDue()
    {
        if (IsDue)
        {
            ViewAlertManager.main.ShowByKeys(
                AppString.STR_UIVIEWALERT_TITLE_USERCOMMENT, AppString.STR_UIVIEWALERT_MSG_USERCOMMENT,
                AppString.STR_UIVIEWALERT_YES_USERCOMMENT, AppString.STR_UIVIEWALERT_NO_USERCOMMENT,
                STR_KEYNAME_VIEWALERT_COMMENT, OnUIViewAlertFinished);
        }
    }

    private void OnUIViewAlertFinished(UIViewAlert alert, bool isYes)
    {
        // Without a store address a yes does nothing and is not recorded.
        if (isYes && alert.keyName == STR_KEYNAME_VIEWALERT_COMMENT && !Common.BlankString(AppVersion.main.strUrlComment))
        {
            ParentGateViewController.main.Guard(OpenRatingPage);
        }
    }

    private void OpenRatingPage()
    {
        isShowComment = true;
        Common.SetBool(KeyOfVersion, true);
        Settings.SetInt(AppString.STR_KEY_COMMENT_LAST_TIME, Common.GetDayIndexOfUse());
        WebAddress.Open(AppVersion.main.strUrlComment);
    }
}
