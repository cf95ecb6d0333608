namespace Ombrix.Services;

/// <summary>Speaks a text: through the web service when its host is set, else with the system's own voice.</summary>
public sealed class TTS : IDisposable
{
    public readonly TTSApiBase ttsApi = Endpoints.IsSet(Host.SpeechSynthesis) ? new TTSApiBaidu() : new TTSApiSystem();

    public static TTS main => PerRun.Get<TTS>();

    /// <summary>
    /// Speaks once privacy consent is given. The music stops meanwhile, and goes on when the speech ends or fails.
    /// </summary>
    public void Speak(string text)
    {
        if (!DataPrivacy.main.isFinish || PerRun.Find<MusicBgPlay>() is not { } music)
        {
            return;
        }

        if (Common.GetBool(AppString.STR_KEY_BACKGROUND_MUSIC))
        {
            music.Stop();
        }

        SpeakWeb(text);
    }

    /// <summary>Speaks without the checks of <see cref="Speak"/>.</summary>
    public void SpeakWeb(string text) => ttsApi.SpeakWeb(text);

    public void Dispose() => (ttsApi as IDisposable)?.Dispose();
}
