using System.Runtime.CompilerServices;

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

/// <summary>
/// The run's log. Safe from any thread. Each call is one line, whatever it quotes (<see cref="LogLine"/>); a text from
/// outside enters a line only as an <see cref="Outside"/>.
/// </summary>
public static class Log
{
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
    /// Whether a warning of this kind names this thing for the first time in the run, for a warning that is said once
    /// however often the thing is met again. Safe from any thread; false outside a run.
    /// </summary>
    /// <param name="kind">Keeps apart warnings that may name the same thing, such as a file.</param>
    public static bool IsFirstWarning(string kind, string name)
    {
        if (Run.CurrentOrNone is null)
        {
            return false;
        }

        var said = PerRun.Get<SaidWarnings>();
        lock (said)
        {
            return said.Add((kind, name));
        }
    }

    private static void Write(LogLevel level, string line) => Run.CurrentOrNone?.WriteLog(level, line);

    private sealed class SaidWarnings : HashSet<(string Kind, string Name)>;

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
