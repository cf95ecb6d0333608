/*
 * Checks that quoting a text from outside hides the values in it while leaving enough to read.
 * Outside.Text and Outside.Name hide every value they recognise as part of a pair, while
 * Outside.Answer also takes the names whose values may be shown. Most tests compare the quote
 * itself; the last two pass it through Log and read the line from a Stage, since hiding and
 * escaping have to work together there.
 */
namespace Ombrix.Engine.Tests;

/// <summary>What a quote of a text from outside shows of the secrets in it, and what it keeps.</summary>
public sealed class RedactionTests
{
    /// <summary>
    /// Each shape is searched for this one word, so it must stand only where a value is to be
    /// hidden, and must not occur in a name or in the text around it.
    /// </summary>
    private const string Secret = "s3cr3t";

    /// <summary>Each shape in which a server or a file may hand over a secret, always <see cref="Secret"/>.</summary>
    public static TheoryData<string> Shapes() =>
    [
        $"X-Api-Key:{Secret}",
        $"X-Api-Key\t:\t{Secret}",
        $"X-Api-Key\u00a0:\u00a0{Secret}",
        $"note:{Secret}",
        $"password = {Secret}",
        $"api_key={Secret}&v=2",
        $"note: \"a {Secret}\"",
        $"note: 'a {Secret}'",
        $"note: `a {Secret}`",
        $"{{\"note\" : \"a \\\" {Secret}\"}}",
        $"Authorization: token {Secret}",
        $"Authorization: Negotiate a {Secret}",
        $"WWW-Authenticate: Digest username=\"kim\", realm=\"r\", response=\"{Secret}\"",
        $"Proxy-Authorization: Basic {Secret}",
        $"Cookie: theme=dark; sid={Secret}",
        $"Set-Cookie: id={Secret}; Path=/; HttpOnly",
        $"X-Session-Id: a b {Secret}",
        $"X-Client-Credential: a {Secret}\r\nnext: line",
        $"x-signature: {Secret}",
        $"Unauthorized; you sent Bearer \"{Secret} more\"",
        $"with Bearer {Secret}",
        $"{{\"m\":\"Bearer \\\"x\\\", {Secret}\"}}",
        $"{{'token': '{Secret}'}}",
        $"{{\"list\":[\"{Secret}\", {{\"a\":1}}]}}",
        $"{{\"data\":{{\"pin\":\"{Secret}\"}}}}",
        $"<token>{Secret}</token>",
        $"<auth><pass kind=\"a\">{Secret}</pass></auth>",
        $"<key id=\"{Secret}\"/>",
        $"token%3D{Secret}",
        $"token%3a{Secret}",
        $"\"token\"\\u003a\"{Secret}\"",
        $"token\\u003d{Secret}",
        $"token\\u003A {Secret}",
        $"eyJhbGciOiJIUzI1NiJ9.eyJzdWIiOiJ4In0.{Secret}",
        $"a cut token eyJhbGciOiJIUzI1NiJ9.eyJ{Secret}",
        $"{{\"version\":\"{Secret}\",\"id\":\"{Secret}\",\"v\":\"{Secret}\",\"type\":\"{Secret}\",\"path\":\"{Secret}\"}}",
        $"id={Secret} v:{Secret} Path: {Secret}",
        $"X-Amz-Credential={Secret}/20260101/region",
        $"see https://h/p?sign={Secret}&v=2 and http://kim:{Secret}@h/",
        $"{{\"url\":\"https:\\/\\/h\\/p?sign={Secret}\"}}",
        $"{{\"url\":\"http://h/?a=\\\"{Secret}\"}}",
    ];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_quote_hides_every_value_of_every_shape(string text)
    {
        var shown = Outside.Text(text).ToString();

        Assert.DoesNotContain(Secret, shown, StringComparison.OrdinalIgnoreCase);
        // Without this check, a quote that came out empty or lost its text would pass too.
        Assert.Contains(Redaction.Hidden, shown);
    }

