/*
 * Checks timed actions by attaching them to boxes in a blank app and moving its clock on with Wait
 * or Step. An action is set up first and started with Run or RunAction; the tests then look at its
 * value part way, at its end state and at whether it removed itself.
 */
using static Ombrix.Tests.UIKit.Stage;

namespace Ombrix.Tests.UIKit;

public class ActionTests
{
    [Theory]
    [InlineData(false, 90)]
    [InlineData(true, 30)]
    public void An_action_waits_to_be_run_ends_on_its_last_value_and_removes_itself(bool reverse, float last)
    {
        using var app = TestApp.Blank();
        var (dial, completed) = (new Dial(), new List<SceneObject>());
        var box = Box(10, 10);
        var action = box.Add<ActionRotationAngle>();
        (action.angleFrom, action.angleTo, action.duration, action.reverse) = (30, 90, 2, reverse);
        (action.iDelegate, action.callbackComplete) = (dial, completed.Add);

        // A second passes before Run. Had the action started by itself, it would be at its end
        // after the next one and not halfway, at 60 in either direction.
        app.Wait(1);
        action.Run();
        app.Wait(1);
        Assert.Equal(60, dial.Angle, 0.1f);
        app.Wait(1.1f);

        Assert.Equal(last, dial.Angle);
        Assert.Equal([box], completed);
        Assert.Empty(box.Components);
    }

    [Fact]
    public void A_looping_turn_starts_over_and_a_blink_ends_visible()
    {
        using var app = TestApp.Blank();
        var (box, lamp) = (Box(10, 10), Box(10, 10));
        var (turn, blink) = (box.Add<ActionRotation360>(), box.Add<ActionBlink>());
        (turn.duration, turn.isLoop, blink.duration, blink.target) = (1, true, 0.5f, lamp);
        turn.Run();
        blink.Run();

        app.Step(10);
        Assert.False(lamp.Active);
        app.Step(80);

        Assert.True(lamp.Active);
        // The 90 steps are a turn and a half at sixty a second, which leaves 180 degrees. One step
        // turns 6 degrees, so 7 allows for a frame more or less.
        Assert.Equal(180, box.Transform.Rotation.Z, 7f);
    }

    [Fact]
    public void A_missing_frame_leaves_the_one_before()
    {
        using var app = TestApp.Blank();
        var image = Box(10, 10).Add<Image>();
        var frames = image.Object.Add<ActionImage>();
        frames.AddPic(UIDot.IMAGE_DOT_SEL);
        frames.AddPic("Absent");
        frames.duration = 0.5f;
        frames.Run();

        app.Wait(1);

        Assert.Same(TextureCache.main.Load(UIDot.IMAGE_DOT_SEL), image.Sprite!.Texture);
        // The box was 10 by 10, so the image has taken on the size of the dot's picture.
        AssertNear(40, 40, image.Transform.Size);
        Assert.False(frames.IsAlive());
    }

    [Fact]
    public void A_home_button_slides_in_and_then_bobs_by_a_tenth_of_its_height()
    {
        using var app = TestApp.Blank();
        var button = Box(200, 200).Add<ActionHomeBtn>(it => it.ptNormal = new(50, 100));

        button.RunAction();
        // RunAction moves the button to its starting place at once, before any frame has passed.
        AssertNear(0, -968, button.Transform.AnchoredPosition);
        app.WaitUntil(() => button.isActionFinish);

        // A tenth of the height of 200 is 20, so it swings between 120 and 80 around its normal
        // 100, with a quarter of the swing every 1.2 seconds.
        foreach (var y in new[] { 120, 100, 80, 100, 120 })
        {
            app.Wait(1.2f);
            Assert.Equal(y, button.Transform.LocalPosition.Y, 1f);
        }
    }

    /// <summary>
    /// Keeps the latest angle it is told, so the test can read the action's progress between waits.
    /// </summary>
    private sealed class Dial : IActionRotationAngleDelegate
    {
        public float Angle { get; private set; }

        public void OnUpdateActionRotationAngle(ActionRotationAngle action, float angle) => Angle = angle;
    }
}
