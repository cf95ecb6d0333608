/*
 * Checks the scene root: canvas and world sizes, layout passes, root screens, world background,
 * safe area, coordinate conversion, captures and idling. The tests act on the one shared
 * AppSceneBase.main, which exists only while an app runs, so a test starts a blank app before it
 * touches Root. Probe is a view that counts its layout passes and keeps the last title it was
 * given. ProbeController puts such a view on screen, which lets tests see layout and language
 * calls that leave no other trace.
 */
namespace Ombrix.Tests.Frame;

public class SceneTests
{
    private static AppSceneBase Root => AppSceneBase.main;

    /// <summary>
    /// The canvas keeps its longer side at 2048 and follows the window's shape: 800 by 600 is
    /// scaled by 2.56 to 2048 by 1536, and 540 by 960 gives 1152 by 2048.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 2048, 1536)]
    [InlineData(540, 960, 1152, 2048)]
    [InlineData(700, 700, 2048, 2048)]
    public void A_resize_refits_canvases_world_and_backgrounds(int width, int height, float canvasWidth, float canvasHeight)
    {
        using var app = TestApp.Blank();
        Root.imageBg = new SceneObject("Bg", Root.canvasMain.Object) { Transform = { SizeDelta = new(100, 100) } }.Add<Image>();
        Root.UpdateWorldBg("App/UI/Bg/GameBg.png");

        app.Resize(width, height);

        // The world stays 10 units high and only its width follows the window, so 800 by 600 gives
        // 13.33 by 10.
        var world = new Vector2(10f * width / height, 10);
        AssertNear(new(canvasWidth, canvasHeight), Root.sizeCanvas);
        AssertNear(Root.sizeCanvas, Root.canvasCamera!.Transform.Size);
        AssertNear(world, Root.GetRectMainWorld().Size);
        AssertNear(world, Root.canvasWorld!.Transform.WorldRect.Size);
        // The square picture must cover the window, so its side equals the longer side of the
        // window.
        AssertNear(new(Math.Max(width, height)), Root.imageBg.Bounds.Size);
        // The world background must cover the world without being larger than needed: one
        // direction fits exactly and the other may have some to spare, so the smaller remainder is
        // zero.
        var spare = Common.GetObjBoundSize(Root.objSpriteBg!).XY() - world;
        Assert.Equal(0, Math.Min(spare.X, spare.Y), 0.001f);
    }

    [Fact]
    public void Layout_runs_when_asked_for_and_not_while_idle_or_switched_off()
    {
        using var app = TestApp.Blank();
        var screen = new ProbeController();
        Root.SetRootViewController(screen);
        // One probe sits in the screen's view and one under the world object, so layout is watched
        // in both trees.
        var board = new SceneObject("Board", Root.objMainWorld).Add<Probe>();
        app.Settle();
        Probe[] probes = [(Probe)screen.view!, board];

        // The cause runs at once, but the counts are read only when the result is enumerated. The
        // assertion must therefore consume the result before the next call resets the counters.
        IEnumerable<int> PassesAfter(Action cause)
        {
            Array.ForEach(probes, probe => probe.Passes = 0);
            cause();
            app.Settle();
            return probes.Select(probe => probe.Passes);
        }

        Assert.Equal([0, 0], PassesAfter(() => { }));
        Assert.Equal([1, 1], PassesAfter(() => AppSceneUtil.isNeedLayout = true));
        Assert.Equal([1, 1], PassesAfter(() => Android.SendMessage(AppSceneBase.ObjectName, "OnAndroidGlobalLayout", "")));
        // The joined delegate runs OnResize twice before the app settles, and the two calls
        // together come to three passes for a probe.
        Assert.Equal([3, 3], PassesAfter((Action)Root.OnResize + Root.OnResize));
        // With layout switched off even a real change of window size must reach neither probe.
        DataCommon.main.disableLayout = true;
        Assert.Equal([0, 0], PassesAfter(() => app.Resize(800, 600)));
    }

    [Fact]
    public void One_root_screen_lives_at_a_time_and_hears_a_change_of_language()
    {
        using var app = TestApp.Blank();
        var (first, second) = (new ProbeController(), new ProbeController());
        Root.SetRootViewController(first);
        Root.SetRootViewController(second);
        var oldView = second.view;

        // Setting the same controller again discards its view and builds a new one, which is why
        // the old view was kept for the check below.
        Root.SetRootViewController(second);
        Language.main.SetLanguage(SystemLanguage.Chinese, isUpdateUI: true);

        Assert.False(first.isActive || oldView.IsAlive());
        // Single proves that no probe of the replaced screens is left, and Title is set only by
        // UpdateLanguage, so the text shows that the survivor was told.
        Assert.Equal("合一合", Assert.Single(app.FindAll<Probe>()).Title);
    }

    [Fact]
    public void Clearing_the_world_leaves_only_its_background_and_a_bad_picture_does_not_replace_that()
    {
        using var app = TestApp.Blank(new() { AllowMissingKeys = true });
        var sky = app.ScreenColourAt(Screen.Size / 2);
        Root.UpdateWorldBg("App/UI/Bg/ZumaBg.png");
        var evening = app.ScreenColourAt(Screen.Size / 2);
        // The expression adds the Board, not the Item: Parent leads back up to it. The world thus
        // holds an object with an inactive child when it is cleared.
        Root.AddObjToMainWorld(new SceneObject("Item", new SceneObject("Board")) { Active = false }.Parent!);

        Root.ClearMainWorld();
        // The key has no entry, hence AllowMissingKeys above; the evening background has to
        // survive the failed lookup.
        Root.UpdateWorldBgByKey("NoSuchPicture");

        Assert.Equal([Root.objSpriteBg!], Root.objMainWorld.Children);
        Assert.NotEqual(sky, evening);
        Assert.Equal(evening, app.ScreenColourAt(Screen.Size / 2));
        Root.ClearWorldBg();
        Assert.Equal(sky, app.ScreenColourAt(Screen.Size / 2));
    }

