namespace Ombrix.UIKit;

/// <summary>A block of text that scrolls.</summary>
public class UITextView : UIView
{
    private const float LineHeight = 1.6f;

    public ScrollArea scrollRect = null!;
    public SceneObject objScrollContent = null!;
    public Text textContent = null!;

    private (string Text, int FontSize, int Width) measured = ("", 0, 0);

    public string text
    {
        get => textContent.Value;
        set
        {
            textContent.Value = value;
            LayOut();
        }
    }

    public void SetTextColor(Color color) => textContent.Color = color;

    public void SetFontSize(int size) => textContent.FontSize = size;

    public void SetContentHeight(float height) => objScrollContent.Transform.Size = objScrollContent.Transform.Size with { Y = height };

    public override void LayOut()
    {
        base.LayOut();
        if (frame.Width <= 0)
        {
            return;
        }

        var size = textContent.FontSize;
        if ((measured.Text, measured.FontSize) != (text, size))
        {
            measured = (text, size, Common.GetStringLength(text, AppString.STR_FONT_NAME, size));
        }

        // The estimate is roomy for running text, but knows nothing of line breaks.
        var estimate = (measured.Width / frame.Width + 1) * size * LineHeight;
        SetContentHeight(MathF.Max(estimate, textContent.PreferredHeight));
    }

    protected override void OnCreate() => SetTextColor(GetKeyColor(textContent.Color));
}
