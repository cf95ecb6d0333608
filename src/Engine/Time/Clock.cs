namespace Ombrix.Engine;

/// <summary>The run's time.</summary>
public static class Clock
{
    /// <summary>After a stall the game goes on from where it was instead of leaping ahead.</summary>
    public const float MaxDeltaTime = 0.1f;

    /// <summary>The scaled seconds since the previous frame; inside a physics event, the physics step.</summary>
    public static float DeltaTime => Run.Current.Scheduler.DeltaTime;

    public static float UnscaledDeltaTime => Run.Current.Scheduler.UnscaledDeltaTime;

    /// <summary>The scaled seconds since the run began.</summary>
    public static double Time => Run.Current.Scheduler.Time;

    public static long Frame => Run.Current.Scheduler.Frame;

    public static float TimeScale
    {
        get => Run.Current.Scheduler.TimeScale;
        set => Run.Current.Scheduler.TimeScale = value;
    }

    /// <summary>Local wall-clock time.</summary>
    public static DateTime Now => Run.Current.Machine.Now;

    /// <summary>A delayed call that belongs to no component, and so lasts as long as the run.</summary>
    public static void Delay(float seconds, Action call) => Run.Current.Scheduler.Delay(null, seconds, call);

    /// <summary>
    /// Runs <paramref name="call"/> after this frame's other work and before it is drawn. Asked again before then,
    /// it still runs once.
    /// </summary>
    public static void BeforeDraw(Action call) => Run.Current.Graph.BeforeDraw(call);
}
