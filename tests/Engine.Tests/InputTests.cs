/*
 * Sends touches, wheel turns, keys and typed text through a headless host and checks what hears
 * them. Each test builds a Stage, adds panels or colliders, steps the host so that they start,
 * then chains input calls and compares the outcome. Probe components write to the shared
 * Probe.Journal, so a test that compares the whole journal clears it after the set-up step.
 * Positions are pixels with y upwards and the middle at (100, 50); the showcase test works in
 * larger coordinates.
 */
namespace Ombrix.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void A_touch_goes_to_the_topmost_element_else_the_nearest_collider()
    {
        using var stage = new Stage();
        foreach (var (name, depth) in new[] { ("Near", -2), ("Far", 0) })
        {
            var disc = new SceneObject(name);
            (disc.Transform.Depth, disc.Transform.LocalScale) = (depth, new(8, 8, 1));
            disc.Add<CircleCollider>();
            disc.Add<Probe>();
        }

        // The small panel on the button has no Probe, so the tap at (80, 50) is journalled only if
        // it climbs to the button.
        var button = stage.AddPanel(Color.White, new(-20, 0), new(20, 20));
        button.Add<Probe>();
        stage.AddPanel(Color.White, default, new(5, 5), button);
        stage.Host.Step();
        Probe.Journal.Clear();

        // The drag ends outside the disc, yet Near still hears the up. The last tap is 35 pixels
        // right of the middle and 35 above it, about 49.5 away: inside the square around the disc
        // of radius 40 but outside the circle, so nothing is added.
        stage.Host.Tap(new Vector2(80, 50)).Drag(new(120, 50), new(190, 50)).Tap(new Vector2(135, 85));

        Assert.Equal(["Panel down", "Panel up", "Panel click", "Near down", "Near up"], Probe.Journal);
        // The disc is 80 pixels wide, so 20 pixels right of its middle gives 0.5 + 20 / 80 = 0.75.
        Assert.Equal(0.75f, Input.PickCollider(new(120, 50))!.Value.TextureCoordinate.X, 3);
    }

    [Fact]
    public void A_touch_passes_through_an_element_that_lets_it_and_through_everything_on_that()
    {
        using var stage = new Stage();
        var (behind, cover) =
            (stage.AddPanel(Color.White, default, new(40, 40)), stage.AddPanel(Color.Black, default, new(200, 100)));
        var front = stage.AddPanel(Color.Red, default, new(20, 20), cover);
        foreach (var (panel, name) in new[] { (behind, "Behind"), (cover, "Cover"), (front, "Front") })
        {
            panel.Name = name;
            panel.Add<Probe>();
        }

        var through = cover.Add<PassThrough>();
        stage.Host.Step();
        Probe.Journal.Clear();

        // The pass-through on the cover also opens Front, its child, so the first tap falls to
        // Behind. At (10, 10) only the cover is hit and nothing is journalled.
        stage.Host.Tap(new Vector2(100, 50)).Tap(new Vector2(10, 10));
        through.Enabled = false;
        stage.Host.Tap(new Vector2(100, 50));

        Assert.Equal(["Behind down", "Behind up", "Behind click", "Front down", "Front up", "Front click"], Probe.Journal);
        Assert.Equal(Color.Red, stage.Host.ColorAt(new(100, 50)));
    }

    [Fact]
    public void Canvases_before_the_camera_and_in_the_world_are_drawn_and_touched_where_they_stand()
    {
        using var stage = new Stage();
        var before = new SceneObject("Before").Add<Canvas>(canvas => canvas.Mode = CanvasMode.Camera);
        var inWorld = new SceneObject("InWorld").Add<Canvas>(canvas => canvas.Mode = CanvasMode.World);
        (inWorld.Transform.Position, inWorld.Transform.LocalScale) = (new(-5, 2, 0), new(0.05f, 0.05f, 1));
        var panels = new[] { stage.AddPanel(Color.Red, new(50, 0), new(20, 20), before.Object),
                             stage.AddPanel(Color.Blue, new(-40, 0), new(20, 20), inWorld.Object) };
        Array.ForEach(panels, panel => panel.Add<Probe>());
        stage.Host.Step();

        // A world unit is 10 pixels here: the blue panel stands at x = -5 - 40 * 0.05 = -7 and y =
        // 2, which is pixel (30, 70).
        Assert.Equal([new(150, 50), new(30, 70)], panels.Select(HeadlessHost.MiddleOf));
        Assert.Equal([Color.Red, Color.Blue], panels.Select(panel => stage.Host.ColorAt(HeadlessHost.MiddleOf(panel))));
        Array.ForEach(panels, panel => stage.Host.Tap(panel));
        Assert.Equal(2, Probe.Journal.Count(line => line == "Panel click"));
    }

    [Fact]
    public void A_table_scrolls_without_clicking_glides_to_rest_and_reuses_its_cells()
    {
        using var stage = Stage.OfShowcase();
        stage.Host.Step();
        var showcase = stage.Canvas.Require<Showcase>();
        var scroll = showcase.Table.Scroll;

        stage.Host.Drag(new(780, 200), new(780, 500));
        var released = scroll.Offset.Y;
        stage.Host.Wait(3);
        Assert.InRange(released, 600, 700);
        Assert.True(scroll.Offset.Y > released + 300);
        Assert.Equal(0, showcase.RowClicks);

        // The wheel turn stops at the end of the content, and just one of the two taps counts as a
        // row click.
        stage.Host.Wheel(new(780, 400), -1000).Tap(new Vector2(780, 130)).Tap(new Vector2(780, 700));
        Assert.Equal(Showcase.RowCount * Showcase.RowHeight - 1200, scroll.Offset.Y);
        Assert.Equal(1, showcase.RowClicks);
        Assert.NotNull(showcase.Table.CellOf(Showcase.RowCount - 1));
        Assert.InRange(showcase.Table.Rows.Children.Count, 7, 9);
    }

    [Fact]
    public void Touches_and_keys_have_their_phases_for_one_frame()
    {
        using var stage = new Stage();
        var seen = new List<string>();
        static string Raw() =>
            string.Join(' ', Input.Touches.Select(touch => touch.Phase)) + (Input.WasReleased(Key.Back) ? "back" : "");
        new SceneObject().Add<Probe>().React = step => seen.Add(step == "frame" ? Raw() : step);

        stage.Host.Press(new(1, 1)).Press(new(9, 9), finger: 1).Move(new(2, 2)).Release(new(9, 9), finger: 1);
        stage.Host.Run.SetPaused(true);
        // Pausing cancels the finger that is still down. The key shows only in the frame of its
        // release, with an empty frame on either side.
        stage.Host.Step().PressKey(Key.Back).Step();

        Assert.Equal(["start", "Began", "Stationary Began", "Moved Stationary", "Stationary Ended", "Cancelled", "", "back", ""],
            seen);
    }

    [Fact]
    public void A_slider_follows_the_finger_and_a_field_takes_the_keyboard_until_a_touch_elsewhere()
    {
        using var stage = new Stage();
        var slider = stage.AddPanel(Color.White, new(0, 30), new(100, 20)).Add<Slider>(made =>
            (made.Max, made.WholeNumbers) = (255, true));
        var field = stage.AddPanel(Color.White, new(0, -30), new(100, 20)).Add<InputField>(made => made.DigitsOnly = true);
        var ended = "";
        field.OnEndEdit.Add(text => ended = text);

        // The letter is dropped and Backspace turns 123 into 12. Touching the slider ends the
        // edit, so the later 4 goes nowhere; the drag runs past the slider's right end and the
        // value stops at Max.
        stage.Host.Tap(field.Object).Type("1a23").PressKey(Key.Backspace).Drag(new(60, 80), new(199, 10)).Type("4");

        Assert.Equal((255f, "12", "12", false), (slider.Value, field.Text, ended, stage.Host.Machine.IsTextInputOn));
    }
}
