/*
 * Reports a finished check without asking any server: it fills the store links, sets the success
 * flag and the saved finished flag, then calls ParseFinished.
 */
namespace Ombrix.Services;

/// <summary>The Windows store has no review to wait for.</summary>
public sealed class AppVersionWin : AppVersionBase
{
    public override void StartParseVersion()
    {
        var appId = Config.main.GetAppIdOfStore(Source.MICROSOFT);
        strUrlAppstore = strUrlComment = Endpoints.Address(Host.MicrosoftStore, $"/store/apps/{appId}");
        isNetWorkOk = true;
        Common.SetBool(AppVersion.STRING_KEY_APP_CHECK_FINISHED, true);
        ParseFinished();
    }
}
