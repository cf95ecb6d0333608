/*
 * Checks the small helpers that games and screens share: lenient JSON reading, angles,
 * permutations, sorting, digests, colour texts, random indexes and the filter for fast events.
 * Most are pure functions compared with fixed answers. Only the random draw and the time filter
 * need a running app, which the tests start for them. Several cases pin results that a rewrite
 * would easily change, such as the order of permutations or the angle of a zero vector.
 */
namespace Ombrix.Tests.Frame;

public class UtilityTests
{
    /// <summary>
    /// The rows cover no text, a root that is no object, text cut short, a null value, a value of
    /// the wrong kind, a key given twice and half a surrogate pair. A doubled key yields the
    /// default, not its first or last value.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[1]")]
    [InlineData("\"k\"")]
    [InlineData("{\"k\": ")]
    [InlineData("{\"k\": null}")]
    [InlineData("{\"k\": {}}")]
    [InlineData("{\"k\": 1, \"k\": 2}")]
    [InlineData("{\"k\": \"\\ud800\"}")]
    public void Json_of_the_wrong_shape_gives_the_defaults(string? text)
    {
        var json = JsonUtil.Parse(text);

        Assert.Equal(("none", 7), (JsonUtil.GetString(json, "k", "none"), JsonUtil.GetInt(json, "k", 7)));
        Assert.True(JsonUtil.GetBool(json, "k", true));
        Assert.Empty(JsonUtil.GetArray(json, "k"));
    }

    [Fact]
    public void Json_values_read_whether_quoted_or_not()
    {
        // The leading byte order mark must be skipped, since a JSON parser does not accept it as
        // white space.
        var json = JsonUtil.Parse("\uFEFF" + """{"n": 12, "quoted": "-3", "yes": true, "word": "true"}""");

        Assert.Equal("12", JsonUtil.GetString(json, "n"));
        Assert.Equal((12, -3), (JsonUtil.GetInt(json, "n"), JsonUtil.GetInt(json, "quoted")));
        Assert.True(JsonUtil.GetBool(json, "yes") && JsonUtil.GetBool(json, "word"));
    }

    /// <summary>
    /// The tiny negative y lies so close below 360 degrees that a float would round up to 360,
    /// which must come out as 0. The zero vector has no direction and is fixed at 270.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(1, 1, 45)]
    [InlineData(0, 1, 90)]
    [InlineData(-1, 0, 180)]
    [InlineData(-1, -1, 225)]
    [InlineData(1, -1, 315)]
    [InlineData(1, -1e-9f, 0)]
    [InlineData(0, 0, 270)]
    public void Directions_run_counter_clockwise_and_stay_under_360(float x, float y, float degrees) =>
        Assert.Equal(degrees, MathUtil.GetAngleOfPoint(new(x, y)), 0.001f);

    [Fact]
    public void Choices_and_orderings_come_in_a_fixed_order()
    {
        char[] abc = ['A', 'B', 'C'];
        static string Spelt(List<char[]>? lists) => string.Join(' ', lists!.Select(list => new string(list)));

        // The orders are part of the contract and are not alphabetical. Combinations come from the
        // end of the list, pairs are each combination followed by its reverse, and full orderings
        // end with CBA before CAB.
        Assert.Equal("BC AC AB", Spelt(PermutationCombination<char>.GetCombination(abc, 2)));
        Assert.Equal("ABC ACB BAC BCA CBA CAB", Spelt(PermutationCombination<char>.GetPermutation(abc)));
        Assert.Equal("BC CB AC CA AB BA", Spelt(PermutationCombination<char>.GetPermutation(abc, 2)));
        // The two numbers are first and last index, both included, so A keeps its place and only B
        // and C change.
        Assert.Equal("ABC ACB", Spelt(PermutationCombination<char>.GetPermutation(abc, 1, 2)));
        // Asking for more items than there are gives null, not an empty list.
        Assert.Null(PermutationCombination<char>.GetPermutation(abc, 4));
    }

    [Fact]
    public void Digests_escapes_and_sorting_give_known_answers()
    {
        int[] values = [3, -1, 3, 0, -5];
        // Sorts the array in place; the doubled 3 and the negative values must all survive.
        ListSorter.EbullitionSort(values);

        Assert.Equal([-5, -1, 0, 3, 3], values);
        Assert.Equal("0cc175b9c0f1b6a831c399e269772661", MD5.GetMD5("a"));
        // Letters and the tilde pass through, while the space and the Chinese character become
        // escapes of four lower-case hex digits.
        Assert.Equal(@"a\u0020~\u4e2d", TextUtil.GetUnicode("a ~中"));
    }

    /// <summary>
    /// A part that cannot be read counts as 0 and a missing alpha as 255. Given four numbers, the
    /// reader without alpha loses the blue part, so 1,2,3,128 becomes 1,2,0 and stays opaque.
    /// </summary>
    [Theory]
    [InlineData("10,20,30", "10,20,30,255", "10,20,30,255")]
    [InlineData("1,2,3,128", "1,2,0,255", "1,2,3,128")]
    [InlineData("x,1", "0,0,0,255", "0,1,0,255")]
    [InlineData("", "0,0,0,255", "0,0,0,255")]
    public void Colour_texts_are_read_with_and_without_alpha(string text, string opaque, string withAlpha)
    {
        static string Spelt(Color color) => $"{Common.Color2RGBString(color)},{(int)(color.A * 255)}";

        Assert.Equal((opaque, withAlpha), (Spelt(Common.RGBString2Color(text)), Spelt(Common.RGBString2ColorA(text))));
    }

    /// <summary>
    /// A byte becomes a fraction and then a byte again; cutting off instead of rounding could lower
    /// some values by one, so all 256 are tried.
    /// </summary>
    [Fact]
    public void A_stored_colour_comes_back_unchanged() => Assert.All(
        Enumerable.Range(0, 256).Select(value => $"{value},0,0"),
        text => Assert.Equal(text, Common.Color2RGBString(Common.RGBString2Color(text))));

    [Fact]
    public void Drawing_all_indexes_shuffles_them()
    {
        using var app = TestApp.Blank();

        // Drawing 20 of 20 must return a full set without repeats. A fair shuffle leaves them in
        // order only once in 20! draws, so the second check is practically certain to hold.
        var drawn = Common.RandomIndex(20, 20);

        Assert.Equal(Enumerable.Range(0, 20), drawn.Order());
        Assert.NotEqual(drawn.Order(), drawn);
    }

    [Fact]
    public void A_steady_stream_of_fast_events_is_filtered_as_a_whole()
    {
        using var app = TestApp.Blank();
        var filter = new TimeFilter { timeMin = 0.5f };

        // The pause is measured from the last event, even a filtered one. The third event comes
        // 0.6 seconds after the one let through but only 0.3 after its predecessor, so it is held
        // back too.
        var filtered = new[] { 0, 0.3f, 0.3f, 0.6f }.Select(pause =>
        {
            app.Wait(pause);
            return filter.IsFilter();
        });

        Assert.Equal([false, true, true, false], filtered.ToArray());
    }
}
