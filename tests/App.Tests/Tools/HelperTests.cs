/*
 * Checks four small tools apart from any game: the object photographer, the frame rate meter, the
 * page of headlines and the command runner. The first three are attached to a new SceneObject
 * inside a blank app. The last needs no app: it starts real programs, so its test returns at once
 * on anything but Linux.
 */
using Ombrix.Tools;
using static Ombrix.Tests.Tools.Workshop;

namespace Ombrix.Tests.Tools;

public sealed class HelperTests
{
    [Fact]
    public void A_photo_shows_one_object_alone_and_leaves_the_scene_as_it_was()
    {
        using var app = TestApp.Blank();
        Texel red = new(255, 0, 0), green = new(0, 255, 0);
        var model = Square(red, new(3, 1, 0), parent: null);
        var part = Square(green, new(2, 0, 1), model);
        // The child's layer differs from its parent's, so putting one layer back on both would be
        // noticed below.
        part.Layer = 5;
        Square(new(0, 0, 255), new(4, 2, -1), parent: null);

        var photo = new SceneObject().Add<PhotoTool>().TakePhotoTexture2D(model)!;

        // A square is 2 units wide. The model covers x from 2 to 4 and its child, at 3 + 2 = 5,
        // from 4 to 6, which gives centre 4 and width 4.
        Assert.Equal(new Bounds(new(4, 1, 0.5f), new(4, 2, 1)), PhotoTool.ClacBounds(model));
        // Four units fill 500 pixels, so the 2 units of height cover rows 125 to 375. Row 380 is
        // therefore background.
        AssertNear(red, photo, 5, 370);
        AssertNear(green, photo, 495, 130);
        AssertNear(new(0, 0, 0), photo, 250, 380);
        Assert.Equal((0, 5, AppSceneBase.main.mainCamera), (model.Layer, part.Layer, Camera.Main));
        Assert.Equal(new Vector2(500), LoadTexture.LoadFromFile($"{app.OutFolder}/Screenshot.png")!.Size);

        static SceneObject Square(Texel colour, Vector3 place, SceneObject? parent)
        {
            var square = new SceneObject("Square", parent);
            square.Transform.LocalPosition = place;
            square.Add<SpriteDrawer>().Sprite = TextureUtil.CreateSpriteFromTex(Plain(200, 200, colour));
            return square;
        }
    }

    [Fact]
    public void The_frame_rate_is_that_of_the_last_whole_period()
    {
        using var app = TestApp.Blank();
        var meter = new SceneObject().Add<ShowFPS>();

        // The steps after the wait fall in a period that has not ended, so they must not change
        // the reading.
        app.Wait(2.1f).Host.Step(frames: 10, seconds: 0.1f);

        Assert.Equal(60, meter.m_FPS, tolerance: 0.1);
        Assert.Equal($"FPS: {meter.m_FPS}", Assert.Single(app.Texts()));
    }

    [Fact]
    public void Headlines_follow_the_language()
    {
        using var app = TestApp.Blank();
        var page = new SceneObject().Add<ShotBase>();
        page.Init();
        // ToList is needed: a lazy query would run after the language change and compare the new
        // titles with themselves.
        var english = Enumerable.Range(0, 5).Select(page.GetTitle).ToList();

        Language.main.SetLanguage(SystemLanguage.Chinese);

        Assert.Empty(english.Intersect(Enumerable.Range(0, 5).Select(page.GetTitle)));
        Assert.Equal(Language.main.GetString(AppString.APP_NAME), page.GetTitleAdHome());
    }

    [Fact]
    public void Only_a_program_that_has_ended_well_counts_as_a_success()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Assert.True(new RunCmd().ExecuteProgram("/bin/sh", "-c true", "/"));
        Assert.False(new RunCmd().ExecuteProgram("/bin/sh", "-c false", "/"));
        // With no patience at all, a program that is still running counts as failed.
        Assert.False(new RunCmd { Patience = TimeSpan.Zero }.ExecuteProgram("/bin/sleep", "2", "/"));

        // More than a pipe holds, on the stream that a careless reader leaves for last; then a wait for input.
        RunCmd.Run("/bin/sh", "-c \"head -c 1000000 /dev/zero >&2; cat\"");
    }
}
