using System.Globalization;
using System.Text;

namespace Ombrix.Services;

/// <summary>Finding the addresses in a text that may quote some, to redact each.</summary>
public static partial class WebAddress
{
    /// <summary>The length of "\u" and four hexadecimal digits.</summary>
    private const int CodeEscapeLength = 6;

    /// <summary>Schemes that mark an address in running text even without the "//" of a host.</summary>
    private static readonly HashSet<string> KnownSchemes = new(
        [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeWs, Uri.UriSchemeWss, Uri.UriSchemeFtp, Uri.UriSchemeFile,
            Uri.UriSchemeMailto, "javascript", "data", "market", "intent"],
        StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The text with every address in it redacted, and every credential outside them hidden (<see cref="HideCredentials"/>),
    /// for a message or an answer that may quote one. An address is a run of text between spaces or quotes that holds
    /// "://", begins with a known scheme, or holds a query, a fragment or an "@". What comes back holds no control
    /// character that the text did not hold as it is: one that the text writes as an escape stays written so.
    /// </summary>
    public static string RedactText(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        text = HideCredentials(text);
        var shown = new StringBuilder(text.Length);
        var start = 0;
        for (var end = 0; end <= text.Length; end++)
        {
            if (end == text.Length || IsBetweenAddresses(text[end]))
            {
                shown.Append(RedactWord(text[start..end]));
                if (end < text.Length)
                {
                    shown.Append(text[end]);
                }

                start = end + 1;
            }
        }

        return shown.ToString();
    }

    /// <summary>Characters that cannot stand in an address, and so end one in running text.</summary>
    private static bool IsBetweenAddresses(char character) =>
        char.IsWhiteSpace(character) || character is '"' or '<' or '>' or '`' or '{' or '}' or '|' or '^';

    private static string RedactWord(string word)
    {
        var plain = JsonUnescaped(word);
        if (plain.Any(IsBetweenAddresses))
        {
            // An escape that makes a space or a quote would join two words into one address or one pair; it cannot be
            // told which.
            return Hidden;
        }

        var schemeEnd = plain.IndexOf(':');
        var start = schemeEnd;
        while (start > 0 && IsSchemeCharacter(plain[start - 1]))
        {
            start--;
        }

        while (start < schemeEnd && !char.IsAsciiLetter(plain[start]))
        {
            start++;
        }

        var hasScheme = schemeEnd > start
            && (plain.AsSpan(schemeEnd).StartsWith("://") || KnownSchemes.Contains(plain[start..schemeEnd]));
        if (hasScheme)
        {
            return plain[..start] + Redact(plain[start..]);
        }

        return plain.IndexOfAny(['?', '#', '@']) >= 0 || plain.Contains("://") ? Redact(plain)
            : plain.Contains('=') ? HidePairs(plain)
            : word;
    }

    /// <summary>
    /// The word with the escapes that a JSON string or a script may hold in an address undone: an escaped slash, and a
    /// character given by its code, as some pages give their "&amp;" and "=". An escaped control character stays an
    /// escape, as a line must not break or change colour where a text asked it to.
    /// </summary>
    private static string JsonUnescaped(string word)
    {
        if (!word.Contains('\\'))
        {
            return word;
        }

        var plain = new StringBuilder(word.Length);
        for (var at = 0; at < word.Length; at++)
        {
            if (word[at] == '\\' && at + 1 < word.Length && word[at + 1] == '/')
            {
                plain.Append('/');
                at++;
            }
            else if (word[at] == '\\' && at + CodeEscapeLength <= word.Length && word[at + 1] == 'u'
                && int.TryParse(word.AsSpan(at + 2, CodeEscapeLength - 2), NumberStyles.AllowHexSpecifier, null, out var code)
                && !LogLine.NeedsEscape((char)code))
            {
                plain.Append((char)code);
                at += CodeEscapeLength - 1;
            }
            else
            {
                plain.Append(word[at]);
            }
        }

        return plain.ToString();
    }

    private static bool IsSchemeCharacter(char character) =>
        char.IsAsciiLetterOrDigit(character) || character is '+' or '-' or '.';
}
