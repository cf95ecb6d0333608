namespace Ombrix.Engine.Tests;

public sealed class LogTests
{
    /// <summary>Half of a surrogate pair is what a text cut in the wrong place holds; the JSON encoder refuses it.</summary>
    [Fact]
    public void A_quote_shows_half_a_surrogate_pair_by_its_number_and_cuts_no_pair_in_two()
    {
        var start = new string('k', Log.QuotedLength - 1);
        (string Text, string Quoted)[] cases =
        [
            ("\ud800", "\"\\uD800\""),
            ("a\udc00b", "\"a\\uDC00b\""),
            ("\udc00\ud800", "\"\\uDC00\\uD800\""),
            ("😀\ud800<\n\"", "\"\\uD83D\\uDE00\\uD800<\\n\\\"\""),
            ($"{start}\udc00 and more", $"\"{start}\\uDC00…\""),
            ($"{start}\ud800 and more", $"\"{start}…\""),
            ($"{start}😀 and more", $"\"{start}…\""),
            ($"{start[1..]}😀 and more", $"\"{start[1..]}\\uD83D\\uDE00…\""),
        ];

        Assert.All(cases, each => Assert.Equal(each.Quoted, Log.Quote(each.Text)));
    }
}
