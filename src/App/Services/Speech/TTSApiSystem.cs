namespace Ombrix.Services;

/// <summary>
/// The system's own voice, in the current language and under the sound switch. A new text cuts the last one short.
/// </summary>
public sealed class TTSApiSystem : TTSApiBase, IDisposable
{
    private CancellationTokenSource? current;
    private bool hasReportedNoVoice;

    public override void SpeakWeb(string text)
    {
        var previous = current;
        Track(Speak(text, (current = new CancellationTokenSource()).Token));
        previous?.Cancel();
    }

    public void Dispose() => current?.Cancel();

    private static string Locale => Language.main.IsChinese() ? "zh-CN" : "en-GB";

    private async Task Speak(string text, CancellationToken cancel)
    {
        if (!Common.GetBool(AppString.KEY_ENABLE_PLAYSOUND) || Common.BlankString(text))
        {
            return;
        }

        var hasSpoken = await Run.Current.Machine.SpeakAsync(text, Locale, cancel);
        if (hasSpoken || cancel.IsCancellationRequested || hasReportedNoVoice)
        {
            return;
        }

        hasReportedNoVoice = true;
        Log.Warning("This system has no voice, so words are not spoken.");
    }
}
