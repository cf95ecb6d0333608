namespace Ombrix.UIKit;

/// <summary>A square box with a question and one or two buttons. The back key closes it without an answer.</summary>
public sealed class UIViewAlert : UIViewPop
{
    private const float BoxShare = 0.8f;

    public SceneObject objContent = null!;
    public UIImage imageBg = null!, imageBoard = null!;
    public UIText textTitle = null!, textMsg = null!;
    public UIButton btnYes = null!, btnNo = null!;

    /// <summary>The name that the caller gave this alert.</summary>
    public string keyName = "";

    public OnUIViewAlertFinishedDelegate? callback;

    public override void LayOut()
    {
        Log.Verbose($"UIViewAlert:frame={frame}");
        objContent.Transform.Size = new(BoxShare * MathF.Min(frame.Width, frame.Height));
        base.LayOut();
    }

    public void SetText(string title, string msg, string yes, string no)
    {
        (textTitle.text, textMsg.text, btnYes.text, btnNo.text) = (title, msg, yes, no);
        LayOut();
    }

    public void ShowBtnNo(bool isShow)
    {
        btnNo.Object.Active = isShow;
        LayOutInternal();
    }

    public void OnClickBtnYes() => Answer(isYes: true);

    public void OnClickBtnNo() => Answer(isYes: false);

    public void Hide() => Close();

    /// <summary>Closes the alert, whereas any other component would only take itself off its object.</summary>
    public new void Remove() => Close();

    private void Answer(bool isYes)
    {
        if (!isClosing)
        {
            Close();
            if (isYes && callback is not null)
            {
                Log.Verbose("UIViewAlert OnClickBtnYes: Callback");
            }

            callback?.Invoke(this, isYes);
        }
    }
}
