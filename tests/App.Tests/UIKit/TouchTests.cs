/*
 * Drives touches, drags and taps through the headless host and checks what the touch components
 * report. Listeners append their status codes to one shared list, which a test then compares as a
 * string: a press adds 0, a drag step 1, a release 2, a click 3 and a long press 4. Positions are
 * given in screen pixels, while boxes are measured in canvas units, two to a pixel.
 */
using static Ombrix.Tests.UIKit.Stage;

namespace Ombrix.Tests.UIKit;

public class TouchTests
{
    private static readonly Vector2 Middle = new(512, 384);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the list starts empty.
    /// </summary>
    private readonly List<int> statuses = [];

    [Theory]
    [InlineData(true, 2500, "0 4")]
    [InlineData(true, 2000, "0 2 3")]
    [InlineData(false, 2500, "0 2 3")]
    public void A_long_press_is_decided_at_the_release(bool enableLongPress, int milliseconds, string expected)
    {
        using var app = TestApp.Blank();
        Listen<UITouchEvent>(Touchable()).enableLongPress = enableLongPress;

        app.Host.Press(Middle);
        // One frame is taken off because the host's own step adds it back, which makes the 2000
        // case land exactly on the limit. That still counts as a click; only a longer hold gives
        // 4.
        app.Machine.Now += TimeSpan.FromMilliseconds(milliseconds) - TimeSpan.FromSeconds(HeadlessHost.FrameSeconds);
        // The extra tap shows that a long press leaves nothing behind: it must add a plain 0 2 3.
        app.Host.Release(Middle).Tap(Middle);

        Assert.Equal($"{expected} 0 2 3", string.Join(' ', statuses));
    }

    [Fact]
    public void A_drag_reports_its_steps_and_a_release_that_comes_too_soon_is_dropped()
    {
        using var app = TestApp.Blank();
        Listen<UITouchEventWithMove>(Touchable()).timeTouchMin = 1;

        // The second touch adds only its 0, as its release follows the drag within the minimum of
        // 1 second. After 1.1 seconds the last tap is complete again.
        app.Host.Drag(Middle, Middle + new Vector2(30, 0), frames: 2).Tap(Middle).Wait(1.1f).Tap(Middle);

        Assert.Equal("0 1 1 2 3 0 0 2 3", string.Join(' ', statuses));
    }

    [Fact]
    public void A_touch_that_becomes_a_scroll_is_no_click()
    {
        using var app = TestApp.Blank();
        var scroll = Widget<UITextView>("UITextView");
        Listen<UITouchEvent>(Touchable(scroll.objScrollContent));
        // Shifted by 10 to tell the scroll's codes from those of the touch. The touch must end
        // with 2, and no 3, before the scroll begins with 10.
        scroll.AddComponent<UIScrollViewTouchEvent>().callbackTouch = (_, status) => statuses.Add(10 + status);
        var start = HeadlessHost.MiddleOf(app.Step().Find("Box")) - new Vector2(0, 20);

        app.Drag(start, start - new Vector2(0, 100));

        Assert.Equal("0 2 10 11", string.Join(' ', statuses));
    }

    [Fact]
    public void A_dragged_object_keeps_its_distance_from_the_finger()
    {
        using var app = TestApp.Blank();
        var box = Touchable();
        box.Add<UIEventDrag>().callBackDrag = (_, _, status) => statuses.Add(status);

        // The finger moves 300 x 50 pixels, so the box moves 600 x 100 units. Had it jumped to the
        // finger, the 20 pixels of the grip would add 40.
        app.Host.Drag(Middle + new Vector2(20, 0), Middle + new Vector2(320, 50), frames: 1);

        AssertNear(600, 100, box.Transform.AnchoredPosition);
        Assert.Equal("0 1 2", string.Join(' ', statuses));
    }

    [Theory]
    [InlineData(true, 2.5f)]
    [InlineData(false, 0)]
    public void A_view_in_the_world_is_dragged_when_it_may_be(bool enableDrag, float y)
    {
        using var app = TestApp.Blank();
        var box = Touchable(AppSceneBase.main.canvasWorld!.Object);
        box.Add<UIDragEvent>().enableDrag = enableDrag;

        // 192 of 768 pixels is a quarter of the world's 10 units, hence 2.5.
        app.Step().Drag(Middle, Middle + new Vector2(0, 192));

        AssertNear(0, y, box.Transform.Position.XY());
    }

    [Fact]
    public void A_button_answers_at_once_and_clicks_once_the_press_has_been_seen()
    {
        using var app = TestApp.Blank();
        var button = Widget<UIButton>("UIButtonIcon");
        var clicks = 0;
        button.SetClick(() => clicks++);
        app.Step().Machine.Sound.Clear();

        // The second tap falls within the first press and is swallowed: one sound, and no click
        // yet.
        app.Host.Tap(Middle).Wait(0.05f).Tap(Middle);
        Assert.Equal((0, 1, true), (clicks, app.Machine.Sound.Played.Count, button.Transform.Swell < 1));

        // By now the first press has clicked, so this tap counts as the second.
        app.Host.Wait(0.15f).Tap(Middle).Wait(0.25f);
        Assert.Equal(2, clicks);

        button.Object.Require<AnimateButton>().interactable = false;
        app.Tap(Middle);
        Assert.Equal((2, 2), (clicks, app.Machine.Sound.Played.Count));
    }

    /// <summary>
    /// Centred by default, the area reaches 50 pixels from Middle on each side.
    /// </summary>
    private static SceneObject Touchable(SceneObject? parent = null) => Box(200, 200, parent).Add<TouchArea>().Object;

    private T Listen<T>(SceneObject obj) where T : UITouchEvent, new() =>
        obj.Add<T>(touch => touch.callBackTouch = (_, _, status) => statuses.Add(status));
}
