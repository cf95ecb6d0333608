using System.Text.RegularExpressions;

namespace Ombrix.Services;

/// <summary>Building, logging and opening web addresses safely.</summary>
public static partial class WebAddress
{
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

    /// <summary>The address as it may be logged: without the values of credentials, tokens and signatures.</summary>
    public static string Redact(string? address) => SecretValue().Replace(address ?? "", "***");

    [GeneratedRegex("(?<=[?&](client_id|client_secret|tok|sign)=)[^&]*|(?<=://)[^/@]*(?=@)")]
    private static partial Regex SecretValue();
}
