namespace Ombrix.Shell;

/// <summary>
/// The privacy policy. At start-up it must be accepted or the app ends; opened later, it is only there to be read.
/// </summary>
public sealed class UIPrivacy : UIView, IBackKeyHandler
{
    public SceneObject objContent = null!;
    public UITextView textView = null!;
    public UIButton btnYes = null!, btnNo = null!;

    private static bool IsForReading => DataPrivacy.main.isShowInSetting;

    public string? ParsePrivacy() => PrivacyPanel.Read(Config.main.PrivacyPolicy);

    public override void LayOut()
    {
        PrivacyPanel.Fit(objContent, this);
        base.LayOut();
    }

    public void OnClickBtnYes()
    {
        if (IsForReading)
        {
            Close();
            return;
        }

        Common.SetBool(DataPrivacy.KEY_DISABLE_UIPRIVACY, true);
        objContent.Active = false;
        Common.OnPrivacyFinish();
        AppPreLoad.main.RunCheckApp();
    }

    public void OnClickBtnNo()
    {
        if (IsForReading)
        {
            Close();
        }
        else
        {
            Run.Current.Quit(0);
        }
    }

    /// <summary>The back key is no answer to the question of consent.</summary>
    public void OnBackKey()
    {
        if (IsForReading)
        {
            Close();
        }
    }

    protected override void OnCreate()
    {
        if (IsForReading)
        {
            btnNo.Object.Active = false;
            btnYes.keyText = "STR_OK";
        }

        textView.text = ParsePrivacy() ?? "";
    }

    protected override void OnStart()
    {
        base.OnStart();
        Common.KavroStartUpFinish();
    }

    private void Close() => (controller as PopViewController)?.Close();
}
