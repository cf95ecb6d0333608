using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>The system's fonts: a rounded bold face first, and for other letters whichever face has them.</summary>
public static class Fonts
{
    private const float ReferenceSize = 100;

    private static readonly string[] RoundedFamilies =
        ["Quicksand", "Arial Rounded MT Bold", "SF Pro Rounded", "Varela Round", "Nunito", "Segoe UI", "DejaVu Sans"];

    private static readonly ConcurrentDictionary<Rune, Glyph> Glyphs = new();
    private static readonly List<SKTypeface> Faces = [];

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

    internal static Glyph GlyphOf(Rune letter)
    {
        var glyph = Glyphs.GetOrAdd(letter, Find);
        if (glyph.Id == 0)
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
            var system = SKFontManager.Default;
            if (Faces.Count == 0)
            {
                Faces.Add(RoundedFamilies.Select(BoldFaceOf).FirstOrDefault(found => found is not null) ?? SKTypeface.Default);
            }

            var glyph = Faces.Select(face => GlyphIn(face, letter)).FirstOrDefault(found => found.Id != 0);
            if (glyph.Id == 0 && !Rune.IsControl(letter)
                && system.MatchCharacter(null, SKFontStyle.Bold, ["zh-CN"], letter.Value) is { } other)
            {
                Faces.Add(other);
                glyph = GlyphIn(other, letter);
            }

            return glyph.Id != 0 ? glyph
                : Rune.IsControl(letter) ? GlyphIn(Faces[0], new Rune(' ')) with { Advance = 0 }
                : GlyphIn(Faces[0], letter);
        }
    }

    /// <summary>Asked for a family that it lacks, a system may offer another; that is not a match.</summary>
    private static SKTypeface? BoldFaceOf(string family) =>
        SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold) is { } face && face.FamilyName.StartsWith(family)
            ? face
            : null;

    private static Glyph GlyphIn(SKTypeface face, Rune letter)
    {
        using var font = FontOf(face, ReferenceSize);
        var id = font.GetGlyph(letter.Value);
        return new Glyph(face, id, font.MeasureText([id]) / ReferenceSize);
    }

    /// <summary>The advance is for a font size of 1.</summary>
    internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
}
