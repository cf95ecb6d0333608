namespace Ombrix.Engine;

/// <summary>Plays the interface's named animations on its object, without touching the scale that layout gave it.</summary>
public sealed class StateAnimator : Component
{
    /// <summary>A quick dip and spring back.</summary>
    public const string Pressed = "Pressed";

    /// <summary>Springs up from a little smaller.</summary>
    public const string Open = "Open";

    /// <summary>Shrinks and fades away, and stays away.</summary>
    public const string Close = "Close";

    private const float PressSeconds = 0.2f;
    private const float PressDepth = 0.14f;
    private const float OpenCloseSeconds = 0.25f;
    private const float ClosedSize = 0.8f;

    private Tween? _playing;

    /// <summary>A state to play when the component starts.</summary>
    public string? FirstState { get; set; }

    /// <summary>The state that was played last.</summary>
    public string? State { get; private set; }

    public void Play(string state)
    {
        _playing?.Kill();
        State = state;
        _playing = state switch
        {
            Pressed => Tween.Value(Object, 0, MathF.PI, PressSeconds, ShowDip),
            Open => SpringOpen(),
            Close => Tween.Value(Object, 1, 0, OpenCloseSeconds, ShowShare),
            _ => throw new ArgumentException($"There is no animation state \"{state}\".", nameof(state)),
        };
    }

    protected override void OnStart()
    {
        if (FirstState is not null && State is null)
        {
            Play(FirstState);
        }
    }

    private Tween SpringOpen()
    {
        Transform.Swell = ClosedSize;
        return Transform.SwellTo(1, OpenCloseSeconds).SetEase(Ease.OutBack);
    }

    private void ShowDip(float angle) => Transform.Swell = 1 - PressDepth * Math.Max(0, MathF.Sin(angle));

    private void ShowShare(float share) =>
        (Transform.Swell, Object.GetOrAdd<Fade>().Alpha) = (float.Lerp(ClosedSize, 1, share), share);
}
