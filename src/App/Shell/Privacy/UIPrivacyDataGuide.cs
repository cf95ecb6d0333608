namespace Ombrix.Shell;

/// <summary>A pop-up that says what becomes of the user's data, with a way to the whole policy.</summary>
public sealed class UIPrivacyDataGuide : UIViewPop
{
    public const string KEY_DISABLE_UIPrivacyDataGuide = nameof(KEY_DISABLE_UIPrivacyDataGuide);

    public SceneObject objContent = null!;
    public UITextView textView = null!;

    public string? ParsePrivacy() => PrivacyPanel.Read(Config.main.PrivacyDataGuide);

    public override void LayOut()
    {
        PrivacyPanel.Fit(objContent, this);
        base.LayOut();
    }

    public void OnClickBtnYes()
    {
        Common.SetBool(KEY_DISABLE_UIPrivacyDataGuide, true);
        Close();
        Common.OnPrivacyFinish();
    }

    public void OnClickBtnNo()
    {
        Close();
        Run.Current.Quit(0);
    }

    public void OnClickBtnPrivacy()
    {
        Close();
        ShowPrivacy();
    }

    /// <summary>Opens the policy for reading, unless it is the screen underneath.</summary>
    public void ShowPrivacy()
    {
        if (!PrivacyViewController.main.isActive)
        {
            DataPrivacy.main.isShowInSetting = true;
            PrivacyViewController.main.Show();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        textView.text = ParsePrivacy() ?? "";
    }
}
