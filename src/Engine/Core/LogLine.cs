using System.Globalization;
using System.Text;

namespace Ombrix.Engine;

/// <summary>
/// What makes one event one line of the log, whatever text it quotes: a line break, a terminal's escape sequence or a
/// change of writing direction in a text from outside would otherwise start a line of its own, colour the terminal or
/// show the line in another order than it was written.
/// </summary>
public static class LogLine
{
    private const char LastControl = '\u001f';
    private const char Delete = '\u007f';
    private const char LastOtherControl = '\u009f';

    /// <summary>Room for a few escapes beyond the line's own length.</summary>
    private const int EscapeRoom = 16;

    /// <summary>
    /// The line with every control character (C0, DEL, C1), the line and paragraph separators and the marks that override
    /// or isolate the writing direction written as JSON escapes them: "\n", "\r", "\t", else "\u" and four digits. A line
    /// that holds none comes back as it is.
    /// </summary>
    public static string Escaped(string line)
    {
        var first = FirstToEscape(line);
        if (first < 0)
        {
            return line;
        }

        var shown = new StringBuilder(line, 0, first, line.Length + EscapeRoom);
        foreach (var character in line.AsSpan(first))
        {
            _ = character switch
            {
                '\n' => shown.Append("\\n"),
                '\r' => shown.Append("\\r"),
                '\t' => shown.Append("\\t"),
                _ when NeedsEscape(character) => shown.Append("\\u").Append(((int)character).ToString("x4", CultureInfo.InvariantCulture)),
                _ => shown.Append(character),
            };
        }

        return shown.ToString();
    }

    private static int FirstToEscape(string line)
    {
        for (var at = 0; at < line.Length; at++)
        {
            if (NeedsEscape(line[at]))
            {
                return at;
            }
        }

        return -1;
    }

    /// <summary>Whether a character would break, colour or turn round a line in a terminal or a log file.</summary>
    public static bool NeedsEscape(char character) => character <= LastControl
        || character is >= Delete and <= LastOtherControl
        || character is '\u2028' or '\u2029' or >= '\u202a' and <= '\u202e' or >= '\u2066' and <= '\u2069';
}
