/*
 * Builds the download screen's status lines; speed and size are first brought to kilobytes, the
 * unit from which Shorten starts counting its prefixes.
 */
namespace Ombrix.Shell;

/// <summary>The download screen's status lines.</summary>
public static class DownloadText
{
    private const int Step = 1024;
    private const string Prefixes = "KMG";

    /// <summary>Such as "45% 1.25MB/s 12.3M".</summary>
    public static string Progress(int percent, float bytesPerSecond, ulong lengthByte)
    {
        var (speed, speedPrefix) = Shorten(bytesPerSecond / Step);
        // Whole-number division, unlike the speed's, drops what is below a kilobyte: 1000 bytes
        // show as 0.0K.
        var (size, sizePrefix) = Shorten(lengthByte / Step);
        return FormattableString.Invariant($"{percent}% {speed:F2}{speedPrefix}B/s {size:F1}{sizePrefix}");
    }

    /// <summary>The downloader's failure text, its fixed words in the current language.</summary>
    public static string Failure(string error) => error
        .Replace(FileDownloadKavro.ErrorNoFile, Language.main.GetString("CLOUD_RES_NO_FILE"))
        .Replace(FileDownloadKavro.ErrorTransfer, Language.main.GetString("CLOUD_RES_TRANSFER_FAIL"));

    private static (double Amount, char Prefix) Shorten(double kilobytes)
    {
        var (amount, steps) = (kilobytes, 0);
        // Exactly 1024 stays 1024 K, while 1536 becomes 1.5 M; the second test stops at G, which
        // keeps the index inside Prefixes.
        while (amount > Step && steps < Prefixes.Length - 1)
        {
            (amount, steps) = (amount / Step, steps + 1);
        }

        return (amount, Prefixes[steps]);
    }
}
