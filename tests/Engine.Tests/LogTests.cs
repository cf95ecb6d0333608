/*
 * Logs hostile text at each level and compares the lines that the host has recorded. The tests go
 * through both guards: the log's own escaping and bound for a whole line, and the quotes made by
 * Outside.Name and Outside.Text, each with its own length limit. The Stage is verbose, since the
 * lowest level is tested too.
 */
namespace Ombrix.Engine.Tests;

/// <summary>
/// A text from outside, quoted by any line of the log, cannot start a line of its own, change how one shows, hide in it or
/// make it endless.
/// </summary>
public sealed class LogTests : IDisposable
{
    private readonly Stage _stage = new(options => options with { Verbose = true });

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData("\n", "\\n")]
    [InlineData("\r", "\\r")]
    [InlineData("\t", "\\t")]
    [InlineData("\0", "\\u0000")]
    [InlineData("\u001b[31m", "\\u001b[31m")]
    [InlineData("\u007f", "\\u007f")]
    [InlineData("\u0085", "\\u0085")]
    [InlineData("\u009b", "\\u009b")]
    [InlineData("\u2028\u2029", "\\u2028\\u2029")]
    [InlineData("\u202a\u202e", "\\u202a\\u202e")]
    [InlineData("\u2066\u2069", "\\u2066\\u2069")]
    [InlineData("\u200e\u200f\u061c", "\\u200e\\u200f\\u061c")]
    [InlineData("\u200b\u200c\u200d\u2060\ufeff\u00ad", "\\u200b\\u200c\\u200d\\u2060\\ufeff\\u00ad")]
    [InlineData("\udb40\udc41\udb40\udc7f", "\\udb40\\udc41\\udb40\\udc7f")]
    [InlineData("\\n 例 \u00a0 😀", "\\n 例 \u00a0 😀")]
    public void Every_level_writes_one_line_with_each_control_and_format_character_escaped(string planted, string shown)
    {
        // Needed because the test logs errors on purpose, one directly and one through a failing
        // callback.
        _stage.Host.FailsOnError = false;
        var text = $"a{planted}\nplaybox: forged";
        Log.Verbose(text);
        Log.Verbose($"{text}");
        Log.Progress(text);
        Log.Warning(text);
        Log.Error(text);
        new SceneObject("Bad").Add<Probe>().Delay(0, () => throw new InvalidOperationException(text));
        _stage.Host.Step();

        // The levels must appear in the order of their values, with the last one left out: it
        // belongs to the line that ends a run.
        Assert.Equal(Enum.GetValues<LogLevel>()[..^1], _stage.Host.Lines.Select(line => line.Level).Distinct());
        // Five calls log the bare text. The callback's line does not count here, as it also
        // carries a path and a stack trace.
        Assert.Equal(5, _stage.Host.Lines.Count(line => line.Text == $"a{shown}\\nplaybox: forged"));
        Assert.Contains($"a{shown}\\nplaybox: forged\\n   at ", _stage.Host.LinesOf(LogLevel.Error).Last());
    }

    [Fact]
    public void The_line_that_ends_a_run_is_one_line_too()
    {
        new SceneObject("Bad").Add<Probe>().Delay(0, () => throw new FatalException("data\n\u001b[2Jplaybox: forged"));
        _stage.Host.Step();

        // The line is the exception's message alone, without the object's path or a stack trace.
        Assert.Equal("data\\n\\u001b[2Jplaybox: forged", Assert.Single(_stage.Host.LinesOf(LogLevel.Fatal)));
    }

    /// <summary>Half of a surrogate pair is what a text cut in the wrong place holds; the JSON encoder refuses it.</summary>
    [Fact]
    public void A_quote_shows_half_a_surrogate_pair_by_its_number_and_cuts_no_pair_in_two()
    {
        // One character short of the limit, so the next one takes the last place. A lone low half
        // fits there and leaves 9 characters over; a high half is dropped at the cut, leaving 10;
        // a whole pair does not fit, leaving 11. With one k fewer the pair fits exactly.
        var start = new string('k', Outside.NameLength - 1);
        (string Text, string Quoted)[] cases =
        [
            ("\ud800", "\"\\uD800\""),
            ("a\udc00b", "\"a\\uDC00b\""),
            ("\udc00\ud800", "\"\\uDC00\\uD800\""),
            ("😀\ud800<\n\"", "\"\\uD83D\\uDE00\\uD800<\\n\\\"\""),
            ($"{start}\udc00 and more", $"\"{start}\\uDC00…\" (9 more characters)"),
            ($"{start}\ud800 and more", $"\"{start}…\" (10 more characters)"),
            ($"{start}😀 and more", $"\"{start}…\" (11 more characters)"),
            ($"{start[1..]}😀 and more", $"\"{start[1..]}\\uD83D\\uDE00…\" (9 more characters)"),
        ];

        Assert.All(cases, each => Assert.Equal(each.Quoted, Outside.Name(each.Text).ToString()));
    }

    [Fact]
    public void Every_quote_and_every_line_has_a_bound_and_says_how_much_it_left_out()
    {
        var huge = string.Concat(Enumerable.Repeat("\u200b\n", 500_000));

        Log.Verbose($"body {Outside.Text(huge)}");
        Log.Warning($"key {Outside.Name(huge)}");
        Log.Warning($"{huge}");

        var lines = _stage.Host.Lines.Select(line => line.Text).ToList();
        Assert.Equal(3, lines.Count);
        Assert.EndsWith($"…\" ({huge.Length - Outside.TextLength} more characters)", lines[0]);
        Assert.EndsWith($"…\" ({huge.Length - Outside.NameLength} more characters)", lines[1]);
        Assert.EndsWith(" more characters)", lines[2]);
        // The bound must hold after escaping, where the two repeated characters grow from 2 to 8.
        // The extra 100 leaves room for the closing count.
        Assert.All(lines, line => Assert.InRange(line.Length, 0, LogLine.MaxLength + 100));
    }
}
