using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ombrix.Engine;

/// <summary>
/// A text from outside the program (a file, a server, the user, the system) as a line of the log quotes it. It is the one
/// way such a text enters a line: written into one, it shows in quotes and escaped as JSON writes it, so that the line
/// shows where it begins and ends and breaks nowhere, with its secrets hidden (<see cref="Redaction"/>), and cut to its
/// bound with the number of characters left out. The program's own words never take this way, and are never redacted.
/// </summary>
public readonly struct Outside
{
    /// <summary>The most of a name that a line quotes: a key, a file name, a title.</summary>
    public const int NameLength = 80;

    /// <summary>The most of any other text that a line quotes: an answer, a message, a version.</summary>
    public const int TextLength = 500;

    private readonly string? _text;
    private readonly int _bound;
    private readonly IReadOnlySet<string>? _publicNames;
    private readonly bool _isWritten;

    private Outside(string? text, int bound, IReadOnlySet<string>? publicNames, bool isWritten = false) =>
        (_text, _bound, _publicNames, _isWritten) = (text, bound, publicNames, isWritten);

    public static Outside Name(string? text) => new(text, NameLength, null);

    public static Outside Text(string? text) => new(text, TextLength, null);

    /// <summary>
    /// A name as a JSON file writes it between its quotes, escapes and all, for one that cannot be read as a text: half
    /// of a surrogate pair stays written as the file writes it.
    /// </summary>
    public static Outside Written(string json) => new(json, NameLength, null, isWritten: true);

    /// <summary>An answer that defines some of its names as public, such as a version server's "version".</summary>
    public static Outside Answer(string? text, params IEnumerable<string> publicNames) =>
        new(text, TextLength, publicNames.ToHashSet(StringComparer.Ordinal));

    /// <summary>The quote; never throws, whatever the text holds.</summary>
    public override string ToString()
    {
        var text = _text ?? "";
        var kept = Kept(text, _bound);
        var shown = Redaction.Text(text[..kept], _publicNames);
        var quoted = _isWritten ? $"\"{shown}\"" : Quoted(shown);
        return kept == text.Length ? quoted
            : string.Create(CultureInfo.InvariantCulture, $"{quoted[..^1]}…\" ({text.Length - kept} more characters)");
    }

    /// <summary>How many characters of the text a quote keeps; a surrogate pair stays whole.</summary>
    private static int Kept(string text, int bound) => text.Length <= bound ? text.Length
        : char.IsHighSurrogate(text[bound - 1]) ? bound - 1
        : bound;

    /// <summary>
    /// Half of a surrogate pair, which the JSON encoder refuses, is shown by its number as the encoder shows a whole one,
    /// as "\uD800".
    /// </summary>
    private static string Quoted(string text)
    {
        var quoted = new StringBuilder("\"");
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            var whole = 0;
            while (whole < rest.Length && Rune.DecodeFromUtf16(rest[whole..], out _, out var length) == OperationStatus.Done)
            {
                whole += length;
            }

            quoted.Append(JsonEncodedText.Encode(rest[..whole], JavaScriptEncoder.UnsafeRelaxedJsonEscaping).Value);
            if (whole < rest.Length)
            {
                quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)rest[whole]:X4}");
                whole++;
            }

            rest = rest[whole..];
        }

        return quoted.Append('"').ToString();
    }
}
