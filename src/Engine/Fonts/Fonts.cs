using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>The system's fonts: a rounded bold face first, and for other letters whichever face has them.</summary>
public static class Fonts
{
    private const float ReferenceSize = 100;

    /// <summary>
    /// Letters whose faces are remembered, found and missing alike. Past that a letter is sought again in the faces already
    /// known, which is quick; only asking the system is slow.
    /// </summary>
    private const int MostRemembered = 1 << 16;

    /// <summary>
    /// How many letters that no known face has the system is asked about in each <see cref="LookupWindow"/>. Each question
    /// takes a quarter of a millisecond or more, so a text of thousands of letters that no font has would otherwise hold
    /// a frame up for seconds. A letter beyond the bound is drawn as missing, and is asked about when it is next laid out.
    /// </summary>
    internal const int MostSystemLookups = 8;

    private static readonly string[] RoundedFamilies =
        ["Quicksand", "Arial Rounded MT Bold", "SF Pro Rounded", "Varela Round", "Nunito", "Segoe UI", "DejaVu Sans"];

    private static readonly ConcurrentDictionary<Rune, Glyph> Glyphs = new();

    /// <summary>Each face once, with a font at the reference size to measure in.</summary>
    private static readonly List<(SKTypeface Face, SKFont Font)> Faces = [];

    private static long _windowStart;
    private static int _lookupsInWindow;

    /// <summary>How often a letter was sought in the faces, as it was not remembered; for tests.</summary>
    internal static int LettersSought { get; private set; }

    /// <summary>How often the system has been asked for a face that has a letter; for tests.</summary>
    internal static int SystemLookups { get; private set; }

    /// <summary>The time in which the system is asked about no more than a few letters.</summary>
    internal static TimeSpan LookupWindow { get; } = TimeSpan.FromMilliseconds(100);

    /// <summary>The sum of the letters' advances in the faces that draw them.</summary>
    public static float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        var width = 0f;
        foreach (var letter in text.EnumerateRunes())
        {
            width += GlyphOf(letter).Advance;
        }

        return width * fontSize;
    }

    /// <summary>Finds the fonts ahead of their first use.</summary>
    internal static void Prepare() => GlyphOf(new Rune('a'));

    /// <summary>
    /// The glyph of a letter, and the line that says which font to install once it is known that no face draws it; a
    /// letter left for a later frame by the budget of the system's look-ups is not known yet.
    /// </summary>
    internal static Glyph GlyphOf(Rune letter)
    {
        var glyph = Glyphs.TryGetValue(letter, out var known) ? known : Find(letter);
        if (glyph.Id == 0 && MaySomeFaceHave(letter) && Glyphs.ContainsKey(letter))
        {
            MissingFonts.Note(letter);
        }

        return glyph;
    }

    internal static SKFont FontOf(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Embolden = !face.IsBold };

    private static Glyph Find(Rune letter)
    {
        lock (Faces)
        {
            if (Glyphs.TryGetValue(letter, out var known))
            {
                return known;
            }

            LettersSought++;

            if (Faces.Count == 0)
            {
                AddFace(RoundedFamilies.Select(BoldFaceOf).FirstOrDefault(found => found is not null) ?? SKTypeface.Default);
            }

            var (glyph, isSettled) = (Faces.Select(face => GlyphIn(face, letter)).FirstOrDefault(found => found.Id != 0), true);
            if (glyph.Id == 0 && MaySomeFaceHave(letter))
            {
                isSettled = MaySystemBeAsked();
                var system = SKFontManager.Default;
                if (isSettled && system.MatchCharacter(null, SKFontStyle.Bold, ["zh-CN"], letter.Value) is { } other)
                {
                    glyph = GlyphIn(FaceLike(other), letter);
                }
            }

            glyph = glyph.Id != 0 ? glyph
                : Rune.IsControl(letter) ? GlyphIn(Faces[0], new Rune(' ')) with { Advance = 0 }
                : GlyphIn(Faces[0], letter);
            if (isSettled && Glyphs.Count < MostRemembered)
            {
                Glyphs[letter] = glyph;
            }

            return glyph;
        }
    }

    /// <summary>No font draws a control character or a code point that Unicode has not given out.</summary>
    private static bool MaySomeFaceHave(Rune letter) =>
        !Rune.IsControl(letter) && Rune.GetUnicodeCategory(letter) != UnicodeCategory.OtherNotAssigned;

    private static bool MaySystemBeAsked()
    {
        var now = Stopwatch.GetTimestamp();
        if (Stopwatch.GetElapsedTime(_windowStart, now) >= LookupWindow)
        {
            (_windowStart, _lookupsInWindow) = (now, 0);
        }

        if (_lookupsInWindow == MostSystemLookups)
        {
            return false;
        }

        (_lookupsInWindow, SystemLookups) = (_lookupsInWindow + 1, SystemLookups + 1);
        return true;
    }

    /// <summary>A face already known by its family and style, so that the list cannot grow with the letters sought.</summary>
    private static (SKTypeface Face, SKFont Font) FaceLike(SKTypeface face)
    {
        var known = Faces.FindIndex(each => each.Face.FamilyName == face.FamilyName
            && each.Face.FontStyle.Weight == face.FontStyle.Weight && each.Face.FontStyle.Slant == face.FontStyle.Slant);
        return known >= 0 ? Faces[known] : AddFace(face);
    }

    private static (SKTypeface Face, SKFont Font) AddFace(SKTypeface face)
    {
        Faces.Add((face, FontOf(face, ReferenceSize)));
        return Faces[^1];
    }

    /// <summary>Asked for a family that it lacks, a system may offer another; that is not a match.</summary>
    private static SKTypeface? BoldFaceOf(string family) =>
        SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold) is { } face && face.FamilyName.StartsWith(family)
            ? face
            : null;

    private static Glyph GlyphIn((SKTypeface Face, SKFont Font) face, Rune letter)
    {
        var id = face.Font.GetGlyph(letter.Value);
        return new Glyph(face.Face, id, face.Font.MeasureText([id]) / ReferenceSize);
    }

    /// <summary>The advance is for a font size of 1.</summary>
    internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
}
