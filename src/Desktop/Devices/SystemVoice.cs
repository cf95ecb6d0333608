using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Ombrix.Desktop;

/// <summary>
/// Has the system's voice say a text into a WAV file, so that speech is mixed and paused like every other sound.
/// The text goes to the speaking program's standard input, never into a command line.
/// </summary>
internal static class SystemVoice
{
    /// <summary>Slower than usual, for small listeners.</summary>
    private const string WordsPerMinute = "140";

    private const string WindowsScript = """
        Add-Type -AssemblyName System.Speech;
        $voice = New-Object System.Speech.Synthesis.SpeechSynthesizer;
        $voice.SelectVoiceByHints('NotSet', 'NotSet', 0, [CultureInfo]::CreateSpecificCulture($env:VOICE_LANGUAGE));
        $voice.Rate = -2;
        $voice.SetOutputToWaveFile($env:VOICE_FILE);
        $voice.Speak([IO.StreamReader]::new([Console]::OpenStandardInput(), [Text.Encoding]::UTF8).ReadToEnd());
        $voice.Dispose()
        """;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private static readonly Dictionary<string, (string Espeak, string Mac)> Voices = new()
    {
        // Plain "cmn" reads its own transcription of the characters by the rules of English.
        ["zh"] = ("cmn-latn-pinyin", "Tingting"),
        ["en"] = ("en-us", "Samantha"),
        ["fr"] = ("fr", "Thomas"),
        ["de"] = ("de", "Anna"),
        ["it"] = ("it", "Alice"),
        ["ja"] = ("ja", "Kyoko"),
        ["ko"] = ("ko", "Yuna"),
        ["ru"] = ("ru", "Milena"),
        ["es"] = ("es", "Monica"),
    };

    /// <summary>The spoken text, made on another thread; null when the system has no voice or it fails.</summary>
    public static Task<AudioClip?> RecordAsync(string text, string locale, CancellationToken cancel) => Task.Run(async () =>
    {
        try
        {
            var folder = Directory.CreateTempSubdirectory("playbox-voice-");
            try
            {
                var file = Path.Combine(folder.FullName, "speech.wav");
                await RunAsync(Command(locale, file), text, cancel);
                return AudioClip.FromFile(file);
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        }
        catch (Exception error) when (error is Win32Exception or IOException or UnauthorizedAccessException or TimeoutException)
        {
            Log.Verbose($"The system's voice failed: {error.Message}");
            return null;
        }
    }, cancel);

    private static ProcessStartInfo Command(string locale, string file)
    {
        var language = Voices.Keys.FirstOrDefault(known => known == locale.Split('-')[0], "en");
        if (OperatingSystem.IsWindows())
        {
            return new("powershell", ["-NoProfile", "-NonInteractive", "-Command", WindowsScript.ReplaceLineEndings(" ")])
            {
                Environment = { ["VOICE_LANGUAGE"] = language, ["VOICE_FILE"] = file },
            };
        }

        return OperatingSystem.IsMacOS()
            ? new("say", ["-v", Voices[language].Mac, "-r", WordsPerMinute, "--data-format=LEI16@22050", "-o", file])
            : new("espeak-ng", ["-v", Voices[language].Espeak, "-s", WordsPerMinute, "-b", "1", "--stdin", "-w", file]);
    }

    private static async Task RunAsync(ProcessStartInfo command, string text, CancellationToken cancel)
    {
        command.CreateNoWindow = command.RedirectStandardInput = command.RedirectStandardError = true;
        command.StandardInputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        using var process = Process.Start(command)!;
        try
        {
            process.BeginErrorReadLine();
            await process.StandardInput.WriteLineAsync(text.AsMemory(), cancel);
            process.StandardInput.Close();
            await process.WaitForExitAsync(cancel).WaitAsync(Patience, cancel);
        }
        finally
        {
            process.Kill();
        }
    }
}
