/*
 * Checks that labels and fonts cope with extreme numbers and very long texts, in what they show
 * and in what they cost. Some tests draw a label and count pixels and allocations through Draw;
 * others read the label's layout directly, without stepping a frame. The font tests compare
 * counters in Fonts before and after the work, as those are shared by the whole process and never
 * start from a known value.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Ombrix.Engine.Tests;

public sealed class TextTests
{
    /// <summary>
    /// Both the camera's background and the moving panel have this colour, so that only the label's
    /// pixels differ from it.
    /// </summary>
    private static readonly Color Ground = Color.Blue;

    /// <summary>
    /// These names are matched by the switch in the test below. A name without a case there falls
    /// to the last arm and tests the long text instead.
    /// </summary>
    public static TheoryData<string> Numbers =>
    [
        "font size NaN", "font size infinite", "font size -infinite", "font size 0", "font size negative", "font size huge",
        "line spacing NaN", "line spacing infinite", "size NaN", "size infinite", "size 0", "size negative",
        "scale 0", "a million letters",
    ];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_label_ends_its_frame_whatever_its_numbers_and_draws_nothing_that_cannot_be_drawn(string numbers)
    {
        // Each arm spoils one property of the sound label that Draw sets up. The last repeats 11
        // characters 100,000 times, for 1.1 million in all.
        Action<Label> make = numbers switch
        {
            "font size NaN" => label => label.FontSize = float.NaN,
            "font size infinite" => label => label.FontSize = float.PositiveInfinity,
            "font size -infinite" => label => label.FontSize = float.NegativeInfinity,
            "font size 0" => label => label.FontSize = 0,
            "font size negative" => label => label.FontSize = -30,
            "font size huge" => label => label.FontSize = float.MaxValue / 10,
            "line spacing NaN" => label => label.LineSpacing = float.NaN,
            "line spacing infinite" => label => label.LineSpacing = float.PositiveInfinity,
            "size NaN" => label => label.Transform.Size = new(float.NaN),
            "size infinite" => label => label.Transform.Size = new(float.PositiveInfinity),
            "size 0" => label => label.Transform.Size = Vector2.Zero,
            "size negative" => label => label.Transform.Size = new(-50),
            "scale 0" => label => label.Transform.LocalScale = Vector3.Zero,
            _ => label => label.Text = string.Concat(Enumerable.Repeat("Ab cd, 好的! ", 100_000)),
        };

        var (drawn, allocated) = Unending.Guard($"A frame with a label of {numbers}", () => Draw(make));

        // Holds for the labels that are drawn as well: once settled, a frame must allocate
        // nothing, however long the text.
        Assert.Equal(0, allocated);

        // A side of 0 or less sets no limit.
        if (numbers is "size 0" or "size negative" or "a million letters")
        {
            Assert.NotEqual(0, drawn);
        }
        else
        {
            Assert.Equal(0, drawn);
        }
    }

    /// <summary>Texts such as a server may send, in a box of 300 x 150 at font size 40.</summary>
    [Theory]
    [InlineData("40 lines", true, true)]
    [InlineData("40 lines", false, true)]
    [InlineData("a word of 3,000 letters", true, true)]
    [InlineData("a word of 30 letters", true, false)]
    [InlineData("a version with newlines", false, true)]
    [InlineData("a long title", false, true)]
    [InlineData("long lines", false, true)]
    [InlineData("a long title", true, true)]
    [InlineData("100,000 different letters", false, true)]
    [InlineData("100,000 different letters", true, true)]
    [InlineData("a title that fits when smaller", false, false)]
    public void A_text_that_does_not_fit_at_a_readable_size_is_cut_within_its_box(string text, bool wraps, bool isCut)
    {
        using var stage = new Stage();
        var label = new SceneObject("Label", stage.Canvas).Add<Label>(label => (label.FontSize, label.Wraps, label.Text) = (
            40, wraps, text switch
            {
                "40 lines" => string.Join('\n', Enumerable.Range(1, 40).Select(line => $"Line {line}: new fruit")),
                "a word of 3,000 letters" => new string('w', 3000),
                "a word of 30 letters" => new string('w', 30),
                "a version with newlines" => string.Concat(Enumerable.Repeat("1.0.\n", 80)),
                "a long title" => string.Concat(Enumerable.Repeat("Farm Friends ", 200)),
                "long lines" => string.Concat(Enumerable.Repeat("Farm Friends Farm Friends Farm Friends\n", 5)),
                "100,000 different letters" => Letters.Different(100_000),
                _ => "Farm Friends Farm",
            }));
        // Set after the text, so the layout read below has to follow the new size.
        label.Transform.Size = new(300, 150);

        var (rect, drawn, lines) = (label.Transform.Rect, label.TextRect, label.ShownLines);
        var box = Rect.Around(rect.Centre, rect.Size + new Vector2(1)); // the label's grace for text measured to fit

        // Text may shrink to 0.6 of its font size, here from 40 to 24, before it is cut instead.
        Assert.InRange(label.ShownFontSize, 40 * 0.6f, 40);
        Assert.True(box.Contains(drawn.Min) && box.Contains(drawn.Max), $"{drawn} lies outside {box}");
        // The flag and the ellipsis must agree: a cut text ends in one, and a text shown whole
        // does not.
        Assert.Equal((isCut, isCut), (label.IsCut, lines[^1].EndsWith('…')));
        // With wrapping, only the last line may end in an ellipsis. Without it, each line that is
        // too wide may be cut on its own, so nothing is asked of the earlier lines.
        Assert.DoesNotContain(lines.SkipLast(1), line => line.EndsWith('…') && wraps);
    }

    [Fact]
    public void A_title_of_100_000_different_letters_is_laid_out_only_as_far_as_it_is_shown()
    {
        const int RareChineseCharacters = 0x20000; // which no other test seeks
        using var stage = new Stage();
        var sought = Fonts.LettersSought;

        var label = new SceneObject("Title", stage.Canvas).Add<Label>(label =>
            (label.Text, label.FontSize) = (Letters.Different(100_000, from: RareChineseCharacters), 54));
        label.Transform.Size = new(600, 70);
        // Has to be read before the counter is, since it makes sure that the label has been laid
        // out. Single also demands that there be just one line.
        var shown = label.ShownLines.Single();

        Assert.InRange(Fonts.LettersSought - sought, 0, 5_000);
        // These characters lie beyond U+FFFF and take two chars each, so the length counts them
        // twice.
        Assert.InRange(shown.Length, 10, 100);
    }

    /// <summary>Each question to the system takes a quarter of a millisecond or more.</summary>
    [Fact]
    public void Letters_that_no_font_has_are_sought_once_each_and_asked_of_the_system_only_a_few_at_a_time()
    {
        // Letters of the planes kept for private use, which no font here has.
        const int PrivateUse = 0xF0000, LastPlaneOfPrivateUse = 0x100000;
        Thread.Sleep(Fonts.LookupWindow); // a window of questions of its own
        var sought = Fonts.LettersSought;
        // Only 3 different letters among 3,000: were repeats sought again, the count would be far
        // above 100.
        Fonts.Measure(string.Concat(Enumerable.Repeat(Letters.Different(3, from: LastPlaneOfPrivateUse), 1000)), 10);
        Assert.InRange(Fonts.LettersSought - sought, 0, 100);

        // Taken anew here, so that the questions of the first measure are not counted against the
        // second.
        var (asked, watch) = (Fonts.SystemLookups, Stopwatch.StartNew());
        Fonts.Measure(Letters.Different(100_000, from: PrivateUse), 10);

        // The first and the last window may each lie partly outside the measure.
        var windows = (int)(watch.Elapsed / Fonts.LookupWindow) + 2;
        // The cast drops the fraction: a measure of 2.5 windows can touch 4 of them, and so may
        // ask 4 times the most for one window.
        Assert.InRange(Fonts.SystemLookups - asked, 0, Fonts.MostSystemLookups * windows);
    }

    /// <summary>Answers the pixels that are not the ground, and what a steady frame then allocates.</summary>
    private static (int Drawn, long Allocated) Draw(Action<Label> make)
    {
        using var stage = new Stage();
        using var surface = SKSurface.Create(new SKImageInfo(200, 100));
        stage.Camera.Background = Ground;
        var label = new SceneObject("Label", stage.Canvas).Add<Label>(label =>
            (label.Text, label.FontSize, label.Color, label.Wraps) = ("Hello there: a friend", 30, Color.Red, true));
        label.Transform.Size = new(150, 60);
        // Comes after the sound values, so that what the test sets is what stays.
        make(label);

        // Something else moves, so that every frame is drawn.
        var mover = stage.AddPanel(Ground, default, new(10, 10));
        // Settles the label first, so that work done only once is not taken for what a steady
        // frame allocates.
        for (var frame = 0; frame < 5; frame++)
        {
            mover.Transform.AnchoredPosition = new(frame, 0);
            stage.Host.Step();
            stage.Host.Run.Draw(surface.Canvas);
        }

        var (canvas, moves) = (surface.Canvas, 0);
        var allocated = Allocation.Most(() =>
        {
            // Switches between 0 and 1. The loop above left the panel at 4, so even the first call
            // moves it.
            mover.Transform.AnchoredPosition = new(moves++ % 2, 0);
            stage.Host.Step();
            stage.Host.Run.Draw(canvas);
        });

        using var screen = Capture.OfScreen();
        var ground = Texel.From(Ground);
        // Any difference counts, so pixels at the soft edges of letters are included.
        return (screen.Texels.ToArray().Count(texel => texel != ground), allocated);
    }
}
