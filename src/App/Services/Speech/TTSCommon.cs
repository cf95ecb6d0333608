namespace Ombrix.Services;

/// <summary>Hears when speech starts and ends, and brings the background music back.</summary>
public sealed class TTSCommon : Component
{
    public static TTSCommon? main => PerRun.Find<TTSCommon>();

    protected override void OnCreate() => PerRun.Set(main ?? this);

    public void TTSSpeechDidStart(string str) { }

    public void TTSSpeechDidFinish(string str)
    {
        if (Common.GetBool(AppString.STR_KEY_BACKGROUND_MUSIC))
        {
            PerRun.Find<MusicBgPlay>()?.Play();
        }
    }
}
