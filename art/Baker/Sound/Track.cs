namespace Playbox.Baker.Sound;

/// <summary>A mono recording that grows as notes are played into it.</summary>
public sealed class Track(int sampleRate = 44100)
{
    private const double ReleaseSeconds = .02;

    private readonly List<double> samples = [];

    /// <summary>
    /// Plays notes such as "C5 F#5:2 -:.5 | G4": a name and octave or "-" for a rest, then the length in beats if not 1.
    /// Bar lines are only for the reader. <paramref name="beat"/> and <paramref name="at"/> are seconds.
    /// </summary>
    public Track Play(Instrument instrument, string notes, double beat = 0, double at = 0, double level = 1)
    {
        foreach (var note in notes.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = note.Split(':');
            if (parts[0] != "-")
            {
                Strike(instrument, Pitch(parts[0]), at, level);
            }

            at += beat * (parts.Length > 1 ? double.Parse(parts[1]) : 1);
        }

        return this;
    }

    /// <summary>Adds a few faint reflections, as of a small room.</summary>
    public Track InRoom()
    {
        var dry = samples.ToArray();
        foreach (var (delay, level) in new[] { (.043, .12), (.101, .1), (.173, .08), (.281, .05), (.409, .03) })
        {
            for (var i = 0; i < dry.Length; i++)
            {
                Mix((int)(delay * sampleRate) + i, dry[i] * level);
            }
        }

        return this;
    }

    /// <summary>A 16-bit WAV file whose loudest sample lies at <paramref name="peakDecibels"/> of full scale.</summary>
    public byte[] ToWav(double peakDecibels)
    {
        const short Pcm = 1, Channels = 1, BytesPerSample = 2;
        const int FormatBytes = 16, HeaderBytesAfterSize = 36;
        var gain = short.MaxValue * Math.Pow(10, peakDecibels / 20) / samples.Max(Math.Abs);

        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + samples.Count * BytesPerSample);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(samples.Count * BytesPerSample);
        samples.ForEach(sample => writer.Write((short)Math.Round(sample * gain)));
        return file.ToArray();
    }

    private static double Pitch(string note)
    {
        const double ConcertA = 440;
        var step = "C D EF G A B".IndexOf(note[0]) + (note[1] == '#' ? 1 : 0);
        var semitonesFromA4 = step - 9 + 12 * (note[^1] - '4');
        return ConcertA * Math.Pow(2, semitonesFromA4 / 12.0);
    }

    private void Strike(Instrument instrument, double pitch, double at, double level)
    {
        for (var i = 0; i < instrument.Seconds * sampleRate; i++)
        {
            var time = (double)i / sampleRate;
            var release = Instruments.Swell(instrument.Seconds - time, ReleaseSeconds);
            Mix((int)(at * sampleRate) + i, level * release * instrument.Wave(time, pitch));
        }
    }

    private void Mix(int index, double value)
    {
        while (samples.Count <= index)
        {
            samples.Add(0);
        }

        samples[index] += value;
    }
}
