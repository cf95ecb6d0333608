using static Ombrix.Engine.Tests.TestSounds;

namespace Ombrix.Engine.Tests;

public class MixerTests
{
    private readonly Mixer _mixer = new();

    [Fact]
    public void Loud_voices_together_are_turned_down_and_not_clipped()
    {
        var loud = Tone(400, level: 0.9);
        for (var i = 0; i < 5; i++)
        {
            _mixer.Add(new Voice(loud));
        }

        var mix = _mixer.Take(0.5);

        Assert.InRange(mix.Max(Math.Abs), 0.9, 1);
        Assert.InRange(mix.Level(1200), 0, 0.02); // Clipping would put a third of the level here.
    }

    [Fact]
    public void A_voice_switched_off_fades_without_a_click_and_later_goes_on_from_its_place()
    {
        var voice = new Voice(Tone(100));
        _mixer.Add(voice);
        var before = _mixer.Take(0.6025); // Ends on a crest.

        voice.IsOn = false;
        var fade = _mixer.Take(0.1);
        Assert.Equal(before[^1], fade[0], tolerance: 0.02);
        Assert.Equal(0, fade[^1]);
        Assert.True(_mixer.IsSilent);

        voice.IsOn = true;
        _mixer.Add(voice);
        _mixer.Add(voice);
        Assert.Equal(0.5, _mixer.Take(0.3).Level(100), tolerance: 0.03);
        _mixer.Take(0.1);
        Assert.True(_mixer.IsSilent);
    }

    [Fact]
    public void A_hail_of_effects_overlaps_the_music_without_pushing_it_out_or_allocating()
    {
        // Long enough to sound through every mix that the count of allocations makes.
        _mixer.Add(new Voice(Tone(200, seconds: 4, level: 0.3)));
        var effect = Tone(900, seconds: 3.5, level: 0.01);
        for (var i = 0; i < 2 * Mixer.MaxVoices; i++)
        {
            _mixer.Add(new Voice(effect));
        }

        var mix = _mixer.Take(0.1);

        Assert.Equal(0, Allocation.Most(() => _mixer.Mix(mix)));
        Assert.Equal(0.3, mix.Level(200), tolerance: 0.01);
        Assert.Equal(0.01 * (Mixer.MaxVoices - 1), mix.Level(900), tolerance: 0.005);
    }
}
