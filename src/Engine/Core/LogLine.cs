using System.Globalization;
using System.Text;

namespace Ombrix.Engine;

/// <summary>
/// What makes one event one line of the log, whatever text it quotes: a line break, a terminal's escape sequence or a
/// change of writing direction in a text from outside would otherwise start a line of its own, colour the terminal or
/// show the line in another order than it was written, and an invisible character would show a text other than the one
/// that is there.
/// </summary>
public static class LogLine
{
    /// <summary>
    /// The most characters of a line below the level of <see cref="LogLevel.Error"/>, whose trace is the program's own.
    /// Each text from outside has a bound of its own (<see cref="Outside"/>); this one holds for the rest, such as a
    /// message of the platform that quotes paths. It leaves room for two of the longest paths that Linux takes (4,095
    /// characters), as a line names the file and a copy of it.
    /// </summary>
    public const int MaxLength = 8400;

    private const char LastControl = '\u001f';
    private const char Delete = '\u007f';
    private const char LastOtherControl = '\u009f';

    /// <summary>Room for a few escapes beyond the line's own length.</summary>
    private const int EscapeRoom = 16;

    /// <summary>
    /// The line with every control character (C0, DEL, C1), the line and paragraph separators and every format character
    /// (such as the marks of writing direction, the zero-width characters, the soft hyphen and the tag characters) written
    /// as JSON escapes them: "\n", "\r", "\t", else "\u" and four digits, two of them for a character beyond the first
    /// plane. A line that holds none comes back as it is.
    /// </summary>
    public static string Escaped(string line)
    {
        var first = FirstToEscape(line);
        if (first < 0)
        {
            return line;
        }

        var shown = new StringBuilder(line, 0, first, line.Length + EscapeRoom);
        for (var at = first; at < line.Length;)
        {
            var length = EscapedLength(line, at);
            if (length == 0)
            {
                shown.Append(line[at++]);
            }

            for (var end = at + length; at < end; at++)
            {
                _ = line[at] switch
                {
                    '\n' => shown.Append("\\n"),
                    '\r' => shown.Append("\\r"),
                    '\t' => shown.Append("\\t"),
                    var code => shown.Append("\\u").Append(((int)code).ToString("x4", CultureInfo.InvariantCulture)),
                };
            }
        }

        return shown.ToString();
    }

    /// <summary>The line cut to <paramref name="most"/> characters, saying how many it left out; a pair stays whole.</summary>
    public static string Bounded(string line, int most = MaxLength)
    {
        if (line.Length <= most)
        {
            return line;
        }

        var kept = char.IsHighSurrogate(line[most - 1]) ? most - 1 : most;
        return string.Create(CultureInfo.InvariantCulture, $"{line[..kept]}… ({line.Length - kept} more characters)");
    }

    /// <summary>Whether any character of the text would break, colour, turn round or hide a part of a line.</summary>
    public static bool HoldsAnyToEscape(string text) => FirstToEscape(text) >= 0;

    /// <summary>Whether a character would break, colour or turn round a line in a terminal or a log file, or not show.</summary>
    public static bool NeedsEscape(char character) => character <= LastControl
        || character is >= Delete and <= LastOtherControl
        || character is '\u2028' or '\u2029'
        || char.GetUnicodeCategory(character) == UnicodeCategory.Format;

    private static int FirstToEscape(string line)
    {
        for (var at = 0; at < line.Length; at++)
        {
            if (EscapedLength(line, at) > 0)
            {
                return at;
            }
        }

        return -1;
    }

    /// <summary>How many characters from the index are to be escaped as one: none, one, or the two of a pair.</summary>
    private static int EscapedLength(string line, int at)
    {
        if (NeedsEscape(line[at]))
        {
            return 1;
        }

        var isPair = char.IsHighSurrogate(line[at]) && at + 1 < line.Length && char.IsLowSurrogate(line[at + 1]);
        return isPair && Rune.GetUnicodeCategory(new Rune(line[at], line[at + 1])) == UnicodeCategory.Format ? 2 : 0;
    }
}
