namespace Ombrix.Shell;

/// <summary>What the shell's list pop-ups share: a background, a title on a fitted bar, a back button and the list.</summary>
public abstract class UIListScreen : UIView, IBackKeyHandler
{
    public UIImage imageBg = null!, imageBar = null!;
    public UIText textTitle = null!;
    public UIButton btnBack = null!;
    public UITableViewControllerBase list = null!;

    /// <summary>The panel around the list. It is as high as the rows need, or as its parent allows.</summary>
    public SceneObject objPanel = null!;

    public void OnClickBtnBack() => (controller as PopViewController)?.Close();

    public void OnBackKey() => OnClickBtnBack();

    public override void LayOut()
    {
        FitToText(imageBar, textTitle);
        base.LayOut();

        // The list counts its rows only once it has been laid out.
        var panel = objPanel.Transform;
        var needed = list.numRows * list.heightCell - list.Transform.SizeDelta.Y;
        panel.Size = panel.Size with { Y = MathF.Min(needed, panel.Parent!.Size.Y) };
    }

    public override void UpdateLanguage()
    {
        base.UpdateLanguage();
        LayOut();
    }

    /// <summary>Makes a plate one letter wider than its text, plus the margins that the template keeps around the text.</summary>
    protected static void FitToText(UIImage plate, UIText label)
    {
        var width = label.fontSize + Common.GetStringLength(label.text, AppString.STR_FONT_NAME, label.fontSize);
        plate.Transform.Size = plate.Transform.Size with { X = width - label.Transform.SizeDelta.X };
    }
}
