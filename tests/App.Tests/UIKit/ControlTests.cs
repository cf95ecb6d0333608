/*
 * Drives the small controls the way a user would and checks what they show and what they report:
 * progress bar, segment, input bar, page dots and loading indicator. Each test opens a blank app,
 * copies a widget from its template, then sets values or sends taps, drags and keys. Reports are
 * collected in a list, through a callback or the nested Owner, so that their number and order can
 * be compared as well as their content.
 */
using static Ombrix.Tests.UIKit.Stage;

namespace Ombrix.Tests.UIKit;

public class ControlTests
{
    /// <summary>
    /// The bar is 800 wide, from -400 to 400, so 25 percent fills 200 and puts the knob at -200.
    /// The knob stops 56 short of either end, at -344 and 344. Values outside 0 to 100 are clamped,
    /// and NaN counts as 0.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, -344)]
    [InlineData(float.NaN, 0, -344)]
    [InlineData(25, 200, -200)]
    [InlineData(150, 800, 344)]
    public void The_bar_fills_to_its_value_and_keeps_the_knob_inside(float percent, float filled, float knobX)
    {
        using var app = TestApp.Blank();
        var bar = Widget<UIProgress>("UIProgress");

        bar.percent = percent;

        AssertNear(filled, 56, bar.imageFt.frame.Size);
        AssertNear(knobX, 0, bar.imageSlider.Transform.AnchoredPosition);
    }

    [Theory]
    [InlineData(UIProgress.Type.SLIDER, 1, 25)]
    [InlineData(UIProgress.Type.SLIDER, 0.5f, 25)]
    [InlineData(UIProgress.Type.NO_SLIDER, 1, 0)]
    public void Only_dragging_a_bar_with_a_knob_changes_it(UIProgress.Type type, float scale, float expected)
    {
        using var app = TestApp.Blank();
        var heard = new List<float>();
        var bar = Widget<UIProgress>("UIProgress");
        (bar.type, bar.callBackProgress, bar.Transform.LocalScale) = (type, it => heard.Add(it.percent), new(scale));
        // A quarter of the way along the 800 wide bar, taken in the bar's own space so that the
        // point is still 25 percent when the bar is scaled to half.
        var quarter = bar.Transform.ToWorld(new(-200, 0, 0)).XY();

        // A tap without movement must leave the value alone, even on the spot where the drag will
        // end.
        app.Tap(quarter);
        Assert.Empty(heard);
        app.Drag(HeadlessHost.MiddleOf(bar.Object), quarter);

        Assert.Equal(expected, bar.percent, 0.01f);
        // Without a knob nothing is heard, and the default 0 equals the untouched percent.
        Assert.Equal(bar.percent, heard.LastOrDefault());
    }

    [Fact]
    public void A_segment_reports_each_choice_once_and_scrolls_to_its_last_tab()
    {
        using var app = TestApp.Blank();
        var owner = new Owner();
        var segment = Segment([.. Enumerable.Range(0, 6).Select(i => $"Place {i}")]);
        // Set before UpdateList, because that call already selects the first tab and reports it as
        // "tab 0".
        segment.iDelegate = owner;
        var middle = HeadlessHost.MiddleOf(segment.Object);

        segment.UpdateList();
        // The swipe of 600 to the left brings the last tab within reach of the tap. It must not
        // count as a choice itself.
        app.Step().Drag(middle + new Vector2(200, 0), middle - new Vector2(400, 0)).Tap(segment.GetItem(5)!.Object);

        Assert.Equal(["tab 0", "tab 5"], owner.Heard);
        // Exactly one title may carry the selected colour, so the first tab has to give it up.
        Assert.Equal([5], segment.listItem.Where(item => item.textTitle.Color == segment.colorSel).Select(item => item.index));
    }

    [Fact]
    public void Typing_replaces_the_hint_and_reaches_the_owner()
    {
        using var app = TestApp.Blank();
        var owner = new Owner();
        var bar = Widget<UIInputBar>("UIInputBar", it => (it.keyTextPlaceHold, it.iDelegate) = ("STR_MORE", owner));
        Assert.Equal("More", bar.textPlaceHold);

        // The tap gives the bar the focus; without it the keys would not reach the text.
        app.Tap(bar.Object).Host.Type("Mia").PressKey(Key.Backspace).PressKey(Key.Enter);

        Assert.Equal(["Mia", "Mi", "end Mi"], owner.Heard);
        Assert.False(bar.titlePlaceHold.Enabled);
    }

