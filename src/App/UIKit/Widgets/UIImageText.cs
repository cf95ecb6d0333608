/*
 * Arranges a picture and a label inside the view's rectangle, as the type asks. Setting the type,
 * the title, the picture key or the language ends in LayOut, which shows or hides the two parts
 * and then places them from Transform.Size.
 */
namespace Ombrix.UIKit;

/// <summary>A picture and a label, in one of four arrangements.</summary>
public class UIImageText : UIView
{
    private const float CaptionHeight = 100;

    public UIImage imageBg = null!;
    public UIText textTitle = null!;

    private Type _type;

    public enum Type
    {
        NONE,
        IMAGE_TEXT,
        IMAGE_UP_TEXT_DOWN,
        IMAGE_ONLY,
        TEXT_ONLY,
    }

    public Type type
    {
        get => _type;
        set
        {
            _type = value;
            LayOut();
        }
    }

    public void UpdateTitle(string title)
    {
        textTitle.text = title;
        LayOut();
    }

    public override void UpdateImageByKey(string? key)
    {
        imageBg.UpdateImageByKey(key);
        LayOut();
    }

    public override void UpdateLanguage()
    {
        base.UpdateLanguage();
        LayOut();
    }

    public override void LayOut()
    {
        base.LayOut();
        textTitle.Object.Active = type != Type.IMAGE_ONLY;
        imageBg.Object.Active = type != Type.TEXT_ONLY;

        var size = Transform.Size;
        // NONE has no case: both parts are shown, but their sizes and positions are left alone
        // here.
        switch (type)
        {
            case Type.IMAGE_TEXT:
                PlaceLabel(size.Y, y: 0);
                (imageBg.Transform.Size, imageBg.Transform.AnchoredPosition) = (size, Vector2.Zero);
                break;
            case Type.IMAGE_UP_TEXT_DOWN:
                // In a view 500 high, with both parts centred, the label's centre is at (100 -
                // 500) / 2 = -200 and the picture's 400-high box is centred at 50, so they meet at
                // -150.
                PlaceLabel(CaptionHeight, y: (CaptionHeight - size.Y) / 2);
                FitPicture(size with { Y = size.Y - CaptionHeight }, y: CaptionHeight / 2);
                break;
            case Type.IMAGE_ONLY:
                FitPicture(size, y: 0);
                break;
            case Type.TEXT_ONLY:
                PlaceLabel(size.Y, y: 0);
                break;
        }
    }

    private void PlaceLabel(float height, float y)
    {
        var width = Common.BlankString(textTitle.text)
            ? frame.Width
            : Common.GetStringLength(textTitle.text, AppString.STR_FONT_NAME, textTitle.fontSize);
        (textTitle.Transform.Size, textTitle.Transform.AnchoredPosition) = (new(width, height), new(0, y));
    }

    private void FitPicture(Vector2 box, float y)
    {
        imageBg.Transform.AnchoredPosition = new(0, y);
        if (imageBg.pictureSize is { } picture)
        {
            // The smaller ratio keeps the whole picture inside the box: 200 x 100 in 400 x 400
            // gives min(2, 4) = 2, so 400 x 200.
            var scale = MathF.Min(box.X / picture.X, box.Y / picture.Y);
            imageBg.Transform.LocalScale = new(scale, scale, 1);
        }
    }
}
