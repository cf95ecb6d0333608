namespace Ombrix.Resources;

/// <summary>Plays the background music, once through. It starts by itself when the stored music switch is on.</summary>
public sealed class MusicBgPlay : SoundPlayer
{
    public static MusicBgPlay main => PerRun.Require<MusicBgPlay>();

    /// <summary>Starts the music whatever the switch says, except in the tool player.</summary>
    public void PlayMusicBg()
    {
        if (!Common.isMonoPlayer)
        {
            SetMusicBg();
            Play();
        }
    }

    public void SetMusicBg() => audioSource.Clip = AudioCache.main.Load(AppRes.AUDIO_BG);

    protected override void OnCreate()
    {
        base.OnCreate();
        PerRun.Set(this);
    }

    protected override void OnStart()
    {
        Log.Verbose("MusicBgPlay Start");
        if (Common.GetBool(AppString.STR_KEY_BACKGROUND_MUSIC))
        {
            PlayMusicBg();
        }
    }
}
