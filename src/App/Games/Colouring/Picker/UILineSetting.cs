/*
 * Keeps a slider, a number field and lineWidthPixsel in step, mapping the slider's 0 to 1 onto the
 * allowed widths. Slider moves and finished input go through Report, which stores the width,
 * rewrites the field and tells the listener. Typing only moves the slider. OnStart fills both
 * controls from the current width without reporting it.
 */
namespace Ombrix.Game;

public delegate void OnUILineSettingLineWidthDelegate(int width);

/// <summary>Sets a pen's width with a slider and a number field that follow each other.</summary>
public sealed class UILineSetting : ScriptBase, IBackKeyHandler
{
    public const int LINE_WIDTH_PIXSEL_MIN = 8, LINE_WIDTH_PIXSEL_MAX = 900;

    private const float Range = LINE_WIDTH_PIXSEL_MAX - LINE_WIDTH_PIXSEL_MIN;
    private const float SliderShare = 0.8f;
    private const float LabelMargin = 4, TitleMargin = 16;

    public Slider slider = null!;
    public Label textPixsel = null!, textTitle = null!;
    public Image imageBoard = null!;
    public InputField inputFieldPixsel = null!;
    public int lineWidthPixsel = LINE_WIDTH_PIXSEL_MIN;

    /// <summary>Hears of every width that is settled on, but not of numbers still being typed.</summary>
    public OnUILineSettingLineWidthDelegate? callBackSettingLineWidth;

    public void LayoutChild()
    {
        imageBoard.Transform.Size = Transform.Size;
        slider.Transform.Size = slider.Transform.Size with { X = SliderShare * Transform.Size.X };
        if (!Device.isLandscape)
        {
            var drop = TitleMargin + Common.ScreenToCanvasHeigt(sizeCanvas, Device.offsetTop);
            textTitle.Transform.AnchoredPosition = textTitle.Transform.AnchoredPosition with { Y = -drop };
        }
    }

    public void OnValueChangedInputFieldPixsel()
    {
        Log.Verbose("OnValueChangedInputFieldPixsel");
        // Stored unclamped, so that typing "50" is not disturbed at "5", which is below the
        // minimum. Until input ends the width may therefore be out of range.
        lineWidthPixsel = Common.String2Int(inputFieldPixsel.Text);
        MoveSlider();
    }

    public void OnInputEndInputFieldPixsel()
    {
        // A typed 1000 is reported as 900, and the slider then follows the corrected width.
        Report(Math.Clamp(lineWidthPixsel, LINE_WIDTH_PIXSEL_MIN, LINE_WIDTH_PIXSEL_MAX));
        MoveSlider();
    }

    public void OnSliderValueChanged(float value)
    {
        // Half way gives 8 + (int)(0.5 * 892) = 454.
        Report(LINE_WIDTH_PIXSEL_MIN + (int)(value * Range));
        Log.Verbose($"OnSliderValueChanged:value={value} lineWidthPixsel={lineWidthPixsel}");
    }

    public void OnClickBtnClose() => Object.Active = false;

    public void OnBackKey() => OnClickBtnClose();

    protected override void OnStart()
    {
        InitUiScaler();
        textTitle.Text = Language.main.GetString("STR_TITLE_LINE_WIDTH_SETTING");
        textPixsel.Text = Language.main.GetString("STR_PEN_LINEWIDTH_SETTING_PIXSEL");
        // Measured after the text is set, so the label fits the translated string with a margin on
        // both sides.
        var width = Common.GetStringLength(textPixsel.Text, AppString.STR_FONT_NAME, (int)textPixsel.FontSize);
        textPixsel.Transform.Size = textPixsel.Transform.Size with { X = width + 2 * LabelMargin * AppCommon.scaleBase };
        inputFieldPixsel.SetTextQuietly($"{lineWidthPixsel}");
        MoveSlider();
        LayoutChild();
    }

    /// <summary>
    /// The inverse of the slider's mapping: 454 gives 446 / 892 = 0.5.
    /// </summary>
    private void MoveSlider() => slider.SetValueQuietly((lineWidthPixsel - LINE_WIDTH_PIXSEL_MIN) / Range);

    private void Report(int width)
    {
        lineWidthPixsel = width;
        inputFieldPixsel.SetTextQuietly($"{width}");
        callBackSettingLineWidth?.Invoke(width);
    }
}
