namespace Ombrix.Desktop;

/// <summary>The names by which the system and the user know the program.</summary>
internal static class Product
{
    public const string Maker = "Ombrix";
    public const string Name = "Playbox";
    public const string Command = "playbox";
    public const string Identifier = "com.ombrix.playbox";

    /// <summary>
    /// Writes one line to standard error, whatever the problem quotes. A line break is shown as "\n", as in the log, and
    /// not as a space: a name that holds one then does not read as a name that holds a space.
    /// </summary>
    public static void Complain(string problem) => Console.Error.WriteLine($"{Command}: {LogLine.Escaped(problem)}");
}
