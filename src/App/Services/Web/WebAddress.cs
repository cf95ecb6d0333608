using System.Text.RegularExpressions;

namespace Ombrix.Services;

/// <summary>Building, logging and opening web addresses safely.</summary>
public static partial class WebAddress
{
    private static readonly HashSet<string> CredentialNames = new(["client_id", "tok"], StringComparer.OrdinalIgnoreCase);

    /// <summary>Parts of the names under which services take tokens, keys, passwords and signatures.</summary>
    private static readonly string[] CredentialWords = ["token", "key", "secret", "pass", "auth", "sig", "session", "credential"];

    public static bool IsWeb(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>Opens an http or https address in the system's browser; any other text does nothing.</summary>
    public static void Open(string? address)
    {
        if (IsWeb(address))
        {
            Run.Current.Machine.OpenUrl(new Uri(address!).AbsoluteUri);
        }
        else
        {
            Log.Verbose($"Not a web address, not opened: {address}");
        }
    }

    /// <summary>A question mark followed by the pairs, their values escaped.</summary>
    public static string Query(params (string Key, string Value)[] pairs) =>
        "?" + string.Join('&', pairs.Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value)}"));

    /// <summary>
    /// The address as it may be logged: the user and password before the host, and the value of every query pair whose name
    /// carries a credential, are hidden. Everything else stays readable.
    /// </summary>
    public static string Redact(string? address) => SecretValue().Replace(address ?? "", value =>
        value.Groups["name"] is { Success: true } name && !IsCredential(name.Value) ? value.Value : "***");

    /// <summary>Whether a query pair of that name carries a credential; a server reads the name unescaped, in any case.</summary>
    private static bool IsCredential(string name)
    {
        var plain = Uri.UnescapeDataString(name);
        return CredentialNames.Contains(plain) || CredentialWords.Any(word => plain.Contains(word, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The value of each query pair, with its name; and the user and password before the host.</summary>
    [GeneratedRegex("(?<=[?&](?<name>[^?&=]*)=)[^&]*|(?<=://)[^/@]*(?=@)")]
    private static partial Regex SecretValue();
}
