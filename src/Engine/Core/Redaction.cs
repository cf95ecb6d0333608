using System.Text;

namespace Ombrix.Engine;

/// <summary>
/// What a line of the log may show of a web address or of a text from outside: where an address goes, and none of the
/// values that may be credentials.
/// </summary>
public static partial class Redaction
{
    /// <summary>What stands in a log line for a hidden value, user or address.</summary>
    public const string Hidden = "***";

    private const string EscapedQuestionMark = "%3F";

    /// <summary>
    /// The query and fragment names whose values a log line may show: the app's public identity, its version and the
    /// page asked for. Every other value is hidden, as a server can take a credential under any name. See docs/settings.md.
    /// </summary>
    private static readonly HashSet<string> PublicNames = new(
        ["id", "appid", "package", "channel", "type", "v", "version", "cur_version", "lang", "page"],
        StringComparer.OrdinalIgnoreCase);

    /// <summary>Where one pair of a query or fragment ends. Servers differ, so each of these counts.</summary>
    private static readonly char[] PairEnds = ['&', ';', '?', '#'];

    /// <summary>Schemes whose address is a local path, which holds no credential and is worth showing.</summary>
    private static readonly string[] PathSchemes = [Uri.UriSchemeFile];

    /// <summary>
    /// The address as it may be logged, read as the platform's own parser reads it, so that the host shown is the one a
    /// request would go to. The scheme, host, port and path stay readable; the user and password are hidden whole, and so
    /// is every value of the query and of the fragment whose name is not known to be public. An address with no host
    /// shows only its scheme, and text that cannot be read as an address is hidden whole. Never throws.
    /// </summary>
    public static string Address(string? address)
    {
        if (string.IsNullOrEmpty(address))
        {
            return "";
        }

        try
        {
            return IsAbsolute(address, out var uri) ? RedactAbsolute(address, uri)
                : Uri.TryCreate(address, UriKind.Relative, out _) ? RedactRelative(address)
                : HiddenWithScheme(address);
        }
        catch (Exception error) when (error is UriFormatException or InvalidOperationException or ArgumentException)
        {
            return Hidden;
        }
    }

    /// <summary>An address with its scheme. A bare local path is not one, though the parser would make it a file's.</summary>
    private static bool IsAbsolute(string address, out Uri uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri!)
        && (!uri.IsFile || address.StartsWith(Uri.UriSchemeFile + ":", StringComparison.OrdinalIgnoreCase));

    private static string RedactAbsolute(string address, Uri uri)
    {
        var hasHost = uri.HostNameType is not UriHostNameType.Unknown && uri.Host.Length > 0;
        if (!hasHost && !PathSchemes.Contains(uri.Scheme))
        {
            return HiddenWithScheme(address);
        }

        var shown = new StringBuilder(uri.Scheme).Append(':');
        if (uri.Scheme == Uri.UriSchemeMailto)
        {
            shown.Append(uri.UserInfo.Length > 0 ? Hidden + "@" : "").Append(uri.Host);
        }
        else
        {
            const UriComponents WhereItGoes = UriComponents.Host | UriComponents.Port | UriComponents.KeepDelimiter;
            shown.Append("//").Append(uri.UserInfo.Length > 0 ? Hidden + "@" : "")
                .Append(uri.GetComponents(WhereItGoes, UriFormat.UriEscaped));
            var path = uri.GetComponents(UriComponents.Path | UriComponents.KeepDelimiter, UriFormat.UriEscaped);

            // The parser of a scheme that has no query, such as ftp, keeps a "?" in the path, escaped; what follows it is a
            // query all the same to a server.
            var asked = uri.Query.Length == 0 && address.Contains('?')
                ? path.IndexOf(EscapedQuestionMark, StringComparison.OrdinalIgnoreCase)
                : -1;
            AppendPath(shown, asked < 0 ? path : path[..asked]);
            AppendPairs(shown, asked < 0 ? "" : "?" + path[(asked + EscapedQuestionMark.Length)..]);
        }

        AppendPairs(shown, uri.Query);
        AppendPairs(shown, uri.Fragment);
        return shown.ToString();
    }

