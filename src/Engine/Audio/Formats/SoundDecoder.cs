namespace Ombrix.Engine;

/// <summary>The shape of a sound. A frame is one sample of every channel.</summary>
internal readonly record struct SoundFormat(int Channels, int SampleRate, long Frames)
{
    public const int MaxChannels = 8;
    private const int MaxSampleRate = 384_000;

    public double Seconds => (double)Frames / SampleRate;

    public bool IsPlayable => Channels is > 0 and <= MaxChannels && SampleRate is > 0 and <= MaxSampleRate && Frames > 0;
}

/// <summary>
/// Reads one sound from start to end. The decoding libraries answer damaged data with exceptions of every kind;
/// none gets past this class.
/// </summary>
internal abstract class SoundDecoder
{
    public SoundFormat Format { get; protected init; }

    /// <summary>A decoder chosen by the first bytes, or null when they are no playable sound.</summary>
    public static SoundDecoder? Open(byte[] bytes)
    {
        try
        {
            SoundDecoder? decoder = bytes switch
            {
                [(byte)'R', (byte)'I', (byte)'F', (byte)'F', ..] => new WavDecoder(bytes),
                [(byte)'O', (byte)'g', (byte)'g', (byte)'S', ..] => new OggDecoder(bytes),
                [(byte)'I', (byte)'D', (byte)'3', ..] or [0xFF, >= 0xE0, ..] => new Mp3Decoder(bytes),
                _ => null,
            };
            return decoder is { Format.IsPlayable: true } ? decoder : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Writes whole interleaved frames and answers the number of samples: 0 at the end or at damaged data.</summary>
    public int Read(float[] samples)
    {
        try
        {
            return Decode(samples, samples.Length - samples.Length % Format.Channels);
        }
        catch (Exception)
        {
            return 0;
        }
    }

    protected abstract int Decode(float[] samples, int count);
}
