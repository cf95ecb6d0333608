namespace Ombrix.AndroidSide;

/// <summary>The plain boxes and words of which the phone's own screens are made. Lengths are screen pixels.</summary>
internal static class Overlay
{
    public static readonly Color Paper = Color.FromBytes(245, 245, 245);
    public static readonly Color Slate = Color.FromBytes(55, 65, 81);

    /// <summary>Above every canvas of the app.</summary>
    public const int BannerOrder = 30_000;
    public const int SheetOrder = BannerOrder + 1;

    /// <summary>Pixels for each of the phone's own units of length, in which the screen's long side measures 1024.</summary>
    public static float Density => Math.Max(Screen.Width, Screen.Height) / 1024f;

    /// <summary>A canvas over the whole screen that is no part of the app's scene.</summary>
    public static SceneObject Window(string name, int order)
    {
        var window = new SceneObject(name) { OutlivesScene = true };
        window.Add<Canvas>(canvas => canvas.Order = order);
        return window;
    }

    public static SceneObject Box(SceneObject parent, string name, Color color, Vector2 size = default, Vector2 at = default)
    {
        var box = Place(parent, name, size, at);
        box.Add<Image>(image => image.Color = color);
        return box;
    }

    public static Label Words(SceneObject parent, string text, Color color, float fontSize, Vector2 size, float y = 0) =>
        Place(parent, "Words", size, new(0, y))
            .Add<Label>(label => (label.Text, label.Color, label.FontSize, label.Wraps) = (text, color, fontSize, true));

    /// <summary>A dark box with light words that answers a tap.</summary>
    public static SceneObject Button(SceneObject parent, string name, string text, Vector2 size, Vector2 position, Action onTap)
    {
        var button = Box(parent, name, Slate, size, position);
        button.Add<Tap>(tap => tap.Action = onTap);
        Words(button, text, Paper, fontSize: size.Y * 0.4f, size);
        return button;
    }

    private static SceneObject Place(SceneObject parent, string name, Vector2 size, Vector2 position) =>
        new(name, parent) { Transform = { SizeDelta = size, AnchoredPosition = position } };

    private sealed class Tap : Component, IClickHandler
    {
        public Action? Action { get; set; }

        public void OnPointerClick(PointerEvent eventData) => Action?.Invoke();
    }
}
