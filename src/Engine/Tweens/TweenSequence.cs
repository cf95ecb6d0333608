namespace Ombrix.Engine;

/// <summary>Tweens one after another or side by side. Set a tween's delay and loops before adding it.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Step)> _steps = [];
    private float _time;

    internal TweenSequence(SceneObject owner) : base(owner, 0, null)
    {
    }

    /// <summary>After everything so far.</summary>
    public TweenSequence Append(Tween step) => Insert(Seconds, step);

    /// <summary>Together with the step before.</summary>
    public TweenSequence Join(Tween step) => Insert(_steps is [.., var last] ? last.Start : 0, step);

    public TweenSequence AppendPause(float seconds) => Append(Value(Owner, 0, 0, seconds, _ => { }));

    public TweenSequence AppendCall(Action call) => Append(Value(Owner, 0, 0, 0, _ => { }).OnComplete(call));

    public TweenSequence Insert(float start, Tween step)
    {
        start = Lasting(start);
        step.IsInSequence = true;
        _steps.Add((start, step));
        Seconds = Math.Max(Seconds, start + step.TotalSeconds);
        return this;
    }

    private protected override void Show(float share)
    {
        (var previous, _time) = (_time, share * Seconds);

        // Going back, later steps are undone first, so that the earlier ones have the last word.
        for (var i = _steps.Count - 1; i >= 0 && _time < previous; i--)
        {
            var (start, step) = _steps[i];
            if (start <= previous && start >= _time)
            {
                step.Seek(step.TotalSeconds > 0 ? 0 : -1);
            }
        }

        foreach (var (start, step) in _steps)
        {
            if (start <= _time)
            {
                step.Seek(share >= 1 ? step.TotalSeconds : _time - start);
            }
        }
    }
}
