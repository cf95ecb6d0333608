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
    public void PlayUrl(string url)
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

        if (!BuildFlags.Current.IsEditor)
        {
            new HttpRequest(OnSoundFetched) { isEnableCache = false }.Get(url);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PerRun.Set(this);
    }

    private void OnSoundFetched(HttpRequest req, bool isSuccess, byte[]? data)
    {
        if (isSuccess && data is not null && AudioClip.FromBytes(data) is { } clip)
        {
            PlayAudioClip(clip);
        }
        else
        {
            Log.Warning($"No sound came from {WebAddress.Redact(req.strUrl)}");
        }
    }
}
