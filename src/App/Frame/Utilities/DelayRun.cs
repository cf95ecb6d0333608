namespace Ombrix.Frame;

/// <summary>A delayed action as a routine, which unlike a delayed call can be stopped through its handle.</summary>
public sealed class DelayRun : Component
{
    /// <summary>Once started on a component, waits and then calls the action.</summary>
    public static IEnumerable<Wait> Run(Action action, float delaySeconds)
    {
        yield return Wait.Seconds(delaySeconds);
        action();
    }

    /// <summary>A button handler for trying delays out.</summary>
    public void OnClick() => StartRoutine(Run(() => Log.Verbose("test DelayInvoke"), 0.1f));
}
