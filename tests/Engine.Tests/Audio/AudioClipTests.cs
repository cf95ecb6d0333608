namespace Ombrix.Engine.Tests;

public class AudioClipTests
{
    // Each of these is half a second of 440 Hz on the left and 660 Hz on the right, at half of full scale.
    private static byte[] Tones(string format) => format switch
    {
        "8 bits" => TestSounds.Wav(0.5, [440, 660], rate: 11_025, bits: 8),
        "16 bits" => TestSounds.Wav(0.5, [440, 660]),
        "24 bits, three channels" => TestSounds.Wav(0.5, [440, 660, 880], rate: 48_000, bits: 24),
        "32 bits" => TestSounds.Wav(0.5, [440, 660], rate: 96_000, bits: 32),
        "floats" => TestSounds.Wav(0.5, [440, 660], rate: 22_050, bits: 32, isFloat: true),
        _ => File.ReadAllBytes(Path.Combine(Repo.Root, "tests/Engine.Tests/Audio", $"tones.{format}")),
    };

    [Theory]
    [InlineData("8 bits")]
    [InlineData("16 bits")]
    [InlineData("24 bits, three channels")]
    [InlineData("32 bits")]
    [InlineData("floats")]
    [InlineData("ogg")]
    [InlineData("mp3")]
    public void Every_format_keeps_its_pitch_level_sides_and_length(string format)
    {
        var clip = AudioClip.FromBytes(Tones(format))!;
        var mixer = new Mixer();
        mixer.Add(new Voice(clip));

        mixer.Take(0.1);
        var middle = mixer.Take(0.3);
        mixer.Take(0.2);

        Assert.Equal(0.5, clip.Duration, tolerance: 0.08);
        Assert.Equal(0.5, middle.Level(440, channel: 0), tolerance: 0.05);
        Assert.Equal(0.5, middle.Level(660, channel: 1), tolerance: 0.05);
        Assert.Equal(0, middle.Level(660, channel: 0), tolerance: 0.02);
        Assert.True(mixer.IsSilent);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"error\": \"no such token\"}")]
    [InlineData("RIFF....WAVE")]
    [InlineData("OggS and nothing of the kind")]
    [InlineData("ID3 and nothing of the kind")]
    public void What_is_no_sound_gives_no_clip(string text) =>
        Assert.Null(AudioClip.FromBytes(System.Text.Encoding.UTF8.GetBytes(text)));

    [Theory]
    [InlineData(0u, 0.5f)]
    [InlineData(0x7FFF_F000u, 0.5f)]
    [InlineData(uint.MaxValue, 0.5f)]
    [InlineData(1_000_000u, null)]
    public void A_wav_that_claims_more_than_it_holds_is_cut_short_unless_its_length_was_not_known(uint claim, float? seconds)
    {
        var wav = TestSounds.Wav(0.5, [440]);
        var size = wav.AsSpan().IndexOf("data"u8) + 4;
        var claimed = claim == 0 ? System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(size)) : claim;
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(size), claimed);

        Assert.Equal(seconds, AudioClip.FromBytes(wav)?.Duration);
    }

    [Theory]
    [InlineData("floats")]
    [InlineData("ogg")]
    [InlineData("mp3")]
    public void A_damaged_file_is_refused_or_plays_within_bounds(string format)
    {
        var random = new Random(1);
        var whole = Tones(format);
        for (var i = 0; i < 60; i++)
        {
            var damaged = i % 2 == 0 ? whole[..random.Next(whole.Length)] : [.. whole];
            random.NextBytes(damaged.AsSpan(random.Next(Math.Min(100, damaged.Length) / 2), Math.Min(i, damaged.Length / 2)));
            if (AudioClip.FromBytes(damaged) is { } clip)
            {
                var mixer = new Mixer();
                mixer.Add(new Voice(clip));
                Assert.DoesNotContain(mixer.Take(0.6), sample => !(Math.Abs(sample) <= 1));
            }
        }
    }
}
