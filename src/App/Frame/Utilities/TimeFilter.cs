namespace Ombrix.Frame;

/// <summary>Drops events that follow one another too fast.</summary>
public sealed class TimeFilter
{
    /// <summary>The shortest interval let through, in seconds. Zero or less lets everything through.</summary>
    public float timeMin = -1;

    private long? tickPre;

    /// <summary>
    /// Whether the event happening now is to be dropped. The interval counts from the previous call, dropped or not,
    /// so a steady stream of fast events is dropped as a whole.
    /// </summary>
    public bool IsFilter()
    {
        var tickCur = Common.GetCurrentTimeMs();
        var step = tickCur - tickPre;
        tickPre = tickCur;
        if (step is null || Math.Abs(step.Value) >= timeMin * 1000)
        {
            return false;
        }

        Log.Verbose($"TimeFilter Filter this step={step} timeMin={timeMin}");
        return true;
    }
}
