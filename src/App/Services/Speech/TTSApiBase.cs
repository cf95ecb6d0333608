using Ombrix.Media;

namespace Ombrix.Services;

/// <summary>A way of turning text into speech.</summary>
public abstract class TTSApiBase
{
    /// <summary>The latest text. It replaces one that is still waiting to be spoken.</summary>
    protected string textSpeak = "";

    private int speechesUnderWay;

    public virtual string GetTextUrl(string text) => "";

    public abstract void SpeakWeb(string text);

    /// <summary>Plays the audio at an address, under the sound switch.</summary>
    public void PlayUrl(string url)
    {
        if (Common.isWinUWP)
        {
            MediaPlayer.main.callbackMediaPlayerEvent = OnMediaPlayerEvent;
            MediaPlayer.main.Open(url);
        }
        else
        {
            speechesUnderWay++;
            AudioPlay.main.PlayUrl(url, OnSpeechEnded);
        }
    }

    public void OnMediaPlayerEvent(string status)
    {
        if (status == MediaPlayer.EVENT_COMPLETE)
        {
            ReportFinish();
        }
    }

    /// <summary>Reports the end of speech once this and every overlapping speech has ended, well or badly.</summary>
    protected void Track(Task speech) => AwaitEnd(speech).Forget();

    private async Task AwaitEnd(Task speech)
    {
        speechesUnderWay++;
        try
        {
            await speech;
        }
        finally
        {
            OnSpeechEnded();
        }
    }

    private void OnSpeechEnded()
    {
        if (--speechesUnderWay == 0)
        {
            ReportFinish();
        }
    }

    private static void ReportFinish() => TTSCommon.main?.TTSSpeechDidFinish("");
}
