namespace Ombrix.Engine;

/// <summary>Something that moves on once a frame until it is done: a routine or a tween.</summary>
internal interface ITicker
{
    /// <summary>The component named in the log when a step fails.</summary>
    Component? Source { get; }

    /// <summary>Answers false when there is nothing more to do.</summary>
    bool Tick(float seconds);
}

/// <summary>Keeps the time, and everything that waits for it.</summary>
internal sealed class Scheduler(Run run)
{
    /// <summary>Keeps a call from slipping a frame because frame times do not add up exactly.</summary>
    internal const double Tolerance = 1e-5;

    private readonly PriorityQueue<DelayedCall, (double Due, long Order)> _calls = new();
    private readonly List<(ITicker Ticker, long FirstFrame)> _tickers = [];
    private long _callCount;

    public double Time { get; private set; }
    public long Frame { get; private set; }
    public float DeltaTime { get; set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1;

    public float SecondsToNextCall => _calls.TryPeek(out _, out var next) ? (float)(next.Due - Time) : float.MaxValue;

    public IEnumerable<ITicker> Tickers => _tickers.Select(entry => entry.Ticker);

    public void Advance(float seconds)
    {
        UnscaledDeltaTime = Math.Clamp(seconds, 0, Clock.MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        Frame++;
    }

    public void Delay(Component? owner, float seconds, Action action) =>
        _calls.Enqueue(new DelayedCall(owner, action), (Time + Math.Max(seconds, 0), _callCount++));

    public void Cancel(Component owner, Action? action)
    {
        foreach (var (call, _) in _calls.UnorderedItems)
        {
            call.IsCancelled |= call.Owner == owner && (action is null || call.Action == action);
        }
    }

    public void Add(ITicker ticker) => _tickers.Add((ticker, Frame + 1));

    public void RunDueCalls()
    {
        // Calls made from here wait for the next frame, so a call that repeats itself at once cannot hold this one up.
        var firstNewCall = _callCount;
        while (_calls.TryPeek(out var call, out var key) && key.Due <= Time + Tolerance && key.Order < firstNewCall)
        {
            _calls.Dequeue();
            if (!call.IsCancelled && call.Owner is not { IsDestroyed: true })
            {
                run.Guard(call.Owner, call.Action);
            }
        }
    }

    public void RunTickers()
    {
        var kept = 0;
        for (var i = 0; i < _tickers.Count; i++)
        {
            var entry = _tickers[i];
            if (entry.FirstFrame > Frame || Tick(entry.Ticker, DeltaTime))
            {
                _tickers[kept++] = entry;
            }
        }

        _tickers.RemoveRange(kept, _tickers.Count - kept);
    }

    public bool Tick(ITicker ticker, float seconds)
    {
        try
        {
            return ticker.Tick(seconds);
        }
        catch (Exception error)
        {
            run.Report(ticker.Source, error);
            return false;
        }
    }

    private sealed class DelayedCall(Component? owner, Action action)
    {
        public Component? Owner { get; } = owner;
        public Action Action { get; } = action;
        public bool IsCancelled { get; set; }
    }
}
