using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ombrix.Engine;

public enum LogLevel
{
    Verbose,

    /// <summary>What a tool has done so far: all that a healthy run prints.</summary>
    Progress,

    /// <summary>Something outside the program is wrong, and the app goes on without it.</summary>
    Warning,

    /// <summary>The program itself is wrong. Fails a test.</summary>
    Error,

    /// <summary>The one line with which a run ends.</summary>
    Fatal,
}

/// <summary>The run's log. Safe from any thread. Each call is one line, whatever it quotes (<see cref="LogLine"/>).</summary>
public static class Log
{
    /// <summary>The most of a text from outside that a line quotes; a key or a name of a million characters is cut.</summary>
    public const int QuotedLength = 80;

    public static bool IsVerbose => Run.CurrentOrNone?.Options.Verbose ?? false;

    public static void Verbose(string line)
    {
        if (IsVerbose)
        {
            Write(LogLevel.Verbose, line);
        }
    }

    /// <summary>While the verbose log is off, the text is not built and its holes are not evaluated.</summary>
    public static void Verbose(ref VerboseText line)
    {
        if (line.IsWanted)
        {
            Write(LogLevel.Verbose, line.Finish());
        }
    }

    public static void Progress(string line) => Write(LogLevel.Progress, line);

    public static void Warning(string line) => Write(LogLevel.Warning, line);

    public static void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>
    /// A text from a file or the network as a line quotes it: in quotes and escaped as JSON writes it, so that the line shows
    /// where it begins and ends and breaks nowhere, and cut to <see cref="QuotedLength"/> characters with an ellipsis.
    /// Never throws: half of a surrogate pair, which the JSON encoder refuses, is shown by its number as the encoder shows
    /// a whole one, as "\uD800".
    /// </summary>
    public static string Quote(string text)
    {
        var quoted = new StringBuilder("\"");
        for (var rest = Cut(text).AsSpan(); !rest.IsEmpty;)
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

    /// <summary>The text cut to <see cref="QuotedLength"/> characters, with an ellipsis; a surrogate pair stays whole.</summary>
    public static string Cut(string text) => text.Length <= QuotedLength
        ? text
        : text[..(char.IsHighSurrogate(text[QuotedLength - 1]) ? QuotedLength - 1 : QuotedLength)] + "…";

    private static void Write(LogLevel level, string line) => Run.CurrentOrNone?.WriteLog(level, line);

    [InterpolatedStringHandler]
    public ref struct VerboseText
    {
        private DefaultInterpolatedStringHandler _text;

        public VerboseText(int literalLength, int formattedCount, out bool isWanted)
        {
            IsWanted = isWanted = IsVerbose;
            _text = isWanted ? new(literalLength, formattedCount) : default;
        }

        internal bool IsWanted { get; }

        public void AppendLiteral(string text) => _text.AppendLiteral(text);

        public void AppendFormatted<T>(T value, string? format = null) => _text.AppendFormatted(value, format);

        internal string Finish() => _text.ToStringAndClear();
    }
}
