using Ombrix.Media;

namespace Ombrix.Resources;

/// <summary>Plays short sounds, over one another, while the stored sound switch is on.</summary>
public sealed class AudioPlay : SoundPlayer
{
    public static AudioPlay main => PerRun.Require<AudioPlay>();

    private static bool IsSoundOn => Common.GetBool(AppString.KEY_ENABLE_PLAYSOUND);

    public void PlayFile(string? filepath)
    {
        if (IsSoundOn)
        {
            PlayAudioClip(AudioCache.main.Load(filepath));
        }
    }

    /// <summary>Plays the sound of a key of the audio index.</summary>
    public void PlayByKey(string? key)
    {
        var filepath = ConfigAudio.main.GetAudio(key);
        if (!Common.BlankString(filepath))
        {
            Log.Verbose($"AudioPlay PlayByKey filepath={filepath} key={key}");
            PlayFile(filepath);
        }
    }

    public void PlayAudioClip(AudioClip? clip)
    {
        if (IsSoundOn)
        {
            audioSource.PlayOneShot(clip);
        }
    }

    public void PlayBtnSound() => PlayFile(AppRes.AUDIO_BTN_CLICK);

    /// <summary>Fetches a sound from the web and plays it when it has come.</summary>
    /// <param name="onEnded">Told when the sound is over or none came, except in a Windows store build.</param>
    public void PlayUrl(string url, Action? onEnded = null)
    {
        if (Common.isWinUWP)
        {
            // Nobody here follows the player's status, so the previous listener is simply let go.
            MediaPlayer.main.callbackMediaPlayerEvent = null;
            MediaPlayer.main.Open(url);
            return;
        }

        if (!Common.isAndroid && !Common.isiOS)
        {
            Log.Verbose($"PlayUrl:url={WebAddress.Redact(url)}");
        }

        if (BuildFlags.Current.IsEditor)
        {
            onEnded?.Invoke();
        }
        else
        {
            FetchAndPlay(url, onEnded).Forget();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PerRun.Set(this);
    }

    private async Task FetchAndPlay(string url, Action? onEnded)
    {
        var answer = await WebClient.main.SendAsync(url);
        Lifetime.ThrowIfCancellationRequested();
        var clip = answer is { IsSuccess: true } ? AudioClip.FromBytes(answer.Body) : null;
        if (clip is null)
        {
            Log.Warning($"No sound came from {WebAddress.Redact(url)}");
        }

        PlayAudioClip(clip);
        Delay(IsSoundOn ? clip?.Duration ?? 0 : 0, () => onEnded?.Invoke());
    }
}