    /// <summary>A path, with or without its query, that a caller will put after a host of its own.</summary>
    private static string RedactRelative(string address)
    {
        var queryStart = address.IndexOfAny(['?', '#']);
        var path = queryStart < 0 ? address : address[..queryStart];
        if (path.Contains('@') || path.Contains(':'))
        {
            // Not a path: perhaps an address that the parser cannot read, with a password in it.
            return Hidden;
        }

        var shown = new StringBuilder();
        AppendPath(shown, path);
        if (queryStart >= 0)
        {
            var fragmentStart = address.IndexOf('#', queryStart);
            AppendPairs(shown, fragmentStart < 0 ? address[queryStart..] : address[queryStart..fragmentStart]);
            AppendPairs(shown, fragmentStart < 0 ? "" : address[fragmentStart..]);
        }

        return shown.ToString();
    }

    /// <summary>The scheme, when the text begins with one, and nothing else of what could not be read.</summary>
    private static string HiddenWithScheme(string address)
    {
        var schemeEnd = address.IndexOf(':');
        return schemeEnd > 0 && Uri.CheckSchemeName(address[..schemeEnd])
            ? $"{address[..schemeEnd].ToLowerInvariant()}:{Hidden}"
            : Hidden;
    }

    /// <summary>
    /// Appends a path, each segment's parameters after a ";" given the rule of a query's pairs, as a server may take a
    /// session there. The rest of the path is shown: a key written into it is not told apart from a name.
    /// </summary>
    private static void AppendPath(StringBuilder shown, string path)
    {
        var segmentStart = 0;
        while (segmentStart <= path.Length)
        {
            var segmentEnd = path.IndexOf('/', segmentStart);
            segmentEnd = segmentEnd < 0 ? path.Length : segmentEnd;
            var parameters = path.IndexOf(';', segmentStart, segmentEnd - segmentStart);
            if (parameters < 0)
            {
                shown.Append(path, segmentStart, segmentEnd - segmentStart);
            }
            else
            {
                shown.Append(path, segmentStart, parameters - segmentStart);
                foreach (var pair in path[(parameters + 1)..segmentEnd].Split(';'))
                {
                    shown.Append(';').Append(RedactPair(pair));
                }
            }

            if (segmentEnd < path.Length)
            {
                shown.Append('/');
            }

            segmentStart = segmentEnd + 1;
        }
    }

    /// <summary>Appends a query or fragment, its leading mark kept, each value hidden unless its name is public.</summary>
    private static void AppendPairs(StringBuilder shown, string part)
    {
        if (part.Length == 0)
        {
            return;
        }

        shown.Append(part[0]);
        var start = 1;
        while (start <= part.Length)
        {
            var end = part.IndexOfAny(PairEnds, start);
            end = end < 0 ? part.Length : end;
            shown.Append(RedactPair(part[start..end]));
            if (end < part.Length)
            {
                shown.Append(part[end]);
            }

            start = end + 1;
        }
    }

    /// <summary>
    /// A pair with no name, or no "=", is a value all the same; so is one with nothing after its "=" but more of them, as a
    /// token in base 64 ends, and one whose name holds what no name does.
    /// </summary>
    private static string RedactPair(string pair)
    {
        var equals = pair.IndexOf('=');
        if (pair.Length == 0)
        {
            return "";
        }

        if (equals < 0 || pair.AsSpan(equals).TrimStart('=').IsEmpty)
        {
            return Hidden;
        }

        var name = pair[..equals];
        var plainName = Uri.UnescapeDataString(name.Replace('+', ' '));
        return !IsName(plainName) ? Hidden : PublicNames.Contains(plainName) ? pair : $"{name}={Hidden}";
    }

    /// <summary>Whether the text before an "=" reads as a name; else it is taken for a value that holds an "=".</summary>
    private static bool IsName(string name) =>
        name.All(character => char.IsAsciiLetterOrDigit(character) || character is '_' or '-' or '.' or '[' or ']');
}
