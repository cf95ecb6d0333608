using System.Runtime.CompilerServices;

namespace Ombrix.Engine;

/// <summary>Turns a sound of any rate and channel count into the mixer's stereo frames (x left, y right).</summary>
internal sealed class Resampler
{
    private const int BufferSize = 1024;

    private readonly SoundDecoder _decoder;
    private readonly float[] _buffer = new float[BufferSize];
    private readonly double _step;
    private int _filled, _taken;
    private Vector2 _before, _after;

    // How far the next frame lies between the two source frames; it starts where both have still to be read.
    private double _fraction = 2;

    public Resampler(SoundDecoder decoder)
    {
        _decoder = decoder;
        _step = (double)decoder.Format.SampleRate / Mixer.SampleRate;
    }

    /// <summary>False once the sound has ended.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryRead(out Vector2 frame)
    {
        frame = default;
        for (; _fraction >= 1; _fraction--)
        {
            if (!Advance())
            {
                return false;
            }
        }

        frame = Vector2.Lerp(_before, _after, (float)_fraction);
        _fraction += _step;
        return true;
    }

    private bool Advance()
    {
        var channels = _decoder.Format.Channels;
        if (_taken + channels > _filled)
        {
            (_filled, _taken) = (_decoder.Read(_buffer), 0);
        }

        if (_filled < channels)
        {
            return false;
        }

        _before = _after;
        _after = new Vector2(Finite(_buffer[_taken]), Finite(_buffer[channels == 1 ? _taken : _taken + 1]));
        _taken += channels;
        return true;
    }

    private static float Finite(float sample) => float.IsFinite(sample) ? Math.Clamp(sample, -1, 1) : 0;
}