    /// <summary>
    /// How far the hiding reaches depends on the name: after note it stops at the space, after
    /// X-Api-Key it takes the rest, v=2 included. A JSON number is replaced as well, by bare stars.
    /// In an address the host, the port and v=1 stay, while the user part and the value of sign go.
    /// </summary>
    [Theory]
    [InlineData("Is it there? the answer was 9.9", "\"Is it there? the answer was 9.9\"")]
    [InlineData("X-Api-Key:abc, v=2", "\"X-Api-Key:***\"")]
    [InlineData("note: a b", "\"note: *** b\"")]
    [InlineData("""{"token":"a","n":1}""", "\"{\\\"token\\\":\\\"***\\\",\\\"n\\\":***}\"")]
    [InlineData("""{"url":"https:\/\/h\/p?v=1\u0026sign=2"}""", "\"{\\\"url\\\":\\\"https://h/p?v=1&sign=***\\\"}\"")]
    [InlineData("No answer from https://kim:pw@h:8443/p?sign=1", "\"No answer from https://***@h:8443/p?sign=***\"")]
    [InlineData("<a><token>x</token><n>1</n></a>", "\"<a><token>***</token><n>***</n></a>\"")]
    [InlineData("Bearer \"x y\" z", "\"Bearer *** z\"")]
    public void A_quote_keeps_the_words_around_what_it_hides(string text, string shown) =>
        Assert.Equal(shown, Outside.Text(text).ToString());

    /// <summary>A name is public only in the answer that defines it, and its value may still hold pairs.</summary>
    [Fact]
    public void Only_the_answer_that_defines_a_public_name_shows_its_value()
    {
        const string Answer = """{"version":"1.2.0","v":"3","note":{"version":"4","token":"5"}}""";
        // Builds the expected quote: the JSON with its inner quotation marks escaped, inside a
        // pair of its own.
        static string Quoted(string json) => $"\"{json.Replace("\"", "\\\"")}\"";

        // Only version is named, so note is hidden as a whole, including the version inside it.
        Assert.Equal(Quoted("""{"version":"1.2.0","v":"***","note":***}"""), Outside.Answer(Answer, "version").ToString());
        Assert.Equal(Quoted("""{"version":"***","v":"***","note":***}"""), Outside.Text(Answer).ToString());
        // Naming note opens the object but not all that it holds: the inner version is shown
        // because it is named too, and the token stays hidden.
        Assert.Equal(
            Quoted("""{"version":"1.2.0","v":"***","note":{"version":"4","token":"***"}}"""),
            Outside.Answer(Answer, "version", "note").ToString());
    }

    /// <summary>The program's own words are never taken for pairs: only a text from outside is redacted.</summary>
    [Fact]
    public void The_program_s_own_words_are_written_as_they_are()
    {
        using var stage = new Stage();

        // This has the form of a name and a value, and would lose its end if whole lines were
        // redacted.
        Log.Warning("Error: disk full");
        // Only the part wrapped in Outside.Name is redacted; the words and the number around it
        // stay as they are.
        Log.Warning($"status code does not indicate success: {401} ({Outside.Name("Unauthorized; token=x")})");

        Assert.Equal(
            ["Error: disk full", "status code does not indicate success: 401 (\"Unauthorized; token=***\")"],
            stage.Host.LinesOf(LogLevel.Warning));
    }

    /// <summary>An escape that the redaction undoes, to read a separator, never makes what a line may not hold.</summary>
    [Theory]
    [InlineData("""{"note":"https:\/\/h\/a\u000a\u001b[31m[ERROR] forged"}""")]
    [InlineData("""["\/list\u000d\u000aplaybox: forged?v=1", "x\u2028y@h", "\u202e\u0085?token=1"]""")]
    [InlineData("""https:\/\/h\/p\u0009?v=1\u007f\u001b#\u2066""")]
    [InlineData("""["\/list\u001b[2J\u202e?token=1", "x\u009b31m\u2066=1"]""")]
    [InlineData("""a\u200eb\u200bc\ufeffd\u00ade\u061cf\u2060 \udb40\udc41 \ud83d\ude00""")]
    public void Unescaping_never_makes_a_character_that_a_line_escapes(string text)
    {
        using var stage = new Stage(options => options with { Verbose = true });

        // The raw strings hold escapes spelled out, such as a backslash followed by u000a.
        // Redaction decodes some of these to find separators, so a decoded line break or control
        // character could get into the quote.
        Log.Verbose($"{Outside.Text(text)}");

        var line = Assert.Single(stage.Host.Lines).Text;
        // The finished line is checked, not the quote, and it is passed as the message so that a
        // failure shows it.
        Assert.False(LogLine.HoldsAnyToEscape(line), line);
    }
}
