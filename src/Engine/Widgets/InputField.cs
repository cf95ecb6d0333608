namespace Ombrix.Engine;

/// <summary>One line of text to type into. A click gives it the keyboard; Enter or a touch elsewhere takes it away.</summary>
public sealed class InputField : Component, IClickHandler
{
    private const string Caret = "|";

    private string _text = "";

    public Label? Label { get; set; }

    /// <summary>Shown while the field is empty and nobody is typing.</summary>
    public Visual? Placeholder { get; set; }

    /// <summary>The most letters that can be typed; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public bool DigitsOnly { get; set; }
    public Signal<string> OnValueChanged { get; } = new();
    public Signal<string> OnEndEdit { get; } = new();
    public bool HasFocus => Object.Run.Input.Focus == this;

    /// <summary>Setting another text raises <see cref="OnValueChanged"/>, as typing does.</summary>
    public string Text
    {
        get => _text;
        set
        {
            if (_text != value)
            {
                SetTextQuietly(value);
                OnValueChanged.Raise(value);
            }
        }
    }

    public void SetTextQuietly(string text)
    {
        _text = text;
        Label?.Text = HasFocus ? text + Caret : text;
        Placeholder?.Enabled = text.Length == 0 && !HasFocus;
    }

    public void OnPointerClick(PointerEvent eventData)
    {
        Object.Run.Input.Focus = this;
        SetTextQuietly(_text);
    }

    internal void OnTyped(string typed)
    {
        var text = _text + string.Concat(typed.Where(letter => DigitsOnly ? char.IsAsciiDigit(letter) : !char.IsControl(letter)));
        if (MaxLength == 0 || text.Length <= MaxLength)
        {
            Text = text;
        }
    }

    internal void OnKey(Key key)
    {
        if (key == Key.Backspace && _text.Length > 0)
        {
            Text = _text[..^(_text.Length > 1 && char.IsLowSurrogate(_text[^1]) ? 2 : 1)];
        }
        else if (key == Key.Enter)
        {
            Object.Run.Input.Focus = null;
        }
    }

    internal void EndEdit()
    {
        if (this.IsAlive())
        {
            SetTextQuietly(_text);
            OnEndEdit.Raise(_text);
        }
    }

    protected override void OnCreate()
    {
        Object.GetOrAdd<TouchArea>();
        SetTextQuietly(_text);
    }

    protected override void OnActiveChanged(bool isActive)
    {
        if (!isActive && HasFocus)
        {
            Object.Run.Input.Focus = null;
        }
    }
}
