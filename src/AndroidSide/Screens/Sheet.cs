namespace Ombrix.AndroidSide;

/// <summary>A button of a <see cref="Sheet"/>. Its object is named "Sheet" and the text.</summary>
internal sealed record Choice(string Text, Action? OnChosen = null);

/// <summary>
/// A screen of the phone's own, over the app: a title, a text and a row of buttons, each of which closes it.
/// The back key stands for the last button.
/// </summary>
internal sealed class Sheet : Component, IBackKeyHandler
{
    private const float TitleSize = 30;
    private const float TextSize = 20;
    private const float Row = 110;
    private const float ButtonPitch = 200;

    private static readonly Vector2 CardSize = new(480, 340);
    private static readonly Vector2 TitleRoom = new(440, 60);
    private static readonly Vector2 TextRoom = new(440, 140);
    private static readonly Vector2 ButtonSize = new(180, 68);

    private SceneObject card = null!;
    private Label body = null!;
    private Action? onBack;

    public static Sheet Show(string name, string title, string text, params Choice[] choices)
    {
        var window = Overlay.Window(name, Overlay.SheetOrder);
        Overlay.Box(window, "Shade", Color.Black.WithAlpha(0.75f)).Transform.Stretch();
        var sheet = window.Add<Sheet>(added => added.onBack = choices[^1].OnChosen);
        sheet.card = Overlay.Box(window, "Card", Overlay.Paper, CardSize);
        Overlay.Words(sheet.card, title, Overlay.Slate, TitleSize, TitleRoom, Row);
        sheet.body = Overlay.Words(sheet.card, text, Overlay.Slate, TextSize, TextRoom);
        foreach (var (index, choice) in choices.Index())
        {
            var at = new Vector2((index - (choices.Length - 1) / 2f) * ButtonPitch, -Row);
            Overlay.Button(sheet.card, "Sheet" + choice.Text, choice.Text, ButtonSize, at, () => sheet.Close(choice.OnChosen));
        }

        return sheet;
    }

    /// <summary>Counts down in view, then closes; <paramref name="then"/> does not run if a button closed it first.</summary>
    public void CloseAfter(int seconds, Action then) => StartRoutine(CountDown(seconds, then));

    public void Close(Action? then = null)
    {
        Object.DestroyNow();
        then?.Invoke();
    }

    public void OnBackKey() => Close(onBack);

    protected override void OnStart() => OnFrame();

    protected override void OnFrame() => card.Transform.LocalScale = new Vector3(Overlay.Density);

    private IEnumerable<Wait> CountDown(int seconds, Action then)
    {
        var text = body.Text;
        for (var left = seconds; left > 0; left--)
        {
            body.Text = $"{text}\n{left} s";
            yield return Wait.Seconds(1);
        }

        Close(then);
    }
}
