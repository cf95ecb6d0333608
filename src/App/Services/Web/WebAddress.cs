using System.Text;

namespace Ombrix.Services;

/// <summary>Building, logging and opening web addresses safely.</summary>
public static partial class WebAddress
{
    /// <summary>What stands in a log line for a hidden value, user or address.</summary>
    public const string Hidden = Redaction.Hidden;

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
            Log.Verbose($"Not a web address, not opened: {Redaction.Address(address)}");
        }
    }

    /// <summary>A question mark followed by the pairs, their values escaped.</summary>
    public static string Query(params (string Key, string Value)[] pairs) =>
        "?" + string.Join('&', pairs.Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value)}"));

    /// <inheritdoc cref="Redaction.Address"/>
    public static string Redact(string? address) => Redaction.Address(address);
}
