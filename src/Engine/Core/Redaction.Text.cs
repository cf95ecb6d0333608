using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Ombrix.Engine;

/// <summary>
/// Hiding what a text from outside may hold of credentials. It goes by the shape of a value rather than by its name: the
/// value of every pair is hidden, whatever separates the name from it and however it is quoted, unless the one who quotes
/// the text names it public. Only the addresses in it keep what the redaction of addresses shows.
/// </summary>
public static partial class Redaction
{
    /// <summary>The length of "\u" and four hexadecimal digits.</summary>
    private const int CodeEscapeLength = 6;

    /// <summary>Schemes that mark an address in running text even without the "//" of a host.</summary>
    private static readonly HashSet<string> KnownSchemes = new(
        [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeWs, Uri.UriSchemeWss, Uri.UriSchemeFtp, Uri.UriSchemeFile,
            Uri.UriSchemeMailto, "javascript", "data", "market", "intent"],
        StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Words in the name of a header or pair whose whole value, of as many words as the line holds, is a secret: they cover
    /// Authorization and Proxy-Authorization, Cookie and Set-Cookie, and the names that services give their keys.
    /// </summary>
    private static readonly string[] SecretWords =
        ["key", "token", "secret", "password", "passwd", "pwd", "auth", "sign", "session", "credential", "cookie"];

    /// <summary>
    /// The text with its secrets hidden, for a line of the log. A pair is a name, then ":" or "=" (or either escaped as
    /// "%3A", "%3D" or "\u003a") with any spaces around; its value is a quoted text, a JSON array or object, the rest of
    /// the line after a name of <see cref="SecretWords"/>, or else one word. An XML element's text counts as its
    /// value, and so does what follows an authorization scheme such as "Bearer". A JSON web token is hidden wherever it
    /// stands. What comes back holds no character that a line must escape unless the text held it as it is.
    /// </summary>
    /// <param name="publicNames">The names whose values the text itself defines as public, such as "version" in the
    /// answer of a version server; none by default.</param>
    internal static string Text(string text, IReadOnlySet<string>? publicNames = null)
    {
        var isPublic = (string name) => publicNames?.Contains(name) ?? false;
        text = Unescaped(text);
        text = WebToken().Replace(text, Hidden);
        text = XmlElement().Replace(text, element => isPublic(element.Groups["name"].Value) ? element.Value
            : element.Value[..(element.Groups["value"].Index - element.Index)] + Hidden + $"</{element.Groups["name"].Value}>");
        text = SchemeValue().Replace(text, match => $"{match.Groups["scheme"].Value}{match.Groups["gap"].Value}{Hidden}");
        var (shown, addresses) = RedactAddresses(text);
        return HidePairs(shown, addresses, isPublic);
    }

    /// <summary>
    /// The text with the escapes that JSON or a script may write undone, so that an escaped separator reads as one: an
    /// escaped slash, and a character given by its code. What a line must escape stays escaped, and so do quotes, the
    /// backslash and each half of a surrogate pair, which would otherwise end a quoted value early or make a character
    /// of two escapes.
    /// </summary>
    private static string Unescaped(string text)
    {
        if (!text.Contains('\\'))
        {
            return text;
        }

        var plain = new StringBuilder(text.Length);
        for (var at = 0; at < text.Length; at++)
        {
            if (text[at] == '\\' && at + 1 < text.Length && text[at + 1] == '/')
            {
                plain.Append('/');
                at++;
            }
            else if (text[at] == '\\' && at + CodeEscapeLength <= text.Length && text[at + 1] == 'u'
                && int.TryParse(text.AsSpan(at + 2, CodeEscapeLength - 2), NumberStyles.AllowHexSpecifier, null, out var code)
                && IsPlainlyUnescaped((char)code))
            {
                plain.Append((char)code);
                at += CodeEscapeLength - 1;
            }
            else
            {
                plain.Append(text[at]);
            }
        }

        return plain.ToString();
    }

    private static bool IsPlainlyUnescaped(char character) =>
        !LogLine.NeedsEscape(character) && !char.IsSurrogate(character) && character is not ('"' or '\'' or '`' or '\\');

    /// <summary>The text with each address in it redacted, and where the redacted addresses stand in what comes back.</summary>
    private static (string Shown, List<Range> Addresses) RedactAddresses(string text)
    {
        var shown = new StringBuilder(text.Length);
        var addresses = new List<Range>();
        var start = 0;
        for (var end = 0; end <= text.Length; end++)
        {
            if (end == text.Length || IsBetweenAddresses(text[end]))
            {
                // A backslash that escapes the quote after the word belongs to that quote, not to the address.
                var word = text[start..end];
                var escape = word.EndsWith('\\') ? 1 : 0;
                if (RedactedAddress(word[..^escape]) is { } address)
                {
                    addresses.Add(shown.Length..(shown.Length + address.Length));
                    word = address + word[^escape..];
                }

                shown.Append(word);
                if (end < text.Length)
                {
                    shown.Append(text[end]);
                }

                start = end + 1;
            }
        }

        return (shown.ToString(), addresses);
    }

    /// <summary>Characters that cannot stand in an address, and so end one in running text.</summary>
    private static bool IsBetweenAddresses(char character) =>
        char.IsWhiteSpace(character) || character is '"' or '<' or '>' or '`' or '{' or '}' or '|' or '^';

    /// <summary>
    /// Null for a word that is no address. An address holds "://", begins with a known scheme, or holds a query, a fragment
    /// or an "@"; anything before its scheme, such as a name and a colon, is kept for the pairs.
    /// </summary>
    private static string? RedactedAddress(string word)
    {
        var schemeEnd = word.IndexOf(':');
        var start = schemeEnd;
        while (start > 0 && IsSchemeCharacter(word[start - 1]))
        {
            start--;
        }

        while (start < schemeEnd && !char.IsAsciiLetter(word[start]))
        {
            start++;
        }

        var hasScheme = schemeEnd > start
            && (word.AsSpan(schemeEnd).StartsWith("://") || KnownSchemes.Contains(word[start..schemeEnd]));
        return hasScheme ? word[..start] + Address(word[start..])
            : word.IndexOfAny(['?', '#', '@']) >= 0 || word.Contains("://") ? Address(word)
            : null;
    }

    private static bool IsSchemeCharacter(char character) =>
        char.IsAsciiLetterOrDigit(character) || character is '+' or '-' or '.';

    /// <summary>The text with the value of each pair hidden, except the values of public names and the addresses.</summary>
    private static string HidePairs(string text, List<Range> addresses, Func<string, bool> isPublic)
    {
        bool IsAddress(int at) => addresses.Any(address => at >= address.Start.Value && at < address.End.Value);
        var shown = new StringBuilder(text.Length);
        var done = 0;
        foreach (Match pair in Pair().Matches(text))
        {
            var name = pair.Groups["name"].Value;
            var valueStart = pair.Index + pair.Length;
            if (pair.Index < done || IsAddress(pair.Index) || IsAddress(valueStart) || isPublic(name)
                || text.AsSpan(pair.Groups["separator"].Index).StartsWith("://"))
            {
                continue;
            }

            var isSecret = SecretWords.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
            var valueEnd = ValueEnd(text, valueStart, isSecret);

            // A quoted address, and nothing else in its quotes, is shown as its redaction shows it.
            var isQuotedAddress = valueEnd - valueStart > 2
                && addresses.Contains((valueStart + 1)..(valueEnd - 1)) && text[valueEnd - 1] == text[valueStart];
            if (valueEnd == valueStart || isQuotedAddress)
            {
                continue;
            }

            var quote = text[valueStart] is '"' or '\'' or '`' ? text[valueStart].ToString() : "";
            shown.Append(text, done, valueStart - done).Append(quote).Append(Hidden).Append(quote);
            done = valueEnd;
        }

        return shown.Append(text, done, text.Length - done).ToString();
    }

    /// <summary>Where a value that begins at the index ends; an unclosed quote or bracket runs to the end of the text.</summary>
    private static int ValueEnd(string text, int start, bool isSecret)
    {
        if (start == text.Length)
        {
            return start;
        }

        var first = text[start];
        if (first is '"' or '\'' or '`')
        {
            return QuoteEnd(text, start);
        }

        if (first is '[' or '{')
        {
            return BracketEnd(text, start);
        }

        var end = start;
        var isWordEnd = isSecret ? (Func<char, bool>)(character => character is '\r' or '\n')
            : character => char.IsWhiteSpace(character) || character is ',' or ';' or '&' or ')' or ']' or '}' or '>' or '<'
                or '"' or '\'' or '`';
        // An escape stays whole, so that hiding a word never leaves its backslash without the quote it escaped.
        while (end < text.Length && !isWordEnd(text[end]))
        {
            end += text[end] == '\\' && end + 1 < text.Length ? 2 : 1;
        }

        return Math.Min(end, text.Length);
    }

    /// <summary>Past the quote that closes the one at the index; in double quotes a backslash escapes, as in JSON.</summary>
    private static int QuoteEnd(string text, int start)
    {
        var quote = text[start];
        for (var at = start + 1; at < text.Length; at++)
        {
            if (text[at] == '\\' && quote == '"')
            {
                at++;
            }
            else if (text[at] == quote)
            {
                return at + 1;
            }
        }

        return text.Length;
    }

    /// <summary>Past the bracket that closes the one at the index, brackets in quoted texts aside.</summary>
    private static int BracketEnd(string text, int start)
    {
        var depth = 0;
        for (var at = start; at < text.Length; at++)
        {
            switch (text[at])
            {
                case '"':
                    at = QuoteEnd(text, at) - 1;
                    break;
                case '[' or '{':
                    depth++;
                    break;
                case ']' or '}' when --depth == 0:
                    return at + 1;
            }
        }

        return text.Length;
    }

    /// <summary>A name, bare or quoted, and its separator with the spaces around it: what comes next is its value.</summary>
    [GeneratedRegex(@"(?<![\w.\-\[\]%])(?<quote>[""'`]?)(?<name>[\p{L}_][\w.\-\[\]]*)\k<quote>\s*(?<separator>[:=]|%3[AaDd])\s*")]
    private static partial Regex Pair();

    [GeneratedRegex(
        @"\b(?<scheme>Bearer|Basic|Negotiate|Digest|NTLM)(?<gap>\s+)"
            + @"(?<value>""(?:[^""\\]|\\.)*""?|'[^']*'?|(?:\\.|[^\s""',;\\])+)",
        RegexOptions.IgnoreCase)]
    private static partial Regex SchemeValue();

    /// <summary>Base64url that begins as a JSON object does, in one part or more: a web token, whole or cut.</summary>
    [GeneratedRegex(@"\beyJ[A-Za-z0-9_\-]+(?:\.[A-Za-z0-9_\-]*)*")]
    private static partial Regex WebToken();

    /// <summary>An element that holds only text; the elements around it are taken in turn, as they hold no text.</summary>
    [GeneratedRegex(@"<(?<name>[\p{L}_][\w.\-:]*)(?:\s[^<>]*)?>(?<value>[^<]*)</\k<name>\s*>")]
    private static partial Regex XmlElement();
}
