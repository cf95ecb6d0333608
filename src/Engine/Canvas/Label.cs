using System.Text.RegularExpressions;

namespace Ombrix.Engine;

public enum TextAlignment
{
    UpperLeft,
    UpperCentre,
    UpperRight,
    MiddleLeft,
    MiddleCentre,
    MiddleRight,
    LowerLeft,
    LowerCentre,
    LowerRight,
}

/// <summary>Text in its object's rectangle. A side of length 0 sets no limit.</summary>
public sealed partial class Label : Visual
{
    private const float ShrinkStep = 0.93f;

    /// <summary>
    /// Steps of <see cref="ShrinkStep"/> down to 0.6 of the font size, the smallest that a parent still reads at a glance.
    /// A text that does not fit even then is cut.
    /// </summary>
    private const int MostShrinkSteps = 7;

    /// <summary>
    /// Steps of <see cref="ShrinkStep"/> down to about 0.3 of a paragraph's width: lines broken where they would overflow
    /// never fit into a third of their width without another line.
    /// </summary>
    private const int MostNarrowingSteps = 17;

    private (string, float, TextAlignment, bool, bool, bool, float, Vector2) _layoutKey;
    private TextLayout? _layout;

    public Label() => (TakesTouches, Color) = (false, Color.Black);

    public string Text { get; set => SetVisible(ref field, value ?? ""); } = "";

    /// <summary>In local units.</summary>
    public float FontSize { get; set => SetVisible(ref field, value); } = 64;

    public TextAlignment Alignment { get; set => SetVisible(ref field, value); } = TextAlignment.MiddleCentre;

    /// <summary>Breaks lines that are too long. Line breaks in the text always count.</summary>
    public bool Wraps { get; set => SetVisible(ref field, value); }

    /// <summary>
    /// Makes the letters smaller until the text fits the rectangle, and no smaller than a text is read; what does not fit
    /// then is left out, the last line ending in an ellipsis, and a word longer than a line is broken.
    /// </summary>
    public bool ShrinksToFit { get; set => SetVisible(ref field, value); } = true;

    /// <summary>Draws a space after a colon and before an opening bracket where the text has none.</summary>
    public bool SpacesPunctuation { get; set => SetVisible(ref field, value); }

    /// <summary>From one line to the next, in font sizes.</summary>
    public float LineSpacing { get; set => SetVisible(ref field, value); } = 1.25f;

    public Color OutlineColor { get; set => SetVisible(ref field, value); } = Color.Black;

    /// <summary>How far the outline reaches beyond the letters; 0 for none.</summary>
    public float OutlineWidth { get; set => SetVisible(ref field, value); }

    /// <summary>Where the letters are, in the object's own space.</summary>
    public Rect TextRect
    {
        get
        {
            var (rect, size) = (Transform.Rect, Layout.Size);
            return new Rect(rect.Min + (rect.Size - size) * new Vector2(Across, 1 - (int)Alignment / 3 / 2f), size);
        }
    }

    /// <summary>The size at which the letters are really drawn.</summary>
    public float ShownFontSize => Layout.FontSize;

    /// <summary>Whether some of the text is left out, as it does not fit even at the smallest size.</summary>
    public bool IsCut => Layout.IsOver;

    /// <summary>The lines as they are drawn.</summary>
    internal IReadOnlyList<string> ShownLines => Layout.Lines;

    private float Across => (int)Alignment % 3 / 2f;

    private TextLayout Layout
    {
        get
        {
            var key = (Text, FontSize, Alignment, Wraps, ShrinksToFit, SpacesPunctuation, LineSpacing, Transform.Size);
            // Equals and not !=, which would find a size that is not a number unlike itself and lay out every frame.
            if (_layout is null || !key.Equals(_layoutKey))
            {
                _layout?.Dispose();
                (_layoutKey, _layout) = (key, Arrange(Transform.Size));
            }

            return _layout;
        }
    }

    /// <summary>The height that the whole text needs at its full font size when it is wrapped to a width.</summary>
    public float HeightFor(float width)
    {
        using var layout = new TextLayout(Text, FontSize, width, LineSpacing, Across);
        return layout.Size.Y;
    }

    internal override void Draw(Painter painter)
    {
        if (Layout.Blob is { } blob)
        {
            var area = TextRect;
            painter.Text(blob, new(area.X, area.Top), Tint, OutlineColor, OutlineWidth * ShownFontSize / FontSize);
        }
    }

    protected override void OnDestroy()
    {
        _layout?.Dispose();
        _layout = null;
    }

    [GeneratedRegex(@"(?<=:)(?=\S)|(?<=\S)(?=\()")]
    private static partial Regex TightPunctuation();

    private TextLayout Arrange(Vector2 room)
    {
        var text = SpacesPunctuation ? TightPunctuation().Replace(Text, " ") : Text;

        // Half a unit of grace, so that a rectangle sized to the measured text holds it.
        var limit = new Vector2(room.X > 0 ? room.X + 0.5f : float.MaxValue, room.Y > 0 ? room.Y + 0.5f : float.MaxValue);
        var (width, fit) = (Wraps ? limit.X : float.MaxValue, ShrinksToFit ? TextFit.Trial : TextFit.Whole);
        // Counted in steps, so that the loop ends whatever number the font size is. A trial lays out no more of the text
        // than fits, so that a text of any length costs no more than a screenful of letters.
        for (var (step, size) = (0, FontSize); ; (step, size) = (step + 1, size * ShrinkStep))
        {
            var layout = new TextLayout(text, size, width, LineSpacing, Across, fit, limit);
            var fits = layout.Size.X <= limit.X && layout.Size.Y <= limit.Y && !layout.SplitsAWord && !layout.IsOver;
            if (fits || !ShrinksToFit)
            {
                return Wraps && Alignment == TextAlignment.MiddleCentre ? WithEvenLines(layout, text) : layout;
            }

            layout.Dispose();
            if (step == MostShrinkSteps)
            {
                return new TextLayout(text, size, width, LineSpacing, Across, TextFit.Cut, limit);
            }
        }
    }

    /// <summary>Narrows a paragraph for as long as that adds no line, so that no word is left alone on the last.</summary>
    /// <remarks>
    /// Lines are counted, for their height grows with their number only where they stand apart. Counted in steps too, so
    /// that the loop ends on a width that is not a number, which no comparison ends.
    /// </remarks>
    private TextLayout WithEvenLines(TextLayout layout, string text)
    {
        for (var step = 0; step < MostNarrowingSteps; step++)
        {
            var narrower = new TextLayout(text, layout.FontSize, layout.Size.X * ShrinkStep, LineSpacing, Across);
            if (narrower.LineCount > layout.LineCount || narrower.Size.X >= layout.Size.X || narrower.SplitsAWord)
            {
                narrower.Dispose();
                return layout;
            }

            layout.Dispose();
            layout = narrower;
        }

        return layout;
    }
}
