namespace Ombrix.Engine;

/// <summary>One playing of a clip. The main thread switches it on and off; the sound thread reads its samples.</summary>
public sealed class Voice(AudioClip clip)
{
    // A sound that is cut off clicks, so it fades within this time instead.
    private const float FadeSeconds = 0.008f;
    private const float FadeStep = 1 / (FadeSeconds * Mixer.SampleRate);

    private volatile bool _isOn = true;
    private Resampler? _samples;
    private float _gain = 1;

    public AudioClip Clip => clip;

    /// <summary>Switched off, it falls silent and keeps its place. To go on, switch it on and play it again.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => _isOn = value;
    }

    /// <summary>Opens the decoder, so that the sound thread does not have to.</summary>
    internal void Prepare() => _samples ??= clip.OpenDecoder() is { } decoder ? new Resampler(decoder) : null;

    /// <summary>Adds its next frames to <paramref name="mix"/>; false when it has ended or faded out.</summary>
    internal bool AddTo(Span<Vector2> mix)
    {
        var (fade, goal) = _isOn ? (FadeStep, 1) : (-FadeStep, 0);
        foreach (ref var sum in mix)
        {
            if (_gain != goal)
            {
                _gain = Math.Clamp(_gain + fade, 0, 1);
            }

            if (_gain == 0 || _samples is null || !_samples.TryRead(out var frame))
            {
                return false;
            }

            sum += frame * _gain;
        }

        return true;
    }
}
