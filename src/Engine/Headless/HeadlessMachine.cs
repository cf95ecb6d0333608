namespace Ombrix.Engine;

/// <summary>A machine with no devices: its clock moves with the frames, and it writes down what it is asked to do.</summary>
public sealed class HeadlessMachine : IMachine
{
    public DateTime Now { get; set; } = new(2025, 6, 1, 10, 0, 0);
    public string Locale { get; set; } = "en-GB";

    /// <summary>What the user will choose in the picture dialog; null to cancel it.</summary>
    public string? PictureToPick { get; set; }

    public bool HasVoice { get; set; } = true;
    public bool IsTextInputOn { get; private set; }
    public List<string> OpenedUrls { get; } = [];
    public List<(string Text, string Locale)> Spoken { get; } = [];
    public RecordedSound Sound { get; } = new();

    /// <summary>How often the run has asked to give back free memory.</summary>
    public int FreeMemoryGivenBack { get; private set; }

    IAudioOutput IMachine.Sound => Sound;

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public Task<string?> PickImageAsync() => Task.FromResult(PictureToPick);

    public Task<bool> SpeakAsync(string text, string locale, CancellationToken cancel)
    {
        if (HasVoice)
        {
            Spoken.Add((text, locale));
        }

        return Task.FromResult(HasVoice);
    }

    public void SetTextInput(bool isOn) => IsTextInputOn = isOn;

    public void GiveBackFreeMemory() => FreeMemoryGivenBack++;
}