    [Fact]
    public void New_dots_start_at_the_first_page_and_ignore_one_beyond_the_last()
    {
        using var app = TestApp.Blank();
        var dots = Widget<UIScrollViewDot>("ScrollView/UIScrollViewDot");
        // Draws the dots as text, "o" for lit. A dot is lit if its texture is the very object that
        // the cache returns for the selected image.
        string Lit() => string.Concat(dots.Object.Children.Select(
            dot => dot.Require<Image>().Sprite!.Texture == TextureCache.main.Load(UIDot.IMAGE_DOT_SEL) ? 'o' : '.'));

        dots.SetTotal(3);
        // A second total replaces the dots of the first: five in all, not eight.
        dots.SetTotal(5);
        Assert.Equal("o....", Lit());
        dots.UpdateItem(2);
        // The five pages are 0 to 4, so 7 is ignored and page 2 stays lit.
        dots.UpdateItem(7);
        Assert.Equal("..o..", Lit());
    }

    [Fact]
    public void The_loading_indicator_loops_in_three_seconds_and_waits_while_hidden()
    {
        using var app = TestApp.Blank();
        var loading = Widget<UIViewLoading>("UIViewLoading/UIViewLoading");
        static Texture? Frame(int number) => TextureCache.main.Load($"UI/UIKit/UIViewLoading/loading_animate{number}");

        app.Step(181);
        Assert.Same(Frame(67), loading.imageLoading.Texture);
        loading.Show(false);
        // A second is a third of the loop. If it counted while hidden, the indicator would be far
        // past picture 0 after the three frames below.
        app.Wait(1);
        loading.Show(true);
        app.Step(3);
        Assert.Same(Frame(0), loading.imageLoading.Texture);
    }

    [Theory, EveryLook]
    public void The_controls_sit_for_their_picture(Look look)
    {
        using var app = TestApp.Blank(new(look));
        var column = Widget<UIImage>("UIPanel").Object;
        // Leaves a margin of 48 on either side of a narrow canvas and stops at 1400 on a wide one.
        column.Transform.Size = new(MathF.Min(1400, AppSceneBase.main.sizeCanvas.X - 96), 1440);
        column.Add<LayOutVertical>().space = new(0, 40);
        Widget<UIInputBar>("UIInputBar", it => it.keyTextPlaceHold = "STR_MORE", column);
        Widget<UIInputBar>("UIInputBar", parent: column).text = "Mia 米娅";
        Widget<UIProgress>("UIProgress", parent: column).percent = 60;
        var plain = Widget<UIProgress>("UIProgress", parent: column);
        (plain.type, plain.percent) = (UIProgress.Type.NO_SLIDER, 30);
        // Marks the second tab without treating it as a click.
        Segment(["Fruit", "Animals", "海洋"], column).Select(1, isClick: false);
        Widget<UIScrollViewDot>("ScrollView/UIScrollViewDot", parent: column).SetTotal(5);
        Widget<UIViewLoading>("UIViewLoading/UIViewLoading", parent: column);

        app.Settle().Snapshot("kit-controls");
    }

    /// <summary>
    /// Leaves the first selection to the caller: UpdateList would report it, and a test may need to
    /// set its delegate before that.
    /// </summary>
    private static UISegment Segment(string[] titles, SceneObject? parent = null)
    {
        var segment = Widget<UISegment>("UISegment", parent: parent);
        segment.InitValue(64, Color.Red, Color.Black);
        Array.ForEach(titles, title => segment.AddItem(new() { title = title }));
        return segment;
    }

    /// <summary>
    /// Takes the reports of both kinds of control into one list; the prefixes "tab" and "end" tell
    /// them apart from plain text changes.
    /// </summary>
    private sealed class Owner : ISegmentDelegate, IUIInputBarDelegate
    {
        public List<string> Heard { get; } = [];

        public void SegmentDidClick(UISegment seg, SegmentItem item) => Heard.Add($"tab {item.index}");

        public void OnUIInputBarValueChanged(UIInputBar ui) => Heard.Add(ui.text);

        public void OnUIInputBarEnd(UIInputBar ui) => Heard.Add($"end {ui.text}");
    }
}
