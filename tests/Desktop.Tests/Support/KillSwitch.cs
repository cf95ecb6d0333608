using System.Diagnostics;

namespace Ombrix.Desktop.Tests;

/// <summary>
/// Kills a program a moment after it is pulled, once, from whatever thread pulls it; once let go it kills nothing, so that
/// a watcher's late event cannot reach a program that has already been disposed of.
/// </summary>
internal sealed class KillSwitch(ChildProcess program, TimeSpan delay) : IDisposable
{
    private readonly Lock _lock = new();
    private bool _isPulled;
    private bool _isLetGo;

    public bool IsPulled
    {
        get
        {
            lock (_lock)
            {
                return _isPulled;
            }
        }
    }

    public void Pull()
    {
        if (IsPulled)
        {
            return;
        }

        // Sleeping is too coarse for a write that takes a millisecond.
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < delay;)
        {
            Thread.Yield();
        }

        lock (_lock)
        {
            if (!_isPulled && !_isLetGo)
            {
                _isPulled = true;
                program.Kill();
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _isLetGo = true;
        }
    }
}
