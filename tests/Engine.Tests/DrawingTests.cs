/*
 * Checks what the engine puts on a screen, often by painting one window over several frames and
 * counting the pixels that differ from the same screen drawn afresh. Such a test builds a Stage,
 * paints until still pictures are kept, makes a change, paints again and then asks UnlikeAfresh.
 * The frames before the change matter, since without them there would be no kept pixels to go
 * stale. Other tests read single colours, texels, byte counts or label rectangles, and
 * Allocation.Most bounds what a repeated frame or resize may allocate.
 */
using SkiaSharp;
using static Ombrix.Engine.KeptKind;

namespace Ombrix.Engine.Tests;

public sealed class DrawingTests
{
    [Fact]
    public void The_showcase_comes_to_rest_and_then_neither_draws_nor_allocates()
    {
        using var stage = Stage.OfShowcase();
        using var surface = SKSurface.Create(new SKImageInfo(1024, 768));
        var run = stage.Host.Wait(6).Run;
        stage.Host.SavePicture(Repo.ScreenPicture("engine-showcase"));
        DrawUntilSteady(run, surface);
        stage.Host.Wait(1);
        Assert.False(run.NeedsDraw);
        Assert.True(run.IdleSeconds > 0);

        var canvas = surface.Canvas;
        // A step and a draw are measured together, so a screen at rest may allocate in neither.
        Assert.Equal(0, Allocation.Most(() =>
        {
            run.Step(HeadlessHost.FrameSeconds);
            run.Draw(canvas);
        }));

        // The tap shows that NeedsDraw can turn true again, so the false above is not just a flag
        // that stays down.
        stage.Host.Tap(Scene.Find("Button")!);
        Assert.True(run.NeedsDraw);
    }

    [Theory]
    [InlineData("move")]
    [InlineData("turn")]
    [InlineData("tint")]
    [InlineData("fade")]
    [InlineData("paint")]
    [InlineData("resize")]
    public void Pictures_that_stand_still_look_as_if_drawn_afresh_after_a_change(string change)
    {
        using var stage = Stage.OfShowcase();
        using var surface = SKSurface.Create(new SKImageInfo(1024, 768));
        // The 37 by 20 texels are shown at 333 by 217 below, 9 times as wide and 10.85 times as
        // high, so the picture has to be resampled and cannot be copied texel for pixel.
        var (run, texture) = (stage.Host.Wait(6).Run, new Texture(37, 20));
        texture.Texels.Fill(new Texel(200, 100, 0, 160));
        var picture = new SceneObject("Picture", stage.Canvas).Add<RawImage>(image => image.Texture = texture);
        picture.Transform.Size = new(333, 217);
        // The run starts smaller than the surface, so that the resize case, which goes to 1024 by
        // 768, is a real change. In the other cases the window stays at 900 by 700, and the rest
        // of the surface is not compared.
        run.Resize(900, 700);
        DrawUntilSteady(run, surface);

        Action make = change switch
        {
            "move" => () => picture.Transform.AnchoredPosition = new(-900.3f, 40),
            "turn" => () => picture.Transform.Rotation = new(0, 0, 30),
            "tint" => () => picture.Color = Color.Green,
            "fade" => () => picture.Alpha = 0.5f,
            "paint" => Paint,
            _ => () => run.Resize(1024, 768),
        };
        make();
        // The frames after the change let the new state be kept in its turn, so the comparison
        // covers pixels kept after the change as well as stale ones.
        DrawUntilSteady(run, surface);

        // A whole new image of the texture, and no kept pixels.
        picture.Texture = texture.Copy();

        // An edge exactly between two pixels may fall to either side.
        Assert.InRange(UnlikeAfresh(surface), 0, 50);

        void Paint()
        {
            // Rows 3 and 4 are texels 111 up to 185 of the 740. The range given to Apply names the
            // same two rows, so this also checks that a partial update reaches the kept pixels.
            texture.Texels[(3 * texture.Width)..(5 * texture.Width)].Fill(new Texel(0, 0, 255));
            texture.Apply(3..5);
        }
    }

