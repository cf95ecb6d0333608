namespace Ombrix.AndroidSide;

/// <summary>The phone's media player: it fetches a sound and plays it. It has nobody to report to.</summary>
[AndroidClass("com.ombrix.common.MediaPlayer")]
internal sealed class MediaPlayer
{
    private AudioSource? speaker;

    public void Open(string url) => Fetch(url).Forget();
    public void Play() => speaker?.Play();
    public void Pause() => speaker?.Pause();

    public void Close()
    {
        speaker?.Object.Destroy();
        speaker = null;
    }

    private async Task Fetch(string url)
    {
        Close();
        var opened = speaker = new SceneObject("MediaPlayer") { OutlivesScene = true }.Add<AudioSource>();
        if (await WebClient.main.SendAsync(url) is { IsSuccess: true } sound && opened == speaker)
        {
            opened.Clip = AudioClip.FromBytes(sound.Body);
            opened.Play();
        }
    }
}
