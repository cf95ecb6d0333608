using System.Net;
using System.Text;

namespace Ombrix.Resources;

/// <summary>A failure of a download that the app itself describes; its text is the app's own, and may be shown.</summary>
internal sealed class DownloadFault(string message) : HttpRequestException(message);

/// <summary>
/// What a screen may say of a failed transfer: only what the app itself knows of it, the status and its standard name or
/// the kind of network failure. A server's reason phrase or body, which the platform's messages quote, is the server's
/// choice of words, and goes no further than the log.
/// </summary>
internal static class TransferFailure
{
    public static string Describe(Exception error) => error switch
    {
        DownloadFault fault => fault.Message,
        HttpRequestException { StatusCode: { } status } => Status(status),
        HttpRequestException { HttpRequestError: not HttpRequestError.Unknown and var kind } => Words(kind.ToString()),
        TimeoutException => "The server stopped answering.",
        HttpRequestException => "The server cannot be reached.",
        _ => "The file cannot be written.",
    };

    /// <summary>Such as "401 Unauthorized"; a status that has no standard name is its number.</summary>
    public static string Status(HttpStatusCode status) =>
        Enum.IsDefined(status) ? $"{(int)status} {Words(status.ToString())}" : $"{(int)status}";

    /// <summary>A name in .NET casing as words: "NotFound" as "Not found".</summary>
    private static string Words(string name)
    {
        var words = new StringBuilder(name.Length + name.Length / 2);
        foreach (var character in name)
        {
            var isNewWord = char.IsUpper(character) && words.Length > 0;
            words.Append(isNewWord ? " " : "").Append(isNewWord ? char.ToLowerInvariant(character) : character);
        }

        return words.ToString();
    }
}
