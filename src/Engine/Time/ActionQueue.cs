/*
 * Takes actions from Add or Post, wakes the run, and hands them to its Guard one by one in RunAll.
 */
namespace Ombrix.Engine;

/// <summary>Actions handed over under a lock, and run outside it in the next frame.</summary>
internal sealed class ActionQueue(Run run) : SynchronizationContext
{
    private readonly Lock _gate = new();
    private List<Action> _waiting = [];
    private List<Action> _running = [];
    private bool _isClosed;

    public override void Post(SendOrPostCallback d, object? state) => Add(() => d(state));

    public override SynchronizationContext CreateCopy() => this;

    public void Add(Action action)
    {
        lock (_gate)
        {
            if (_isClosed)
            {
                return;
            }

            _waiting.Add(action);
        }

        run.Wake();
    }

    /// <summary>
    /// Swapping the lists lets actions add others while this loop runs; those wait for the next
    /// call. _running is used without the lock, so calls must not overlap.
    /// </summary>
    public void RunAll()
    {
        lock (_gate)
        {
            (_waiting, _running) = (_running, _waiting);
        }

        foreach (var action in _running)
        {
            run.Guard(null, action);
        }

        _running.Clear();
    }

    /// <summary>
    /// Later actions are dropped silently, but those already moved to _running still run.
    /// </summary>
    public void Close()
    {
        lock (_gate)
        {
            _isClosed = true;
            _waiting.Clear();
        }
    }
}