    [Theory]
    [InlineData("tint")]
    [InlineData("hide")]
    [InlineData("paint")]
    [InlineData("background")]
    [InlineData("order")]
    public void The_ground_under_what_moves_follows_a_change_in_it(string change)
    {
        using var stage = new Stage();
        using var surface = SKSurface.Create(new SKImageInfo(200, 100));
        var run = stage.Host.Run;
        // One texel falls on each pixel here, and the alpha of 150 lets the camera's background
        // through. Without that, the background case would change nothing that can be seen.
        var backdrop = Picture("Backdrop", new Texel(0, 90, 200, 150), (200, 100), new(200, 100));
        // The uneven size forces resampling. The mover, 20 wide, passes over this picture, so a
        // stale ground would show around it.
        var middle = Picture("Middle", new Texel(220, 40, 0), (7, 5), new(61.3f, 40.7f));
        var mover = Picture("Mover", new Texel(0, 200, 0), (4, 4), new(20, 20));
        Picture("Front", new Texel(250, 250, 0), (3, 3), new(30, 30)).Transform.AnchoredPosition = new(70, 20);
        DrawMoving(5);

        // The last arm serves the order case: sibling index 0 puts the middle picture beneath the
        // translucent backdrop, which then colours it.
        Action make = change switch
        {
            "tint" => () => middle.Color = Color.Blue,
            "hide" => () => middle.Object.Active = false,
            "paint" => Paint,
            "background" => () => stage.Camera.Background = Color.Red,
            _ => () => middle.Object.SiblingIndex = 0,
        };
        make();
        // The mover starts over from the same place as before the change, so both rounds end with
        // it at -12 and only the ground differs between them.
        DrawMoving(5);

        // A copied texture is a new image without kept pixels, so the capture has to draw the
        // backdrop from its texels.
        backdrop.Texture = backdrop.Texture!.Copy();
        Assert.InRange(UnlikeAfresh(surface), 0, 20);

        RawImage Picture(string name, Texel texel, (int Width, int Height) side, Vector2 size)
        {
            var texture = new Texture(side.Width, side.Height);
            texture.Texels.Fill(texel);
            texture.Apply();
            var picture = new SceneObject(name, stage.Canvas).Add<RawImage>(image => image.Texture = texture);
            picture.Transform.Size = size;
            return picture;
        }

        void Paint()
        {
            // The first 40 rows of 200 texels each, 8000 in all, match the rows told to Apply.
            backdrop.Texture!.Texels[..(40 * 200)].Fill(new Texel(255, 255, 255));
            backdrop.Texture.Apply(..40);
        }

        void DrawMoving(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                // Five frames take it from -40 to -12 in steps of 7. It moves in each of them, so
                // it cannot settle into the ground with the pictures that stand still.
                mover.Transform.AnchoredPosition = new(frame * 7 - 40, 10);
                run.Draw(surface.Canvas);
            }
        }
    }

    [Fact]
    public void Every_combination_of_kinds_of_still_picture_is_drawn_from_its_kept_pixels_as_it_is_drawn_afresh()
    {
        // The ground fills cells 0 to 19, which are the upper two rows. Starting the rest at cell
        // 30 leaves the third row empty for the mover, and 16 more cells end in the fifth row,
        // which just fits the height of 200.
        const int Width = 400, Height = 200, Columns = 10, Spacing = 36, RowHeight = 40, FirstDrawnCell = 3 * Columns;
        using var stage = new Stage(options => options with { Width = Width, Height = Height });

        // Texels that differ every way, so that a picture mirrored, moved or resampled otherwise shows it.
        var texture = new Texture(20, 20);
        // Red grows by 12 a column and green by 12 a row. The largest value is 19 * 12 = 228, so
        // no byte wraps round and no two texels are alike.
        for (var i = 0; i < texture.Texels.Length; i++)
        {
            texture.Texels[i] = new Texel((byte)(i % 20 * 12), (byte)(i / 20 * 12), 200);
        }

        texture.Apply();
        // Borders of 6 leave a middle of 8 of the 20 texels. Sliced to 27 by 13, the borders take
        // 12 of the height and the middle is squeezed to 1.
        var sprite = new Sprite(texture, new Vector4(6));
        // Collects the set of kinds that each placed picture should be kept as, for the check
        // against the host's counts at the end.
        var shown = new List<KeptKind[]>();

        // In the ground, before the first thing that moves: copied pixel for pixel with or without a tint and a fade,
        // then resampled with every set of turned, tinted, faded and sliced. Then each resampled set over what moves.
        var cell = 0;
        foreach (var (tinted, faded) in new[] { (false, false), (true, false), (false, true), (true, true) })
        {
            Place(texture.Size, tinted, faded);
            shown.Add([Copied, .. Of(tinted, CopiedTinted), .. Of(faded, CopiedFaded)]);
        }

        AddResampled(Laid);
        // Order of creation is order of drawing here: what was placed before the mover lies in the
        // ground, and what follows is drawn over it. Moving this line would change which kinds the
        // pictures are kept as.
        var mover = stage.AddPanel(Color.Green, default, new(10, 10));
        cell = FirstDrawnCell;
        AddResampled(Drawn);

        const int Rounding = 3;
        var (kept, afresh) = (new uint[Width * Height], new uint[Width * Height]);
        for (var frame = 0; frame < 8; frame++)
        {
            // The mover spans heights -10 to 0 from the middle, while the nearest pictures, even
            // turned, stay more than 25 away from the middle. It therefore passes through the
            // empty row without touching them.
            mover.Transform.AnchoredPosition = new(frame * 9 - 40, -5);
            stage.Host.DrawWindow(kept);
            // Both pictures are taken of the same frame with the mover in the same place, so a
            // difference can come only from the way of drawing. Comparing in each frame also
            // covers those before anything is kept.
            stage.Host.DrawWindow(afresh, afresh: true);
            Assert.Equal(0, Enumerable.Range(0, kept.Length).Count(i => !Alike(kept[i], afresh[i])));
        }

        // Without this check the test would pass even if nothing were ever kept, as both ways
        // would then draw alike.
        Assert.All(shown, kinds => Assert.True(stage.Host.Kept[kinds] > 0, $"No {string.Join(" + ", kinds)} picture was kept."));

        void AddResampled(KeptKind where)
        {
            const int Modifiers = 4;
            // Each bit of set switches one modifier, so 0 to 15 covers all 16 combinations. Set 5,
            // binary 0101, is turned and faded, and expects the kinds where, Turned and Faded.
            for (var set = 0; set < 1 << Modifiers; set++)
            {
                var (turned, tinted, faded, sliced) = ((set & 1) != 0, (set & 2) != 0, (set & 4) != 0, (set & 8) != 0);
                var image = Place(new(27, 13), tinted, faded);
                (image.IsSliced, image.Transform.Rotation) = (sliced, new(0, 0, turned ? 30 : 0));
                shown.Add([where, .. Of(turned, Turned), .. Of(tinted, Tinted), .. Of(faded, Faded), .. Of(sliced, Sliced)]);
            }
        }

        // Puts a picture into the next cell and moves on, so the order of calls decides the place.
        // Callers may still change the picture that is returned, as AddResampled does.
        Image Place(Vector2 size, bool tinted, bool faded)
        {
            var image = new SceneObject("Picture", stage.Canvas).Add<Image>(image => image.Sprite = sprite);
            // Cells run from left to right and then downwards around the middle. Cell 13 is column
            // 3 of row 1: 3 - 4.5 = -1.5 gives x = -54, and 100 - 40 * 1.5 gives y = 40. These are
            // whole numbers, so a picture of 20 by 20 has its edges on pixel borders, as a plain
            // copy needs.
            var column = cell % Columns - (Columns - 1) / 2f;
            image.Transform.AnchoredPosition = new(column * Spacing, Height / 2f - RowHeight * (cell / Columns + 0.5f));
            image.Transform.Size = size;
            image.Color = new Color(tinted ? 0.2f : 1, tinted ? 0.6f : 1, 1, faded ? 0.5f : 1);
            cell++;
            return image;
        }

        // Gives an empty array when the modifier is off, so that it can be spread into a set of
        // kinds without a test there.
        static KeptKind[] Of(bool when, KeptKind kind) => when ? [kind] : [];

        // A kept picture is rounded to whole levels once more than one drawn afresh: a tenth fainter is far more.
        static bool Alike(uint a, uint b) => Enumerable.Range(0, 4).All(part =>
            Math.Abs((int)((a >> (8 * part)) & 0xFF) - (int)((b >> (8 * part)) & 0xFF)) <= Rounding);
    }

    [Fact]
    public void A_ground_laid_as_the_painter_forgets_its_tints_keeps_every_tint()
    {
        using var stage = new Stage();
        using var surface = SKSurface.Create(new SKImageInfo(200, 100));
        var texture = new Texture(2, 2);
        texture.Texels.Fill(new Texel(255, 255, 255));
        texture.Apply();

        // Copied pixel for pixel and standing still, they lie in the ground. One leaves it, so that it is laid anew, as
        // one more tint than the painter keeps comes with the last.
        var (first, last) = (default(SceneObject), default(SceneObject));
        // This makes 257 different tints: red counts through 0 to 255, and picture 256, whose red
        // wraps to 0, gets green 128 to tell it from picture 0. That last one starts hidden.
        for (var i = 0; i <= 256; i++)
        {
            var picture = new SceneObject($"Picture{i}", stage.Canvas).Add<RawImage>(image =>
                (image.Texture, image.Color) = (texture, Color.FromBytes((byte)(i % 256), (byte)(i / 256 * 128), 200)));
            (picture.Transform.Size, picture.Transform.AnchoredPosition) = (new(2, 2), new(i % 30 * 6 - 90, i / 30 * 6 - 30));
            (last = picture.Object).Active = i < 256;
            first ??= last;
        }

        DrawUntilSteady(stage.Host.Run, surface);
        (first!.Active, last!.Active) = (false, true);
        // Each frame is compared, not only the last, because the ground may be laid anew in one of
        // them and a wrong tint has to be caught whenever it shows.
        for (var frame = 0; frame < 5; frame++)
        {
            stage.Host.Run.Draw(surface.Canvas);
            Assert.Equal(0, UnlikeAfresh(surface));
        }
    }

    [Theory]
    [InlineData(300)]
    [InlineData(1000)]
    public void A_screen_of_more_tints_than_the_painter_keeps_is_kept_and_then_allocates_nothing(int tints)
    {
        using var stage = new Stage(options => options with { Width = 320, Height = 200 });
        using var surface = SKSurface.Create(new SKImageInfo(320, 200));
        TintedDots(stage, tints);
        DrawUntilSteady(stage.Host.Run, surface);

        var canvas = surface.Canvas;
        // Measured only once the screen is steady, since the frames that build up the kept pixels
        // may allocate.
        Assert.Equal(0, Allocation.Most(() => stage.Host.Run.Draw(canvas)));
        Assert.Equal(0, UnlikeAfresh(surface));
    }

    [Fact]
    public void A_ground_that_changes_every_few_frames_is_laid_again_on_the_same_picture()
    {
        using var stage = new Stage(options => options with { Width = 320, Height = 200 });
        using var surface = SKSurface.Create(new SKImageInfo(320, 200));
        var texture = new Texture(4, 4);
        texture.Texels.Fill(new Texel(255, 255, 255));
        texture.Apply();
        var backdrop = new SceneObject("Backdrop", stage.Canvas).Add<RawImage>(image => image.Texture = texture);
        backdrop.Transform.Size = new(320, 200);
        var mover = stage.AddPanel(Color.Green, default, new(10, 10));
        // The frame count is shared by all calls of TurnTo, so the mover carries on from turn to
        // turn instead of starting over.
        var (canvas, frame) = (surface.Canvas, 0);

        // Each time the backdrop turns, the ground stands still long enough to be kept again.
        void TurnTo(Color color)
        {
            backdrop.Color = color;
            for (var still = 0; still < 8; still++, frame++)
            {
                mover.Transform.AnchoredPosition = new(frame % 50, 0);
                stage.Host.Run.Draw(canvas);
            }
        }

        // These two turns do the first-time work before anything is measured and leave frame at
        // 16. Each turn adds 8, so the measured ones go red at 16, blue at 24 and so on, and each
        // is a real change of colour.
        TurnTo(Color.Red);
        TurnTo(Color.Blue);

        // No more than the wrappers of the two images made, the backdrop's kept pixels and the ground: no new window.
        Assert.InRange(Allocation.Most(() => TurnTo(frame % 16 == 0 ? Color.Red : Color.Blue)), 0, 256);
        // A colour not used before, so pixels left over from an earlier turn cannot pass for the
        // right ones.
        TurnTo(new Color(1, 0.8f, 0));
        Assert.Equal(0, UnlikeAfresh(surface));
    }

    /// <summary>
    /// The width is added to 50 and x is used as it is, so a 0 in a row means an ordinary value and
    /// the other argument carries the odd one.
    /// </summary>
    [Theory]
    [InlineData("sliced", float.NaN, 0)]
    [InlineData("sliced", float.PositiveInfinity, 0)]
    [InlineData("whole", float.NaN, 0)]
    [InlineData("whole", 0, float.NaN)]
    [InlineData("sliced", 0, float.NegativeInfinity)]
    [InlineData("plain", float.NaN, float.NaN)]
    public void A_picture_whose_size_or_place_is_not_a_number_draws_nothing_and_breaks_nothing(
        string kind, float width, float x)
    {
        using var stage = new Stage();
        using var surface = SKSurface.Create(new SKImageInfo(200, 100));
        var texture = new Texture(9, 9);
        texture.Texels.Fill(new Texel(255, 0, 0));
        texture.Apply();
        // IsSliced is set in every case, so the border decides: 3 gives a sprite with real slices,
        // 0 one without borders, and the plain kind has no sprite at all.
        var sprite = kind == "plain" ? null : new Sprite(texture, new Vector4(kind == "sliced" ? 3 : 0));
        var picture =
            new SceneObject("Picture", stage.Canvas).Add<Image>(image => (image.Sprite, image.IsSliced) = (sprite, true));
        (picture.Transform.Size, picture.Transform.AnchoredPosition) = (new(50 + width, 30), new(x, 0));
        stage.Camera.Background = Color.Blue;

        // Several frames are drawn so that the keeping of still pictures meets the odd numbers
        // too, and not just the first draw.
        for (var frame = 0; frame < 5; frame++)
        {
            stage.Host.Step();
            stage.Host.Run.Draw(surface.Canvas);
        }

        Assert.Equal(0, UnlikeAfresh(surface));
        Assert.Equal(Color.Blue, stage.Host.ColorAt(new(100, 50)));
    }

    [Fact]
    public void The_world_is_drawn_far_to_near_under_a_canvas_that_clips_and_fades()
    {
        using var stage = new Stage();
        // The near red square is made first, so drawing in order of creation would cover it with
        // the larger blue one. Red in the middle and blue 30 pixels beside it show that depth
        // decides.
        foreach (var (color, depth, side) in new[] { (Color.Red, -1, 4), (Color.Blue, 1, 8) })
        {
            new SceneObject().Add<QuadDrawer>(quad => (quad.Color, quad.Transform.Depth, quad.Size) = (color, depth, new(side)));
        }

        // The window covers x 10 to 30 and y 70 to 90 of the screen, and its green child reaches
        // well beyond. The point at (20, 80) shows green at the fade's 0.2 over black, while (35,
        // 80) lies on the child but outside the clip and stays black.
        var window = stage.AddPanel(Color.Clear, new(-80, 30), new(20, 20));
        window.Add<Clip>();
        window.Add<Fade>().Alpha = 0.2f;
        stage.AddPanel(Color.Green, default, new(60, 60), window);

        Assert.Equal(
            [Color.Red, Color.Blue, new Color(0, 0.2f, 0), Color.Black],
            new Vector2[] { new(100, 50), new(130, 50), new(20, 80), new(35, 80) }.Select(stage.Host.ColorAt));
    }

    [Fact]
    public void A_turned_card_is_foreshortened_and_touched_where_it_is_seen()
    {
        using var stage = new Stage();
        stage.Camera.IsOrthographic = false;
        var card = new SceneObject();
        card.Add<QuadDrawer>().Size = new(10, 6);
        card.Add<TouchCollider>();
        card.Transform.Rotation = new(0, 60, 0);
        var nearEdge = stage.Camera.WorldToScreen(card.Transform.ToWorld(new(4.5f, 2.5f, 0)));

        Assert.True(nearEdge.Z < 10);
        Assert.Equal(Color.White, stage.Host.ColorAt(nearEdge.XY()));
        // The same point mirrored through the middle of the screen falls beside the card, because
        // its far side is drawn smaller. Without perspective the card would cover both points.
        Assert.Equal(Color.Black, stage.Host.ColorAt(new Vector2(200, 100) - nearEdge.XY()));
        // The touched point lies 4.5 right of the middle of a card 10 wide: (4.5 + 5) / 10 = 0.95.
        Assert.Equal(0.95f, Input.Pick(nearEdge.XY())!.Value.TextureCoordinate.X, 3);
        Assert.True(Vector3.Distance(card.Transform.ToWorld(new(4.5f, 2.5f, 0)), stage.Camera.ScreenToWorld(nearEdge)) < 1e-3f);
    }

    [Fact]
    public void A_photo_drawn_below_its_size_keeps_about_the_size_drawn_until_it_is_drawn_whole()
    {
        using var stage = new Stage();
        const int Side = 240, Drawn = 160;
        using var gradient = new Texture(Side, Side);
        for (var i = 0; i < gradient.Texels.Length; i++)
        {
            // Red follows x and blue follows y, so a shift or a flip in either direction changes
            // the colours. Green is the same everywhere and is left out of the comparison below.
            gradient.Texels[i] = Texel.From(new Color(i % Side / (float)Side, 0.5f, i / Side / (float)Side));
        }

        gradient.Apply();
        using var picture = Texture.Decode(gradient.EncodeJpeg(quality: 100))!;
        const long PixelBytes = 4;

        // Its decoder makes it in eighths: six eighths is the least that has a pixel for each drawn.
        const int Kept = Side * 6 / 8;
        var small = picture.Resized(Drawn, Drawn);
        Assert.Equal(Kept * Kept * PixelBytes, picture.Memory.Largest + picture.Memory.Smaller);
        // Twice the full size needs each pixel of the photo, so the images held must grow from 180
        // to 240 a side.
        var whole = picture.Resized(Side * 2, Side * 2);
        Assert.Equal(Side * Side * PixelBytes, picture.Memory.Largest + picture.Memory.Smaller);

        // Drawn larger than whole again, it is drawn from the image that it has: nothing is decoded.
        Assert.Equal(Spent(gradient, Side * 2), Spent(picture, Side * 2));

        var expected = gradient.Resized(Drawn, Drawn);
        var worst = Enumerable.Range(0, Drawn * Drawn)
            .Max(i => Math.Abs(small.Texels[i].R - expected.Texels[i].R) + Math.Abs(small.Texels[i].B - expected.Texels[i].B));
        Assert.InRange(worst, 0, 8);
        Assert.InRange(gradient.GetPixel(Side - 1, 0).R - whole.GetPixel(Side * 2 - 1, 0).R, -4, 4);
    }

    /// <summary>
    /// The collector is told of the memory of a picture's images, so what it is told must follow them: a full-size image
    /// decoded with the file and then halved or drawn whole, a painting changed and drawn small after every change, a
    /// photo kept at about the size first drawn and then drawn whole.
    /// </summary>
    [Theory]
    [InlineData("png", 16)]
    [InlineData("png", 64)]
    [InlineData("painting", 16)]
    [InlineData("jpeg", 40)]
    public void The_memory_told_to_the_collector_is_what_the_images_of_a_picture_hold(string kind, int firstDrawn)
    {
        using var stage = new Stage();
        const int Side = 64;
        using var drawn = new Texture(Side, Side);
        drawn.Texels.Fill(new Texel(200, 100, 50));
        drawn.Apply();
        using var picture = kind switch
        {
            "png" => Texture.Decode(drawn.EncodePng())!,
            "jpeg" => Texture.Decode(drawn.EncodeJpeg(quality: 90))!,
            _ => drawn.Copy(),
        };

        long Held() => picture.Memory.Largest + picture.Memory.Smaller;
        // The sizes go up to the whole and then down and up again, so images are both added and
        // reused on the way.
        foreach (var side in new[] { firstDrawn, Side, Side / 2, Side / 4, Side * 3 / 4 })
        {
            picture.Resized(side, side).Dispose();
            if (kind == "painting")
            {
                // A changed texel makes the images made before out of date, and the next draw at
                // half the size has to account for the new ones.
                picture.Texels[0] = new Texel(0, 0, 0);
                picture.Apply();
                picture.Resized(side / 2, side / 2).Dispose();
            }

            Assert.Equal(Held(), picture.Levels.CountedBytes);
        }

        // Guards against both counts being 0 throughout, which would satisfy the comparison in the
        // loop.
        Assert.True(Held() > 0);
    }

    /// <summary>The bytes allocated in drawing a texture at a size again.</summary>
    private static long Spent(Texture source, int side)
    {
        // The first resize is not measured, so that work done once, such as decoding, does not
        // count.
        source.Resized(side, side).Dispose();
        return Allocation.Most(() => source.Resized(side, side).Dispose());
    }

    [Fact]
    public void A_fine_pattern_drawn_small_is_an_even_grey()
    {
        using var stage = new Stage();
        var stripes = new Texture(256, 256);
        for (var i = 0; i < stripes.Texels.Length; i++)
        {
            // Stripes two texels wide, half white and half black. At 256 / 23, about 11.1 texels a
            // pixel, picking single texels would give bands, whereas an average comes close to
            // 127.
            stripes.Texels[i] = Texel.From(i / 2 % 2 == 0 ? Color.White : Color.Black);
        }

        var small = stripes.Resized(23, 23);

        Assert.All(small.Texels.ToArray(), texel => Assert.InRange(texel.R, 120, 135));
    }

    [Fact]
    public void Texels_survive_files_and_raw_bytes_and_broken_files_give_nothing()
    {
        using var stage = new Stage();
        var texture = new Texture(2, 2);
        texture.SetPixel(1, 0, Color.FromBytes(10, 20, 30, 40));
        var png = texture.EncodePng();
        var jpeg = texture.Resized(64, 64).EncodeJpeg();

        // Only the second texel was set, so its bytes stand at 4 to 7, with alpha first.
        Assert.Equal([0, 0, 0, 0, 40, 10, 20, 30, 0, 0, 0, 0, 0, 0, 0, 0], Texture.Decode(png)!.GetRawBytes());
        Assert.Equal((PixelFormat.Rgb24, Color.White), (Texture.Decode(jpeg)!.Format, Texture.Decode(jpeg)!.GetPixel(0, 63)));
        // An empty file, two cut short and one that is no picture must each give null, not an
        // exception or part of a picture.
        Assert.All(new[] { [], png[..50], jpeg[..^40], "no picture"u8.ToArray() }, bytes => Assert.Null(Texture.Decode(bytes)));
    }

    [Fact]
    public void A_shader_gets_its_properties_and_sees_y_up()
    {
        using var stage = new Stage();
        // The material sets only _From and _Ink; the picture and the size come with the blit.
        stage.WriteResource("Shader/Test/Top.sksl", """
            uniform shader _MainTex;
            uniform float2 _Size;
            uniform float _From;
            uniform float4 _Ink;
            half4 main(float2 p) { return p.y > _From * _Size.y ? half4(_Ink) : _MainTex.eval(p); }
            """);
        var source = new Texture(4, 4);
        source.SetPixel(0, 0, Color.Green);
        var material = new Material(Shader.Find("Test/Top"));
        material.Set("_From", 0.75f);
        material.Set("_Ink", Color.Red);
        var target = new Texture(4, 4);

        source.BlitTo(target, material);

        // The limit is 0.75 * 4 = 3 and the centres of the rows lie at 0.5 to 3.5, so only the top
        // row, y = 3, is inked. The green texel at y = 0 shows that the source is read the same
        // way up.
        Assert.Equal([Color.Green, Color.Clear, Color.Clear, Color.Red],
            Enumerable.Range(0, 4).Select(y => target.GetPixel(0, y)));
    }

    [Fact]
    public void The_outline_does_not_show_through_fading_letters()
    {
        using var stage = new Stage();
        stage.Camera.Background = Color.White;
        var label = new SceneObject("Text", stage.Canvas).Add<Label>();
        (label.Text, label.FontSize, label.OutlineWidth, label.Color) = ("I", 90, 10, Color.White.WithAlpha(0.5f));

        // White at half alpha over white stays white, unless the outline shows through the stem.
        // Beside the stem, at x = 111, the outline itself is faded to half over white.
        Assert.Equal(1, stage.Host.ColorAt(new(100, 50)).R, tolerance: 0.02f);
        Assert.Equal(0.5f, stage.Host.ColorAt(new(111, 50)).R, tolerance: 0.02f);
    }

    [Theory]
    [InlineData("one two three four five six seven")]
    [InlineData("小朋友们，大家好！我们一起来画画吧。")]
    public void Text_wraps_and_shrinks_into_its_rectangle(string text)
    {
        using var stage = new Stage();
        var label = new SceneObject("Text", stage.Canvas).Add<Label>(made =>
            (made.Text, made.FontSize, made.Wraps) = (text, 40, true));
        label.Transform.Size = new(150, 80);

        // At its full size of 40 the text would not fit, so the smaller size below is needed. The
        // lower bounds on the rectangle catch text shrunk further than it has to be.
        Assert.True(label.HeightFor(150) > 80);
        Assert.InRange(label.ShownFontSize, 15, 39);
        Assert.InRange(label.TextRect.Width, 75, 151);
        Assert.InRange(label.TextRect.Height, 40, 81);
    }

    /// <summary>Where lines overlap, or stand closer than one under the other, a new line adds no height.</summary>
    [Theory]
    [InlineData(1.25f)]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_centred_paragraph_leaves_no_word_alone_on_its_last_line_whatever_its_line_spacing(float spacing)
    {
        using var stage = new Stage();
        var label = new SceneObject("Text", stage.Canvas).Add<Label>(made =>
            (made.Text, made.Wraps, made.LineSpacing) = ("la la la la la la", true, spacing));
        var line = label.TextRect.Size;

        label.Transform.Size = new(line.X * 0.9f, 0);

        // Three words on each line take a little under half of the single line. Filling the first
        // line greedily would put five words there and leave one alone.
        Assert.InRange(label.TextRect.Width / line.X, 0.4f, 0.5f);
        Assert.Equal(line.Y * (1 + spacing), label.TextRect.Height, tolerance: 0.01f);
    }

    [Theory]
    [InlineData("Score:10", "Score: 10")]
    [InlineData("Apple(fruit)", "Apple (fruit)")]
    [InlineData("One: two (three)", "One: two (three)")]
    public void Tight_punctuation_is_drawn_with_one_space(string text, string drawn)
    {
        using var stage = new Stage();
        var spaced = new SceneObject("Spaced", stage.Canvas).Add<Label>(made =>
            (made.Text, made.SpacesPunctuation) = (text, true));
        var plain = new SceneObject("Plain", stage.Canvas).Add<Label>(made => made.Text = drawn);

        // The text read back keeps its own spelling; only the rectangle tells that the space was
        // added in drawing. The third case has its spaces already and must not get more.
        Assert.Equal((text, plain.TextRect), (spaced.Text, spaced.TextRect));
    }

    /// <summary>How many pixels of a window's picture differ from those of the screen drawn afresh.</summary>
    /// <summary>Small squares in a grid from the lower left corner, each in a tint of its own.</summary>
    private static void TintedDots(Stage stage, int count)
    {
        var texture = new Texture(2, 2);
        texture.Texels.Fill(new Texel(255, 255, 255));
        texture.Apply();
        const int Columns = 80, Pitch = 4;
        // Red holds the low byte of i and green the next two bits, so tints differ for up to 1024
        // dots: i = 300 gives red 44 and green 64. Rows of 80 dots, 4 apart, fill a width of 320.
        for (var i = 0; i < count; i++)
        {
            var dot = new SceneObject($"Dot{i}", stage.Canvas).Add<RawImage>(image =>
                (image.Texture, image.Color) = (texture, Color.FromBytes((byte)i, (byte)(i >> 8 << 6), 200)));
            (dot.Transform.Size, dot.Transform.AnchoredPosition) =
                (new(2, 2), new(i % Columns * Pitch - 158, i / Columns * Pitch - 98));
        }
    }

    /// <summary>
    /// Counts pixels whose red, green and blue differ by more than 6 in sum, leaving alpha out. The
    /// window must be at least as large as the capture, whose size sets the range compared.
    /// </summary>
    private static int UnlikeAfresh(SKSurface window)
    {
        using var afresh = Capture.OfScreen();
        using var shown = window.PeekPixels();
        return Enumerable.Range(0, afresh.Width * afresh.Height).Count(i =>
        {
            // Texels start at the bottom row and the surface's pixels at the top, so y is flipped:
            // in a capture of 200 by 100, texel 0 is read at y = 99 and texel 200 at y = 98.
            var (texel, pixel) = (afresh.Texels[i], shown.GetPixelColor(i % afresh.Width, afresh.Height - 1 - i / afresh.Width));
            return Math.Abs(texel.R - pixel.Red) + Math.Abs(texel.G - pixel.Green) + Math.Abs(texel.B - pixel.Blue) > 6;
        });
    }

    /// <summary>It takes a few frames until the pixels of still pictures are kept.</summary>
    private static void DrawUntilSteady(Run run, SKSurface surface)
    {
        for (var frame = 0; frame < 5; frame++)
        {
            run.Draw(surface.Canvas);
        }
    }
}
