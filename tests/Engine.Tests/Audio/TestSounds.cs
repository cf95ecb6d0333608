namespace Ombrix.Engine.Tests;

/// <summary>Makes and measures signals.</summary>
internal static class TestSounds
{
    /// <summary>A WAV file with a sine wave of each given pitch in a channel of its own.</summary>
    public static byte[] Wav(
        double seconds, double[] pitches, int rate = 44_100, int bits = 16, bool isFloat = false, double level = 0.5)
    {
        var frames = (int)(seconds * rate);
        var frameSize = pitches.Length * bits / 8;
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF\0\0\0\0WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)(isFloat ? 3 : 1));
        writer.Write((short)pitches.Length);
        writer.Write(rate);
        writer.Write(rate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)bits);
        writer.Write("note\u0001\0\0\0x\0"u8); // A foreign chunk of odd size, with its padding.
        writer.Write("data"u8);
        writer.Write(uint.MaxValue); // As written to a pipe.
        for (var frame = 0; frame < frames; frame++)
        {
            foreach (var pitch in pitches)
            {
                var sample = level * Math.Sin(Math.Tau * pitch * frame / rate);
                writer.Write(isFloat ? BitConverter.GetBytes((float)sample)
                    : bits == 8 ? [(byte)(128 + sample * 127)]
                    : BitConverter.GetBytes((int)(sample * int.MaxValue))[^(bits / 8)..]);
            }
        }

        return file.ToArray();
    }

    public static AudioClip Tone(double pitch, double seconds = 1, string name = "", double level = 0.5) =>
        AudioClip.FromBytes(Wav(seconds, [pitch], level: level), name)!;

    public static float[] Take(this Mixer mixer, double seconds)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        mixer.Mix(samples);
        return samples;
    }

    /// <summary>The amplitude of one pitch in one channel of a mix.</summary>
    public static double Level(this float[] mix, double pitch, int channel = 0)
    {
        var frames = mix.Length / Mixer.Channels;
        var turn = Math.Tau * pitch / Mixer.SampleRate;
        var sum = Complex.Zero;
        for (var frame = 0; frame < frames; frame++)
        {
            sum += Complex.FromPolarCoordinates(mix[frame * Mixer.Channels + channel], turn * frame);
        }

        return 2 * sum.Magnitude / frames;
    }
}
