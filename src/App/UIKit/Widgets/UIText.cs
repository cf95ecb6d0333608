namespace Ombrix.UIKit;

/// <summary>A label. With a text key it follows the language.</summary>
public class UIText : UIView
{
    public Label title = null!;

    /// <summary>The label is as wide as its text plus <see cref="offsetW"/>.</summary>
    public bool isFitFontWidth;

    public float offsetW;

    /// <summary>The width last fitted.</summary>
    public float width;

    private int _fontSize = 64;

    /// <summary>A template sets the text while its tree is half built, which is too early for layout.</summary>
    private bool isReady;

    public string text
    {
        get => title.Text;
        set
        {
            title.Text = value;
            if (isReady)
            {
                LayOut();
            }
        }
    }

    /// <summary>A blank key leaves the text as it is.</summary>
    public string? keyText
    {
        get => _keyText;
        set
        {
            _keyText = value;
            text = Common.BlankString(value) ? text : GetKeyText();
        }
    }

    public Color color { get => title.Color; set => title.Color = value; }

    public int fontSize { get => _fontSize; set => SetFontSize(_fontSize = value); }

    /// <summary>Shows a key's text once, without following the language.</summary>
    public void UpdateTextByKey(string? key) => text = GetTextOfKey(key);

    public void UpdateColorByKey(string? key) => color = GetColorOfKey(key);

    /// <summary>Changes the size that is drawn, but not the one that the width is fitted to.</summary>
    public void SetFontSize(int size)
    {
        title.FontSize = size;
        LayOut();
    }

    public override void LayOut()
    {
        if (isFitFontWidth)
        {
            width = offsetW + Common.GetStringLength(text, AppString.STR_FONT_NAME, fontSize);
            UI.FitToContent(Transform, Transform.Size with { X = width });
        }

        base.LayOut();
    }

    public override void UpdateLanguage()
    {
        base.UpdateLanguage();
        text = GetKeyText() is var translated && Common.BlankString(translated) ? text : translated;
    }

    protected override void OnCreate()
    {
        isReady = true;
        color = GetKeyColor(color);
        title.FontSize = fontSize;
        UpdateLanguage();
    }
}
