namespace Ombrix.Engine;

/// <summary>
/// Plays its own <see cref="Clip"/> once through, and any number of one-shots over it. Whether it is playing goes by the
/// run's clock, so the app behaves the same with and without speakers.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Speakers run behind the clock, so a sound can still be stopped for this many seconds after its end.</summary>
    private const double MaxDeviceLag = 1;

    private readonly List<Playing> _playing = [];
    private Playing? _own;

    public AudioClip? Clip { get; set; }

    /// <summary>Whether its clip or one of its one-shots can be heard.</summary>
    public bool IsPlaying => _playing.Exists(sound => sound.Voice.IsOn && sound.SecondsLeft > 0);

    /// <summary>Plays <see cref="Clip"/> from its start, in place of the clip that it played before.</summary>
    public void Play()
    {
        if (_own is not null)
        {
            _own.Voice.IsOn = false;
            _playing.Remove(_own);
        }

        _own = Start(Clip);
    }

    /// <summary>Plays a clip over whatever else plays; null plays nothing.</summary>
    public void PlayOneShot(AudioClip? clip) => Start(clip);

    /// <summary>Ends its clip and its one-shots.</summary>
    public void Stop()
    {
        Pause();
        _playing.Clear();
    }

    /// <summary>Holds its clip and its one-shots where they are, until <see cref="Resume"/>.</summary>
    public void Pause() => _playing.ForEach(sound => sound.Voice.IsOn = false);

    public void Resume()
    {
        foreach (var sound in _playing.Where(sound => !sound.Voice.IsOn && sound.SecondsLeft > 0))
        {
            sound.Voice.IsOn = true;
            Object.Run.Machine.Sound.Play(sound.Voice);
        }
    }

    protected override void OnFrame()
    {
        foreach (var sound in _playing)
        {
            sound.SecondsLeft -= sound.Voice.IsOn ? Clock.UnscaledDeltaTime : 0;
        }

        _playing.RemoveAll(static sound => sound.SecondsLeft <= -MaxDeviceLag);
    }

    protected override void OnActiveChanged(bool isActive)
    {
        if (!isActive)
        {
            Stop();
        }
    }

    private Playing? Start(AudioClip? clip)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return null;
        }

        var sound = new Playing(new Voice(clip));
        _playing.Add(sound);
        Object.Run.Machine.Sound.Play(sound.Voice);
        return sound;
    }

    private sealed class Playing(Voice voice)
    {
        public Voice Voice => voice;

        public double SecondsLeft { get; set; } = voice.Clip.Duration;
    }
}
