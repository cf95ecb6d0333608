namespace Ombrix.UIKit;

/// <summary>A block of text that scrolls.</summary>
public class UITextView : UIView
{
    private const float LineHeight = 1.6f;
    private static readonly Vector2 ThumbSize = new(24, 160);

    public ScrollArea scrollRect = null!;
    public SceneObject objScrollContent = null!;
    public Label textContent = null!;

    /// <summary>Shows that there is more to read, and how far down the reader is.</summary>
    public Transform thumb = null!;

    /// <summary>What the content's height was last worked out for; measuring a long text is slow.</summary>
    private (string Text, float FontSize, float Width)? measured;

    public string text
    {
        get => textContent.Text;
        set
        {
            textContent.Text = value;
            LayOut();
        }
    }

    public void SetTextColor(Color color) => textContent.Color = color;

    public void SetFontSize(int size) => textContent.FontSize = size;

    public void SetContentHeight(float height) =>
        objScrollContent.Transform.Size = objScrollContent.Transform.Size with { Y = height };

    public override void LayOut()
    {
        base.LayOut();
        var size = textContent.FontSize;
        if (frame.Width <= 0 || measured == (text, size, frame.Width))
        {
            return;
        }

        // The estimate is roomy for running text, but knows nothing of line breaks.
        measured = (text, size, frame.Width);
        var estimate = (Common.GetStringLength(text, AppString.STR_FONT_NAME, (int)size) / frame.Width + 1) * size * LineHeight;
        SetContentHeight(MathF.Max(estimate, textContent.HeightFor(textContent.Transform.Size.X) + size));
        PlaceThumb(scrollRect.Offset);
    }

    protected override void OnCreate()
    {
        SetTextColor(GetKeyColor(textContent.Color));
        scrollRect.OnScrolled.Add(PlaceThumb);
    }

    private void PlaceThumb(Vector2 offset)
    {
        var end = scrollRect.MaxOffset.Y;
        var share = end > 0 ? Math.Clamp(offset.Y / end, 0, 1) : 0;
        thumb.Object.Active = end > 0;
        (thumb.Size, thumb.AnchoredPosition) = (ThumbSize, new(0, share * (ThumbSize.Y - frame.Height)));
    }
}
