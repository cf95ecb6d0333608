using System.Text;
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>How much of a text a layout takes.</summary>
internal enum TextFit
{
    /// <summary>All of it, however far it reaches.</summary>
    Whole,

    /// <summary>Only as much as tells whether it fits the room: it stops at the first line that does not.</summary>
    Trial,

    /// <summary>What fits the room, the last line ending in an ellipsis where the text goes on.</summary>
    Cut,
}

/// <summary>A text broken into lines at one font size. Its origin is its upper left corner.</summary>
internal sealed class TextLayout : IDisposable
{
    /// <summary>How far below the middle of a line its letters stand, in font sizes; suits Latin and Chinese alike.</summary>
    private const float BaselineDrop = 0.35f;

    /// <summary>From here on, scripts are written without spaces and a line may end after any letter.</summary>
    private const char FirstUnspacedLetter = '\u2E80';

    private const string NeverFirstInLine = "，。、！？：；）》」』”’…,.!?:;)";
    private const string NeverLastInLine = "（《「『“‘(";
    private const string Ellipsis = "…";

    private readonly List<string> _lines = [];
    private readonly float _lineSpacing;
    private readonly float _across;
    private readonly TextFit _fit;
    private readonly float _roomWidth;
    private readonly int _mostLines = int.MaxValue;
    private bool _isLastLineCut;
    private SKTextBlob? _blob;

    /// <param name="maxWidth">Where lines break; beyond the room's width when the text is not to wrap.</param>
    /// <param name="across">0 lines the text up on the left, 0.5 in the middle, 1 on the right.</param>
    /// <param name="room">What a <see cref="TextFit.Trial"/> or a <see cref="TextFit.Cut"/> must keep within.</param>
    public TextLayout(
        string text, float fontSize, float maxWidth, float lineSpacing, float across,
        TextFit fit = TextFit.Whole, Vector2 room = default)
    {
        (FontSize, _lineSpacing, _across, _fit, _roomWidth) = (fontSize, lineSpacing, across, fit, room.X);
        if (!CanBeDrawn(fontSize, lineSpacing))
        {
            return;
        }

        if (fit != TextFit.Whole)
        {
            _mostLines = LinesIn(room.Y);
        }

        foreach (var paragraph in text.AsSpan().EnumerateLines())
        {
            if (_lines.Count == _mostLines || (IsOver && fit == TextFit.Trial))
            {
                GoesOn();
                break;
            }

            Break(paragraph, maxWidth);
        }

        Size = new(_lines.Max(line => Fonts.Measure(line, fontSize)), fontSize * (1 + (_lines.Count - 1) * lineSpacing));
    }

    public float FontSize { get; }
    public Vector2 Size { get; }

    /// <summary>None for text that cannot be drawn.</summary>
    public int LineCount => _lines.Count;

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Whether a word was longer than a line and had to be cut.</summary>
    public bool SplitsAWord { get; private set; }

    /// <summary>Whether some of the text lay beyond the room, and was left out.</summary>
    public bool IsOver { get; private set; }

    /// <summary>Null when there is nothing to draw, or letters so large that their places are not numbers.</summary>
    public SKTextBlob? Blob => Size.X > 0 && float.IsFinite(Size.X + Size.Y) ? _blob ??= BuildBlob() : null;

    public void Dispose() => _blob?.Dispose();

    /// <summary>Letters of no size, or lines whose place is not a number, are laid out as no text at all.</summary>
    private static bool CanBeDrawn(float fontSize, float lineSpacing) =>
        fontSize > 0 && float.IsFinite(fontSize) && float.IsFinite(lineSpacing);

    private static bool MayBreakBefore(ReadOnlySpan<char> text, int i) =>
        !NeverFirstInLine.Contains(text[i]) && !NeverLastInLine.Contains(text[i - 1])
        && (text[i - 1] is ' ' or '-' or >= FirstUnspacedLetter || text[i] >= FirstUnspacedLetter);

    /// <summary>At least one; lines that do not stand apart fit any height.</summary>
    private int LinesIn(float height) => _lineSpacing > 0
        ? (int)Math.Clamp(1 + Math.Floor((height - FontSize) / (FontSize * (double)_lineSpacing)), 1, int.MaxValue)
        : int.MaxValue;

    private void Break(ReadOnlySpan<char> rest, float maxWidth)
    {
        do
        {
            if (_lines.Count == _mostLines)
            {
                GoesOn();
                return;
            }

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

                // A line that does not wrap is measured only as far as the room.
                if (_fit != TextFit.Whole && maxWidth > _roomWidth && width > _roomWidth && end > 0 && letter.Value != ' ')
                {
                    _lines.Add(rest[..end].ToString());
                    _isLastLineCut = false;
                    GoesOn();
                    return;
                }

                end += length;
            }

            _lines.Add((end < rest.Length ? rest[..end].TrimEnd(' ') : rest).ToString());
            _isLastLineCut = false;
            rest = rest[end..];
        }
        while (!rest.IsEmpty);
    }

    /// <summary>The text goes on beyond the last line laid out.</summary>
    private void GoesOn()
    {
        IsOver = true;
        if (_fit == TextFit.Cut && !_isLastLineCut)
        {
            _lines[^1] = WithEllipsis(_lines[^1]);
            _isLastLineCut = true;
        }
    }

    /// <summary>The line, shortened by as many letters as make room for an ellipsis; nothing where not even that fits.</summary>
    private string WithEllipsis(string line)
    {
        var kept = line.AsSpan().TrimEnd(' ');
        var room = _roomWidth - Fonts.Measure(Ellipsis, FontSize);
        if (room < 0)
        {
            return "";
        }

        for (var width = Fonts.Measure(kept, FontSize); width > room && !kept.IsEmpty; kept = kept.TrimEnd(' '))
        {
            Rune.DecodeLastFromUtf16(kept, out var letter, out var length);
            kept = kept[..^length];
            width -= Fonts.GlyphOf(letter).Advance * FontSize;
        }

        return string.Concat(kept, Ellipsis);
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
