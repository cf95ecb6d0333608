/*
 * Speaks a text in the machine's locale and brackets it with start and finish messages to the
 * phone's scene root.
 */
namespace Ombrix.AndroidSide;

/// <summary>The phone's speech engine, played by the computer's own voice.</summary>
[AndroidClass("com.ombrix.tts.TTSBaidu")]
internal sealed class TTSBaidu(Phone phone)
{
    /// <summary>
    /// Returns without waiting for the speech to end.
    /// </summary>
    public void speakText(string text) => Speak(text).Forget();

    private async Task Speak(string text)
    {
        var machine = Run.Current.Machine;
        Android.SendMessage(phone.SceneRoot, "TTSSpeechDidStart", "");
        await machine.SpeakAsync(text, machine.Locale, CancellationToken.None);
        Android.SendMessage(phone.SceneRoot, "TTSSpeechDidFinish", "");
    }
}