    /// <summary>
    /// The bars measure 60 and 120. Held upright they are the top and bottom offsets; held sideways
    /// only the right offset is set, to 60 one way up and to 120 the other.
    /// </summary>
    [Theory]
    [InlineData(true, false, 60, 120, 0)]
    [InlineData(false, false, 0, 0, 60)]
    [InlineData(false, true, 0, 0, 120)]
    public void The_safe_area_follows_how_the_phone_is_held(bool upright, bool upsideDown, int top, int bottom, int right)
    {
        using var app = TestApp.Blank(new()
        {
            Build = BuildFlags.Android,
            Phone = upright,
            Android = phone => (phone.TopBarHeight, phone.BottomBarHeight) = (60, 120),
        });
        Assert.False(Device.isDeviceDidRotation);

        Screen.IsUpsideDown = upsideDown;

        Assert.Equal((top, bottom, 0, right), (Device.offsetTop, Device.offsetBottom, Device.offsetLeft, Device.offsetRight));
        // Reading isDeviceDidRotation also clears it. The tuple reads it twice from left to right,
        // so a turn shows as true and then false.
        Assert.Equal((upsideDown, false), (Device.isDeviceDidRotation, Device.isDeviceDidRotation));
        Assert.Contains(Screen.Orientation, Screen.AllowedOrientations);
    }

    [Fact]
    public void Screen_canvas_and_world_agree_on_where_things_are()
    {
        // At 1080 by 1920 the canvas is 1152 by 2048 and the world 5.625 by 10, with its origin in
        // the middle of the screen. The expected values below follow from these sizes.
        using var app = TestApp.Blank().Resize(1080, 1920);
        var (camera, canvas) = (Root.mainCamera, Root.sizeCanvas);

        app.Host.Press(new(1080 / 4, 1920 / 4));

        // A press a quarter of the way in from the lower left lies at -5.625/2 + 5.625/4 =
        // -5.625/4 across and at -5 + 2.5 = -2.5 up.
        AssertNear(new(-5.625f / 4, -2.5f), Common.GetInputPositionWorld(camera).XY());
        AssertNear(canvas, Common.WorldToCanvasPoint(camera, canvas, new(5.625f / 2, 5)));
        AssertNear(
            new(5.625f, 10),
            new(Common.CanvasToWorldWidth(camera, canvas, 1152), Common.CanvasToWorldHeight(camera, canvas, 2048)));
        // One world unit is 1920 / 10 = 192 pixels, so a rectangle 1 wide and 2 high from the
        // origin ends 192 and 384 pixels beyond the screen's centre.
        AssertNear(new(540 + 192, 960 + 384), Common.WorldToScreenRect(camera, new(0, 0, 1, 2)).Max);
        app.Resize(1080, 2341);
        // Half of 2341 pixels is 1170.5, and the result has to be the whole number 1170.
        Assert.Equal(1170, Common.WorldToScreenHeight(camera, 5));
    }

    [Fact]
    public void Captures_cut_the_rectangle_asked_for_and_a_camera_leaves_out_the_interface()
    {
        using var app = TestApp.Blank();
        // The red image fills the lower left quarter of the canvas. Its right edge falls inside
        // the captured strip, between the two texels read below at x 502 and 520.
        var corner = new SceneObject("Corner", Root.canvasMain.Object);
        (corner.Transform.AnchorMin, corner.Transform.AnchorMax) = (Vector2.Zero, new(0.5f));
        corner.Add<Image>().Color = Color.Red;
        var (area, file) = (new Rect(500, 0, 24, 10), $"{app.OutFolder}/part.png");

        using var screen = Common.CaptureScreenshotRect(area, file);
        using var world = Common.CaptureCamera(Root.mainCamera, area, null, Screen.Size);

        // The picture is decoded from the file, so the check covers what was written to disk and
        // not just the returned texture.
        using var saved = Texture.Decode(File.ReadAllBytes(file))!;
        var sky = Root.mainCamera.Background;
        Assert.Equal((area.Size, Color.Red, sky), (saved.Size, saved.GetPixel(2, 2), saved.GetPixel(20, 2)));
        // The same spot that is red in the screen capture shows the sky here, since the camera
        // draws only the world.
        Assert.Equal(sky, world.GetPixel(2, 2));
    }

    [Fact]
    public void An_idle_scene_allocates_nothing_and_lets_the_host_sleep()
    {
        // Settling first keeps the work of starting up out of the measurement; the 60 frames after
        // it must not allocate at all.
        using var app = TestApp.Blank().Settle();
        Assert.Equal(0, Allocation.Most(() => app.Step(60)));
        Assert.True(app.Host.Run.IdleSeconds > 0);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected} but found {actual}");

    /// <summary>
    /// Both members record calls from the framework: LayOut adds to a counter that a test resets,
    /// and UpdateLanguage overwrites the title with the text of the current language.
    /// </summary>
    private sealed class Probe : UIView
    {
        public int Passes { get; set; }
        public string? Title { get; private set; }

        public override void LayOut() => Passes++;

        public override void UpdateLanguage() => Title = Language.main.GetString("HomeBtnMerge");
    }

    private sealed class ProbeController : UIViewController
    {
        /// <summary>
        /// The probe is made when the view loads, so a controller that loads its view again gets a
        /// new probe. SetController makes the probe the controller's view, which the layout test
        /// relies on in its cast.
        /// </summary>
        public override void ViewDidLoad()
        {
            base.ViewDidLoad();
            new SceneObject("Probe").Add<Probe>().SetController(this);
        }
    }
}
