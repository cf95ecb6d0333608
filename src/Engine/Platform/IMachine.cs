namespace Ombrix.Engine;

/// <summary>What the engine needs of the computer that it runs on. Reach it through <c>Run.Current.Machine</c>.</summary>
public interface IMachine
{
    /// <summary>Local wall-clock time.</summary>
    DateTime Now { get; }

    /// <summary>The user's language as a tag such as "en-GB" or "zh-CN".</summary>
    string Locale { get; }

    IAudioOutput Sound { get; }

    /// <summary>Hands an address (web or mailto) to the program that the system keeps for it.</summary>
    void OpenUrl(string url);

    /// <summary>Lets the user choose a picture file. Answers its path, or null when none was chosen.</summary>
    Task<string?> PickImageAsync();

    /// <summary>Speaks with the system's own voice. Answers when the speech has ended; false when there is no voice.</summary>
    Task<bool> SpeakAsync(string text, string locale, CancellationToken cancel);

    /// <summary>Tells the system whether a text field has the keyboard.</summary>
    void SetTextInput(bool isOn);

    /// <summary>
    /// Gives the system back what the native heap holds free, after the collection that follows a screen. The drawing
    /// library's pictures and surfaces live there, and a heap keeps the room of what went for what may come.
    /// </summary>
    void GiveBackFreeMemory()
    {
    }
}
