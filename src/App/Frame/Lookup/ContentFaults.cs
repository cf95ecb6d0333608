namespace Ombrix.Frame;

/// <summary>
/// Says what is wrong with a file of the content, once in a run for each fault, however often the file is read again.
/// The app then goes on without the part that is wrong.
/// </summary>
public static class ContentFaults
{
    /// <param name="line">Names the file first, then the row or key, then what is wrong.</param>
    public static void Report(string line)
    {
        if (Log.IsFirstWarning(nameof(ContentFaults), line))
        {
            Log.Warning(line);
        }
    }
}
