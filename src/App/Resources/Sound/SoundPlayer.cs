namespace Ombrix.Resources;

/// <summary>A component that plays through an audio source of its own.</summary>
public abstract class SoundPlayer : Component
{
    public AudioSource audioSource { get; private set; } = null!;

    /// <summary>Plays the source's clip from its start.</summary>
    public void Play()
    {
        Log.Verbose("AudioPlay play()");
        audioSource.Play();
    }

    public void Stop() => audioSource.Stop();

    public void Pause()
    {
        if (audioSource.IsPlaying)
        {
            audioSource.Pause();
        }
    }

    protected override void OnCreate() => audioSource = Object.Add<AudioSource>();
}
