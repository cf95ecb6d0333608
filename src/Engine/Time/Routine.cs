namespace Ombrix.Engine;

/// <summary>What a routine waits for before it goes on. Every wait lasts at least until the next frame.</summary>
public readonly record struct Wait(float Duration, Func<bool>? Condition)
{
    public static Wait NextFrame => default;

    public static Wait Seconds(float seconds) => new(seconds, null);

    public static Wait Until(Func<bool> condition) => new(0, condition);
}

/// <summary>Work spread over frames, written as an iterator of <see cref="Wait"/>s. It ends with its component.</summary>
public sealed class Routine : ITicker
{
    private readonly Component _owner;
    private readonly IEnumerator<Wait> _steps;
    private float _waited;

    internal Routine(Component owner, IEnumerable<Wait> steps) => (_owner, _steps) = (owner, steps.GetEnumerator());

    public bool IsRunning { get => field && !_owner.IsDestroyed; private set; } = true;

    Component ITicker.Source => _owner;

    public void Stop() => IsRunning = false;

    bool ITicker.Tick(float seconds)
    {
        _waited += seconds;
        if (IsRunning && _waited + Scheduler.Tolerance >= _steps.Current.Duration && (_steps.Current.Condition?.Invoke() ?? true))
        {
            _waited = 0;
            if (!_steps.MoveNext())
            {
                Stop();
            }
        }

        return IsRunning;
    }
}
