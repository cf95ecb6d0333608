using System.Text;

namespace Ombrix.Engine;

/// <summary>
/// Says, once a run for each font, which font to install when no font on the machine draws a letter that is shown:
/// without one the text is simply left out, and nothing else would tell why.
/// </summary>
internal static class MissingFonts
{
    /// <summary>The Latin letters, and the quotes and dashes, that the rounded face draws.</summary>
    private const int LastLatinLetter = 0x024F, FirstPunctuation = 0x2000, LastPunctuation = 0x206F;

    /// <summary>Chinese letters and their punctuation, up to the full-width forms.</summary>
    private const int FirstEastAsianLetter = 0x2E80, LastEastAsianLetter = 0xFFEF;

    private static readonly FontToInstall Rounded = new("Quicksand", "fonts-quicksand");
    private static readonly FontToInstall Chinese = new("WenQuanYi Micro Hei", "fonts-wqy-microhei");

    /// <summary>Called for each letter that no face draws; costs a look-up once the line has been said.</summary>
    public static void Note(Rune letter)
    {
        if (Rune.IsWhiteSpace(letter) || Rune.IsControl(letter))
        {
            return;
        }

        var font = FontFor(letter);
        if (!Log.IsFirstWarning(nameof(MissingFonts), font?.Family ?? ""))
        {
            return;
        }

        Log.Warning(font is null
            ? $"No font on this machine draws the letter U+{letter.Value:X4}, so it is left out: install a font that has it"
            : $"No font on this machine draws {Outside.Name(letter.ToString())}, so text is left out: install the font "
                + $"{font.Family} (on Debian and Ubuntu the package {font.DebianPackage})");
    }

    /// <summary>The font that the app's texts in that letter's script are drawn in; null for other scripts.</summary>
    private static FontToInstall? FontFor(Rune letter) => letter.Value switch
    {
        <= LastLatinLetter or (>= FirstPunctuation and <= LastPunctuation) => Rounded,
        >= FirstEastAsianLetter and <= LastEastAsianLetter => Chinese,
        _ => null,
    };

    private sealed record FontToInstall(string Family, string DebianPackage);
}
