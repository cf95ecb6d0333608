namespace Ombrix.Engine;

/// <summary>Thrown from any callback, ends the run with the message as its one line on standard error.</summary>
public sealed class FatalException(string message, int exitCode = FatalException.BadConfiguration) : Exception(message)
{
    public const int WorkFailed = 1;
    public const int BadConfiguration = 2;

    public int ExitCode { get; } = exitCode;
}
