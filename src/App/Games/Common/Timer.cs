namespace Ombrix.Game;

/// <summary>The games' clock.</summary>
public sealed class Timer
{
    /// <summary>The <see cref="curTime"/> at which a place was tapped, by which a game logs how long it took to open.</summary>
    public long tickTestMs;

    public static Timer main => PerRun.Get<Timer>();

    /// <summary>The last frame's duration in milliseconds.</summary>
    public float delta => deltaSecond * TimeSpan.MillisecondsPerSecond;

    public float deltaSecond => Clock.DeltaTime;

    /// <summary>The local wall-clock time in milliseconds.</summary>
    public long curTime => Common.GetCurrentTimeMs();

    public long curTimeSecond => Common.GetCurrentTimeSecond();
}
