using System.Text.RegularExpressions;

namespace Ombrix.Services;

/// <summary>Hiding the credentials that a text from outside holds outside any address.</summary>
public static partial class WebAddress
{
    /// <summary>
    /// Beside the public names of a query, the words with which the platform's JSON reader says where an answer went wrong:
    /// a position is worth showing and is no credential.
    /// </summary>
    private static readonly HashSet<string> ReaderWords = new(
        ["Path", "LineNumber", "BytePositionInLine"], StringComparer.OrdinalIgnoreCase);

    private static readonly HashSet<string> AuthorizationSchemes = new(["Bearer", "Basic"], StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The text with the value of each pair written as a header writes it ("name: value"), as JSON writes it
    /// (<c>"name": "value"</c> or a number) and of each word after "Bearer" or "Basic" hidden, unless the name is public or
    /// the value is an address, which the redaction of addresses takes in hand. Pairs written as a query writes them are
    /// hidden word by word (<see cref="HidePairs"/>).
    /// </summary>
    private static string HideCredentials(string text)
    {
        text = AuthorizationScheme().Replace(text, match => $"{match.Groups["scheme"].Value}{match.Groups["gap"].Value}{Hidden}");
        text = JsonPair().Replace(text, match => ShownPair(match, JsonUnescaped(match.Groups["name"].Value)));
        return HeaderPair().Replace(text, match => ShownPair(match, match.Groups["name"].Value));
    }

    private static string ShownPair(Match match, string name)
    {
        var value = match.Groups["value"].Value;
        var isString = value.StartsWith('"');
        // A header's scheme word is kept, as what follows it is already hidden.
        var isScheme = !isString && AuthorizationSchemes.Contains(value);
        if (isScheme || PublicNames.Contains(name) || ReaderWords.Contains(name)
            || IsAddress(JsonUnescaped(isString ? value[1..^1] : value)))
        {
            return match.Value;
        }

        var hidden = isString ? $"\"{Hidden}\"" : Hidden;
        return match.Value[..(match.Groups["value"].Index - match.Index)] + hidden;
    }

    /// <summary>A text that begins with a scheme, which the redaction of addresses reads whole.</summary>
    private static bool IsAddress(string value)
    {
        var schemeEnd = value.IndexOf(':');
        return schemeEnd > 0 && Uri.CheckSchemeName(value[..schemeEnd])
            && (value.AsSpan(schemeEnd).StartsWith("://") || KnownSchemes.Contains(value[..schemeEnd]));
    }

    /// <summary>
    /// A word that is no address, with the value of each "name=value" in it hidden by the rule of a query's pairs. The name
    /// is what stands right before the "=", so that a bracket or a quote before it does not make it a value.
    /// </summary>
    private static string HidePairs(string word) => word.Contains('=')
        ? QueryPair().Replace(word, match => RedactPair(match.Value))
        : word;

    [GeneratedRegex(@"\b(?<scheme>Bearer|Basic)(?<gap>\s+)(?<value>[^\s""',;]+)", RegexOptions.IgnoreCase)]
    private static partial Regex AuthorizationScheme();

    [GeneratedRegex(@"""(?<name>(?:[^""\\]|\\.)*)""\s*:\s*(?<value>""(?:[^""\\]|\\.)*""|-?[0-9][\w.+\-]*)")]
    private static partial Regex JsonPair();

    [GeneratedRegex(@"(?<![\w.\-])(?<name>[A-Za-z][\w.\-]*):[ \t]+(?<value>""(?:[^""\\]|\\.)*""|[^\s""]+)")]
    private static partial Regex HeaderPair();

    [GeneratedRegex(@"[\w.\-\[\]%+]*=[^&;,]*")]
    private static partial Regex QueryPair();
}
