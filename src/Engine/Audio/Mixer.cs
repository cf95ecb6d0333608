using System.Runtime.InteropServices;

namespace Ombrix.Engine;

/// <summary>Sums voices into one stereo signal. Any thread may add voices while another one mixes.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    /// <summary>Beyond this many at once, the voice with the shortest clip gives way: an effect, never the music.</summary>
    public const int MaxVoices = 32;

    private const float Ceiling = 0.98f;
    private const float RecoverySeconds = 0.25f;

    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = new(MaxVoices);
    private float _limiterGain = 1;

    public bool IsSilent
    {
        get
        {
            lock (_gate)
            {
                return _voices.Count == 0;
            }
        }
    }

    /// <summary>Mixes the voice in from where it stands, until it ends or is switched off.</summary>
    public void Add(Voice voice)
    {
        voice.Prepare();
        lock (_gate)
        {
            if (_voices.Contains(voice))
            {
                return;
            }

            if (_voices.Count == MaxVoices)
            {
                _voices.Remove(_voices.MinBy(other => other.Clip.Duration)!);
            }

            _voices.Add(voice);
        }
    }

    /// <summary>Fills <paramref name="samples"/> with the next frames, left and right in turn, all within -1 to 1.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        lock (_gate)
        {
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                if (!_voices[i].AddTo(frames))
                {
                    _voices.RemoveAt(i);
                }
            }

            Limit(frames);
        }
    }

    // Turns the whole mix down at once where it would clip and slowly up again, which keeps the shape of the wave.
    private void Limit(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var peak = float.MaxNative(Math.Abs(frame.X), Math.Abs(frame.Y));
            if (_limiterGain == 1 && peak <= Ceiling)
            {
                continue;
            }

            _limiterGain = Math.Min(1, _limiterGain + 1 / (RecoverySeconds * SampleRate));
            if (peak * _limiterGain > Ceiling)
            {
                _limiterGain = Ceiling / peak;
            }

            frame *= _limiterGain;
        }
    }
}
