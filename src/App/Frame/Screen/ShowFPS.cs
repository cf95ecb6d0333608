/*
 * Counts frames and sums their durations, then turns both into an average each time the measuring
 * period runs out. Activation builds a separate canvas with the label and deactivation destroys
 * it, while the counters are kept across both.
 */
namespace Ombrix.Frame;

/// <summary>Shows the frame rate at the top of the screen, over everything else.</summary>
public sealed class ShowFPS : Component
{
    private const float FontSize = 20;
    private const float LeftOfCentre = 40;
    private const float BoxSide = 200;

    /// <summary>The seconds over which frames are counted.</summary>
    public float fpsMeasuringDelta = 2;

    private float _timePassed;
    private int _frameCount;
    private Label? _label;

    /// <summary>The frame rate of the last finished period.</summary>
    public float m_FPS { get; private set; }

    protected override void OnActiveChanged(bool isActive)
    {
        // The label sits on a child of the overlay canvas, so the parent is destroyed to take both
        // away.
        _label?.Object.Parent?.DestroyNow();
        _label = isActive ? CreateLabel() : null;
    }

    protected override void OnFrame()
    {
        _frameCount++;
        _timePassed += Clock.DeltaTime;
        // Dividing by the time really passed, not the nominal period, keeps the average right: 121
        // frames in 2.2 seconds give 55.
        if (_timePassed > fpsMeasuringDelta)
        {
            (m_FPS, _frameCount, _timePassed) = (_frameCount / _timePassed, 0, 0);
            _label?.Text = $"FPS: {m_FPS}";
        }
    }

    private Label CreateLabel()
    {
        var overlay = new SceneObject("FPS");
        overlay.Add<Canvas>(canvas => canvas.Order = int.MaxValue);
        var box = new SceneObject("Text", overlay).Transform;
        box.AnchorMin = box.AnchorMax = new(0.5f, 1);
        (box.Pivot, box.AnchoredPosition, box.SizeDelta) = (new(0, 1), new(-LeftOfCentre, 0), new(BoxSide));
        return box.Object.Add<Label>(label =>
        {
            (label.Text, label.Color, label.Alignment) = ($"FPS: {m_FPS}", Color.Red, TextAlignment.UpperLeft);
            label.FontSize = Common.isiOS || Common.isAndroid ? 2 * FontSize : FontSize;
        });
    }
}
