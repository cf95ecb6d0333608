namespace Ombrix.UIKit;

public delegate void OnUIViewAlertFinishedDelegate(UIViewAlert alert, bool isYes);

/// <summary>Asks yes/no questions and gives notices. A handler tells its alerts apart by their key names.</summary>
public sealed class ViewAlertManager
{
    private const string AlertTemplate = "Prefab/UIKit/UIViewAlert/UIViewAlert";

    /// <summary>The alert that opened last.</summary>
    public UIViewAlert? ui;

    /// <summary>The key name of the next alert.</summary>
    public string keyName = "";

    /// <summary>The handler of the latest request, which hears the answer to any alert.</summary>
    public OnUIViewAlertFinishedDelegate? callback;

    private bool _isShowBtnNo;

    public static ViewAlertManager main => PerRun.Get<ViewAlertManager>();

    /// <summary>Opens an alert in the next frame. The four texts are shown as they are.</summary>
    public void ShowFull(
        string title, string msg, string yes, string no, bool isShowBtnNo, string name, OnUIViewAlertFinishedDelegate? callback)
    {
        (this.callback, keyName, _isShowBtnNo) = (callback, name, isShowBtnNo);
        Show(title, msg, yes, no);
    }

    /// <inheritdoc cref="ShowFull"/>
    public void MessageBox(
        string title, string msg, string yes, string no, bool isShowBtnNo, string name,
        OnUIViewAlertFinishedDelegate? callback) =>
        ShowFull(title, msg, yes, no, isShowBtnNo, name, callback);

    /// <summary>
    /// <see cref="ShowFull"/> with language keys for its texts. Without <paramref name="no"/> it has one button.
    /// </summary>
    public void ShowByKeys(
        string title, string msg, string yes, string? no, string name, OnUIViewAlertFinishedDelegate? callback = null) =>
        ShowFull(
            UIView.GetTextOfKey(title), UIView.GetTextOfKey(msg), UIView.GetTextOfKey(yes), UIView.GetTextOfKey(no),
            isShowBtnNo: no is not null, name, callback);

    public void Show(string title, string msg, string yes, string no) => PopUpManager.main.Show<UIViewAlert>(
        AlertTemplate,
        alert =>
        {
            Log.Verbose("UIViewAlert Open ");
            (ui, alert.keyName, alert.callback) = (alert, keyName, OnUIViewAlertFinished);
            alert.ShowBtnNo(_isShowBtnNo);
            alert.SetText(title, msg, yes, no);
        },
        _ => Log.Verbose("UIViewAlert Close "));

    public void ShowBtnNo(bool isShow)
    {
        if (ui.IsAlive())
        {
            ui.ShowBtnNo(isShow);
        }
    }

    /// <summary>Closes the alert without an answer.</summary>
    public void Hide()
    {
        ui?.Close();
        ui = null;
    }

    public void OnUIViewAlertFinished(UIViewAlert alert, bool isYes) => callback?.Invoke(alert, isYes);
}
