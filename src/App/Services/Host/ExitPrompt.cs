namespace Ombrix.Services;

/// <summary>The question whether to leave the app.</summary>
public static class ExitPrompt
{
    public const string KeyName = "STR_KEYNAME_VIEWALERT_EXIT_APP";

    /// <summary>Some stores want to ask it themselves; <paramref name="onAnswer"/> then hears nothing.</summary>
    public static void Show(OnUIViewAlertFinishedDelegate onAnswer)
    {
        if (Config.main.channel is Source.oppo or Source.XIAOMI or Source.vivo)
        {
            Common.OnAppExit(Config.main.channel);
            return;
        }

        ViewAlertManager.main.ShowByKeys(
            AppString.STR_UIVIEWALERT_TITLE_APP_EXIT, AppString.STR_UIVIEWALERT_MSG_APP_EXIT, AppString.STR_UIVIEWALERT_YES,
            AppString.STR_UIVIEWALERT_NO, KeyName, onAnswer);
    }
}
