namespace Ombrix.Resources;

/// <summary>A sound player that has a source of its own and plays nothing, for a scene object that must stay silent.</summary>
public sealed class AudioPlayFenvo : Component
{
    public AudioSource audioSource { get; private set; } = null!;

    public void Stop()
    {
    }

    public void Play()
    {
    }

    public void Pause()
    {
    }

    public void PlayFile(string? filepath)
    {
    }

    public void PlayUrl(string? url)
    {
    }

    protected override void OnCreate() => audioSource = Object.Add<AudioSource>();
}
