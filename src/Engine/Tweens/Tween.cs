namespace Ombrix.Engine;

/// <summary>
/// An animation that begins in the next frame, from the value that it finds then. It belongs to an object, and
/// ends without completing when that is destroyed.
/// </summary>
public class Tween : ITicker
{
    public const int Forever = -1;

    private readonly Func<Action<float>>? _begin;
    private Action<float>? _apply;
    private Action? _onComplete;
    private Ease _ease = Ease.OutQuad;
    private float _delay;
    private int _loops = 1;
    private bool _turnsBack;
    private float _elapsed;
    private int _round;
    private bool _isAtEnd;

    /// <param name="begin">Runs when the animation begins, and answers the step that shows a share of the way.</param>
    internal Tween(SceneObject owner, float seconds, Func<Action<float>>? begin)
    {
        (Owner, Seconds, _begin) = (owner, Lasting(seconds), begin);
        owner.Run.Scheduler.Add(this);
    }

    public bool IsActive { get => field && Owner.IsAlive(); private set; } = true;
    public bool IsPaused { get; set; }

    Component? ITicker.Source => Owner.Components.FirstOrDefault();

    internal SceneObject Owner { get; }
    internal bool IsInSequence { get; set; }
    internal float TotalSeconds => _loops == Forever ? float.PositiveInfinity : _delay + Seconds * _loops;

    /// <summary>The length of one round.</summary>
    private protected float Seconds { get; set; }

    /// <summary>Hands <paramref name="show"/> a number on its way from one value to another.</summary>
    public static Tween Value(SceneObject owner, float from, float to, float seconds, Action<float> show) =>
        new(owner, seconds, () => share => show(float.Lerp(from, to, share)));

    public static TweenSequence Sequence(SceneObject owner) => new(owner);

    /// <summary>The default is <see cref="Ease.OutQuad"/>.</summary>
    public Tween SetEase(Ease ease) => With(ref _ease, ease);

    public Tween SetDelay(float seconds) => With(ref _delay, Lasting(seconds));

    /// <summary>
    /// Plays several rounds, or <see cref="Forever"/>; with <paramref name="turnBack"/> every second one backwards.
    /// </summary>
    public Tween SetLoops(int rounds, bool turnBack = false) => With(ref _loops, rounds).With(ref _turnsBack, turnBack);

    public Tween OnComplete(Action action) => With(ref _onComplete, action);

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Jumps to the end and completes.</summary>
    public void Complete()
    {
        if (IsActive && _loops != Forever)
        {
            Kill();
            Seek(TotalSeconds);
        }
    }

    bool ITicker.Tick(float seconds)
    {
        if (IsActive && !IsInSequence && !IsPaused)
        {
            _elapsed += seconds;
            IsActive = _elapsed + Scheduler.Tolerance < TotalSeconds;
            Seek(IsActive ? _elapsed : TotalSeconds);
        }

        return IsActive && !IsInSequence;
    }

    /// <summary>Shows the state at a time since the beginning, delay and rounds included.</summary>
    internal void Seek(float time)
    {
        var (wasAtEnd, played) = (_isAtEnd, time - _delay);
        _isAtEnd = time >= TotalSeconds;
        if (played < 0 && !_isAtEnd || wasAtEnd && _isAtEnd || !Owner.IsAlive())
        {
            return;
        }

        var round = _isAtEnd ? _loops - 1 : Seconds > 0 ? (int)(played / Seconds) : 0;
        if (round > _round)
        {
            ShowInRound(_round, 1);
        }

        ShowInRound(_round = round, _isAtEnd || Seconds <= 0 ? 1 : played / Seconds - round);
        if (_isAtEnd && Owner.IsAlive())
        {
            _onComplete?.Invoke();
        }
    }

    /// <summary>
    /// A time that is not a finite number of seconds, or less than none, counts as none: it is over at once, where it would
    /// otherwise never be over and show values that are not numbers.
    /// </summary>
    private protected static float Lasting(float seconds) => float.IsFinite(seconds) && seconds > 0 ? seconds : 0;

    private protected virtual void Show(float share) => (_apply ??= _begin!())(_ease.At(share));

    private void ShowInRound(int round, float share) => Show(_turnsBack && round % 2 == 1 ? 1 - share : share);

    private Tween With<T>(ref T field, T value)
    {
        field = value;
        return this;
    }
}
