/*
 * Serves the game's requests to the computer through SDL, the window and the given audio output.
 * Most members pass a call straight on. SpeakAsync has several steps: it records the whole speech,
 * plays it and waits for as long as it lasts.
 */
using Ombrix.Services;
using static SDL.SDL3;

namespace Ombrix.Desktop;

/// <summary>The computer that the window is on.</summary>
internal sealed class DesktopMachine(Window window, IAudioOutput speakers) : IMachine
{
    public DateTime Now => DateTime.Now;

    /// <summary>
    /// Asked for once and then kept, so a later change in the system's settings is not seen.
    /// </summary>
    public string Locale => field ??= PreferredLocale();

    public IAudioOutput Sound => speakers;

    public void OpenUrl(string url)
    {
        // The system's opener would as readily start a program or show a local file.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Verbose($"Not opened, as it is neither a web nor a mail address: {WebAddress.Redact(url)}");
        }
        else if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"{WebAddress.Redact(url)}: cannot be opened ({Outside.Text(SDL_GetError())})");
        }
    }

    public Task<string?> PickImageAsync() => PictureDialog.Show(window);

    public async Task<bool> SpeakAsync(string text, string locale, CancellationToken cancel)
    {
        if (await SystemVoice.RecordAsync(text, locale, cancel) is not { } speech)
        {
            return false;
        }

        // A cancellation that came during the recording must stop here, before the voice starts to
        // sound.
        cancel.ThrowIfCancellationRequested();
        var voice = new Voice(speech);
        speakers.Play(voice);
        // Cancelling ends only the wait below, so the voice itself has to be switched off here.
        using var stopOnCancel = cancel.Register(() => voice.IsOn = false);
        await Task.Delay(TimeSpan.FromSeconds(speech.Duration), cancel);
        return true;
    }

    public void SetTextInput(bool isOn) => window.SetTextInput(isOn);

    public void GiveBackFreeMemory() => CLibraryHeap.GiveBackFreePages();

    private static string PreferredLocale()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
        {
            return "en";
        }

        unsafe
        {
            var first = locales[0];
            // Without a country "en-" is trimmed to "en"; with one the result is like "de-DE".
            return $"{PtrToStringUTF8(first.language)}-{PtrToStringUTF8(first.country)}".TrimEnd('-');
        }
    }
}
