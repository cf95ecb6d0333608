namespace Ombrix.Engine.Tests;

public sealed class AudioSourceTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host;
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        _host = new HeadlessHost(new RunOptions { ContentFolder = _folder.Path, DataFolder = _folder.Path });
        _source = new SceneObject("Speaker").Add<AudioSource>();
        _source.Clip = TestSounds.Tone(200, seconds: 2, "music");
    }

    private RecordedSound Sound => _host.Machine.Sound;

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Playing_ends_by_the_clock_and_a_pause_does_not_count()
    {
        _source.Play();
        _host.Wait(1.5f);
        _source.Pause();
        Assert.False(_source.IsPlaying);

        _host.Wait(5);
        _source.Resume();
        _host.Wait(0.4f);
        Assert.True(_source.IsPlaying);

        _host.Wait(0.2f);
        Assert.False(_source.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_shots_overlap_the_clip_which_only_replaces_itself_until_all_end_together(bool byDestroying)
    {
        var click = TestSounds.Tone(900, name: "click");
        _source.Play();
        _source.PlayOneShot(click);
        _source.PlayOneShot(click);
        _source.PlayOneShot(null);
        _source.Play();
        Assert.Equal(["music", "click", "click", "music"], Sound.Played);
        Assert.Equal([false, true, true, true], Sound.Voices.Select(voice => voice.IsOn));

        Action end = byDestroying ? _source.Remove : _source.Stop;
        end();
        _source.Resume();

        Assert.DoesNotContain(Sound.Voices, voice => voice.IsOn);
    }
}
