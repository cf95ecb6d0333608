/*
 * Wraps an input field and its hint label, and passes their texts, font sizes and colours through
 * as properties. Text and size setters go through Change, which lays the bar out afterwards, while
 * colour setters only recolour. The OnInputField methods hand edits on to iDelegate, and
 * UpdateLanguage refills whichever texts have a key.
 */
namespace Ombrix.UIKit;

public interface IUIInputBarDelegate
{
    void OnUIInputBarValueChanged(UIInputBar ui);

    void OnUIInputBarEnd(UIInputBar ui);
}

/// <summary>A line to type into, with a hint that shows while it is empty. Both texts can follow the language.</summary>
public class UIInputBar : UIView
{
    public InputField inputField = null!;
    public Label titlePlaceHold = null!;
    public string? keyTextPlaceHold;
    public string? keyColorPlaceHold;
    public IUIInputBarDelegate? iDelegate;

    public string text { get => inputField.Text; set => Change(() => inputField.Text = value); }
    public string textPlaceHold { get => titlePlaceHold.Text; set => Change(() => titlePlaceHold.Text = value); }
    /// <summary>
    /// The cast drops fractions, so a label size of 24.5 reads back as 24.
    /// </summary>
    public int fontSize { get => (int)Typed.FontSize; set => Change(() => Typed.FontSize = value); }
    public int fontSizePlaceHold { get => (int)titlePlaceHold.FontSize; set => Change(() => titlePlaceHold.FontSize = value); }
    public Color color { get => Typed.Color; set => Typed.Color = value; }
    public Color colorPlaceHold { get => titlePlaceHold.Color; set => titlePlaceHold.Color = value; }

    /// <summary>
    /// The input field must have its label before color or fontSize is used, as a null fails there.
    /// </summary>
    private Label Typed => inputField.Label!;

    /// <summary>Only lays the bar out; the size is set through <see cref="fontSize"/>.</summary>
    public void SetFontSize(int sz) => LayOut();

    public void OnInputFieldValueChanged()
    {
        Log.Verbose($"OnInputFieldValueChanged text={text}");
        iDelegate?.OnUIInputBarValueChanged(this);
    }

    public void OnInputFieldEnd()
    {
        Log.Verbose($"OnInputFieldEnd text={text}");
        iDelegate?.OnUIInputBarEnd(this);
    }

    public override void UpdateLanguage()
    {
        base.UpdateLanguage();
        // With a key, a language update replaces whatever the field holds, typed text included; a
        // blank key leaves it alone.
        if (!Common.BlankString(_keyText))
        {
            text = GetKeyText();
        }

        if (!Common.BlankString(keyTextPlaceHold))
        {
            textPlaceHold = GetTextOfKey(keyTextPlaceHold);
        }

        // Needed when both keys are blank, since no setter has then laid the bar out.
        LayOut();
    }

    protected override void OnCreate()
    {
        UpdateLanguage();
        color = GetKeyColor(color);
        // Without a key, the hint keeps the colour it already has.
        if (!Common.BlankString(keyColorPlaceHold))
        {
            colorPlaceHold = GetColorOfKey(keyColorPlaceHold);
        }
    }

    private void Change(Action change)
    {
        change();
        LayOut();
    }
}
