using System.Text;
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>A text broken into lines at one font size. Its origin is its upper left corner.</summary>
internal sealed class TextLayout : IDisposable
{
    /// <summary>How far below the middle of a line its letters stand, in font sizes; suits Latin and Chinese alike.</summary>
    private const float BaselineDrop = 0.35f;

    /// <summary>From here on, scripts are written without spaces and a line may end after any letter.</summary>
    private const char FirstUnspacedLetter = '\u2E80';

    private const string NeverFirstInLine = "，。、！？：；）》」』”’…,.!?:;)";
    private const string NeverLastInLine = "（《「『“‘(";

    private readonly List<string> _lines = [];
    private readonly float _lineSpacing;
    private readonly float _across;
    private SKTextBlob? _blob;

    /// <param name="across">0 lines the text up on the left, 0.5 in the middle, 1 on the right.</param>
    public TextLayout(string text, float fontSize, float maxWidth, float lineSpacing, float across)
    {
        (FontSize, _lineSpacing, _across) = (fontSize, lineSpacing, across);
        if (!CanBeDrawn(fontSize, lineSpacing))
        {
            return;
        }

        foreach (var paragraph in text.AsSpan().EnumerateLines())
        {
            Break(paragraph, maxWidth);
        }

        Size = new(_lines.Max(line => Fonts.Measure(line, fontSize)), fontSize * (1 + (_lines.Count - 1) * lineSpacing));
    }

    public float FontSize { get; }
    public Vector2 Size { get; }

    /// <summary>None for text that cannot be drawn.</summary>
    public int LineCount => _lines.Count;

    /// <summary>Whether a word was longer than a line and had to be cut.</summary>
    public bool SplitsAWord { get; private set; }

    /// <summary>Null when there is nothing to draw, or letters so large that their places are not numbers.</summary>
    public SKTextBlob? Blob => Size.X > 0 && float.IsFinite(Size.X + Size.Y) ? _blob ??= BuildBlob() : null;

    public void Dispose() => _blob?.Dispose();

    /// <summary>Letters of no size, or lines whose place is not a number, are laid out as no text at all.</summary>
    private static bool CanBeDrawn(float fontSize, float lineSpacing) =>
        fontSize > 0 && float.IsFinite(fontSize) && float.IsFinite(lineSpacing);

    private static bool MayBreakBefore(ReadOnlySpan<char> text, int i) =>
        !NeverFirstInLine.Contains(text[i]) && !NeverLastInLine.Contains(text[i - 1])
        && (text[i - 1] is ' ' or '-' or >= FirstUnspacedLetter || text[i] >= FirstUnspacedLetter);

    private void Break(ReadOnlySpan<char> rest, float maxWidth)
    {
        do
        {
            var (end, lastBreak, width) = (0, 0, 0f);
            while (end < rest.Length)
            {
                Rune.DecodeFromUtf16(rest[end..], out var letter, out var length);
                lastBreak = end > 0 && MayBreakBefore(rest, end) ? end : lastBreak;
                width += Fonts.GlyphOf(letter).Advance * FontSize;
                if (width > maxWidth && end > 0 && letter.Value != ' ')
                {
                    SplitsAWord |= lastBreak == 0;
                    end = lastBreak > 0 ? lastBreak : end;
                    break;
                }

                end += length;
            }

            _lines.Add((end < rest.Length ? rest[..end].TrimEnd(' ') : rest).ToString());
            rest = rest[end..];
        }
        while (!rest.IsEmpty);
    }

    private SKTextBlob? BuildBlob()
    {
        var placed = new List<(Fonts.Glyph Glyph, SKPoint At)>();
        for (var row = 0; row < _lines.Count; row++)
        {
            var x = (Size.X - Fonts.Measure(_lines[row], FontSize)) * _across;
            foreach (var letter in _lines[row].EnumerateRunes())
            {
                var glyph = Fonts.GlyphOf(letter);
                placed.Add((glyph, new SKPoint(x, FontSize * (0.5f + BaselineDrop + row * _lineSpacing))));
                x += glyph.Advance * FontSize;
            }
        }

        using var builder = new SKTextBlobBuilder();
        foreach (var run in placed.GroupBy(each => each.Glyph.Face))
        {
            using var font = Fonts.FontOf(run.Key, FontSize);
            builder.AddPositionedRun([.. run.Select(each => each.Glyph.Id)], font, [.. run.Select(each => each.At)]);
        }

        return builder.Build();
    }
}
