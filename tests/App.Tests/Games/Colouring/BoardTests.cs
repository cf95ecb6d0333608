/*
 * Checks the colouring board from the child's side and from the texels' side: filling, undo,
 * clearing, zoom, panning, the eyedropper and damaged pictures. The tests open the first picture
 * or the picture list, then tap spots such as Body, Sky and Sea, given as fractions of the picture
 * and so independent of zoom. Results are read from the screen, from the board's paint texture or
 * as a copy of the whole painting. Where regions matter, the picture's mask tells which texels
 * belong together and which are line.
 */
using static Ombrix.Tests.Game.Studio;

namespace Ombrix.Tests.Game;

public class BoardTests
{
    private const string Pictures = "Assets/GameRes/CloudRes/Image/FillColor";

    /// <summary>
    /// Looked up anew at each use, because the level list belongs to the running app; an app must
    /// have been started before this is read.
    /// </summary>
    private static ColorItemInfo Whale => LevelParseFillColor.main.listGuanka.Cast<ColorItemInfo>().First();

    [Fact]
    public void A_tap_fills_its_region_in_the_next_frame_and_a_tap_on_a_line_does_nothing()
    {
        using var app = AtWhale();
        var row = Enumerable.Range(0, 1024).Select(x => new Vector2((x + 0.5f) / 1024, Body.Y));
        // Looks for a spot with black two texels to either side as well, so that a tap landing
        // slightly off still hits the line.
        var line = row.First(spot => Enumerable.Range(-2, 5).All(dx =>
            app.Board().rtMainPaint!.GetPixel((int)(spot.X * 1024) + dx, (int)(spot.Y * 768)) == Color.Black));

        Assert.False(app.TapPicture(line).Board().IsHaveStartDraw());
        app.Host.Tap(app.OnScreen(Body));

        Assert.Equal((Color.Red, Color.White), (app.ShownAt(Body), app.ShownAt(Sky)));
    }

    [Fact]
    public void Every_picture_can_be_painted_all_over_with_no_pale_fringe_and_its_lines_still_soft()
    {
        using var app = AtWhale();
        var board = app.Board();
        foreach (var info in LevelParseFillColor.main.listGuanka.Cast<ColorItemInfo>())
        {
            board.LoadGamePic(info, isNew: true);
            // Copied before the first fill, because the fills change this texture and the lines
            // are needed for comparison afterwards.
            var lines = board.rtMainPaint!.Texels.ToArray();
            using var mask = LoadTexture.LoadFromAsset(info.picmask)!;
            HashSet<Texel> regions = [];
            for (var i = 0; i < lines.Length; i++)
            {
                // Fills each mask colour once, from the first texel that has it. Comparing with
                // the texel before spares the set a lookup for long runs, and the test for zero
                // keeps that comparison inside the array.
                if ((i == 0 || mask.Texels[i] != mask.Texels[i - 1]) && regions.Add(mask.Texels[i]))
                {
                    board.DoFillColor(new(i % mask.Width, i / mask.Width), Color.Red);
                }
            }

            var painted = board.rtMainPaint.Texels.ToArray();
            // A line texel's alpha says how much black covers the red, so red should be 255 minus
            // that alpha: alpha 100 gives 155. One step of rounding is allowed, and the result
            // must be fully opaque.
            var wrong = painted.Where((paint, i) => paint.A < 255 || Math.Abs(paint.R + lines[i].A - 255) > 1).Count();
            Assert.True(wrong == 0, $"{info.id} has {wrong} texels that are not its lines over red.");
        }
    }

    [Fact]
    public void The_last_picture_of_a_list_longer_than_the_level_table_opens_as_itself()
    {
        using var app = AtList();
        var pictures = LevelParseFillColor.main.listGuanka;
        // Copies of the first picture push the last one beyond the highest index of the level
        // table. Opening it must use the picture's own index, not one cut to the table's size.
        pictures.InsertRange(0, Enumerable.Repeat(pictures[0], LevelManager.main.maxGuankaNum));

        app.Find<UILevelFillColor>().GotoGame(pictures.Count - 1);

        using var last = LoadTexture.LoadFromAsset(pictures[^1].pic)!.Copy();
        app.Settle().AssertPainting(last.GetRawBytes());
    }

    [Fact]
    public void Undo_retraces_every_fill_also_on_a_continued_picture_until_all_is_cleared()
    {
        using var app = AtWhale();
        var bare = app.Painting();
        // The green fill is saved and the picture reopened with BtnContinue, so the undo steps
        // below start from a stored painting and not from bare paper.
        app.Paint(Body, Color.Green).Save().Tap("BtnBack").TapCell(0).Tap("BtnContinue").Tap("BtnTools");
        Stack<byte[]> before = [];
        foreach (var (spot, colour) in new[] { (Body, Color.Red), (Sky, Color.Blue), (Body, Color.Black), (Body, Color.Blue) })
        {
            // The state is kept before the fill, so the top of the stack is what the next undo has
            // to restore.
            before.Push(app.Painting());
            app.Paint(spot, colour);
        }

        while (before.TryPop(out var earlier))
        {
            app.Tap("BtnUndo").AssertPainting(earlier);
        }

        // Clearing also drops the history: an undo straight after it leaves the paper bare. The
        // line below shows that undo works again for a new fill.
        app.Paint(Sea, Color.Red).Paint(Sea, Color.Blue).Tap("BtnClear").Tap("BtnYes").Tap("BtnUndo").AssertPainting(bare);
        app.Paint(Body, Color.Red).Tap("BtnUndo").AssertPainting(bare);
    }

    [Fact]
    public void A_tap_goes_by_the_lines_as_drawn_though_the_paint_reaches_under_their_rim()
    {
        using var app = AtWhale();
        var board = app.Board();
        // The mask is read from the asset because it holds the lines as drawn, whereas the paint
        // may reach a little under them.
        using var drawn = LoadTexture.LoadFromAsset(Whale.picmask)!;
        var row = Enumerable.Range((int)(Body.Y * drawn.Height) * drawn.Width, drawn.Width).ToArray();
        // Finds the first line texel with a free texel to its left. Skipping the first index keeps
        // that neighbour in the same row.
        var rim = row.Skip(1).First(i => IsLine(drawn.Texels[i]) && !IsLine(drawn.Texels[i - 1]));
        var bare = app.Painting();

        board.DoFillColor(TexelOf(rim, drawn), Color.Red);
        app.AssertPainting(bare);
        // One texel to the left is outside the line, so the same call now has to paint.
        board.DoFillColor(TexelOf(rim - 1, drawn), Color.Red);
        Assert.NotEqual(bare, app.Painting());
    }

    [Fact]
    public void Opening_a_picture_again_costs_less_than_one_copy_of_its_texels()
    {
        using var app = AtList();
        // Four bytes for a texel: 1024 * 768 * 4 = 3,145,728, or 3072 KB.
        var copy = 1024 * 768 * 4;

        // An upper bound, so the middle of three openings: one run a round.
        var bytes = Allocation.Most(() => app.TapCell(0).TapPicture(Body).PressBack().Tap("BtnNo"), runs: 1);

        Assert.True(bytes < copy, $"Opening the picture again allocated {bytes / 1024} KB; a copy is {copy / 1024} KB.");
    }

    /// <summary>
    /// Three pixels of movement still count as a tap and four as a drag, so the rows sit on either
    /// side of the limit.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_finger_that_slips_a_little_fills_and_one_that_goes_further_pans(int pixels, bool fills)
    {
        using var app = AtWhale();
        // Rounded to whole pixels so that the distance dragged is exactly the number given.
        var start = Vector2.Round(app.OnScreen(Body));
        var before = app.OnScreen(Sky).X;

        app.Drag(start, start + new Vector2(pixels, 0));

        Assert.Equal(fills, app.Board().IsHaveStartDraw());
        // Sky is a fixed spot of the picture, so its shift on screen is the pan: none for a tap,
        // the full distance for a drag.
        Assert.Equal(fills ? 0 : pixels, app.OnScreen(Sky).X - before, 0.01);
    }

    [Fact]
    public void Two_fingers_and_the_wheel_zoom_about_their_place_within_limits_and_never_fill()
    {
        using var app = AtWhale();
        var (board, point) = (app.Board(), app.OnScreen(Body));
        var fit = board.scaleGamePicNormal;

        // Spreading the fingers from 50 to 100 doubles the scale and one wheel step adds a factor
        // of 1.25, which makes 2.5 together.
        app.Host.Pinch(point, 50, 100).Wheel(point, 1);
        Assert.Equal(fit * 2.5, board.scaleGamePic, 0.001);
        Assert.True(Vector2.Distance(point, app.OnScreen(Body)) < 1);
        Assert.False(board.IsHaveStartDraw());

        // Choosing a colour and filling must leave the zoom and the place alone, so the fill shows
        // under the same screen point.
        app.Tap("BtnColor").TapCell(0).TapPicture(Body);
        Assert.Equal(fit * 2.5, board.scaleGamePic, 0.001);
        Assert.Equal(Color.Red, app.ScreenColourAt(point));

        app.Host.Wheel(point, 100);
        Assert.Equal(GameFillColor.MAX_MULTI_TOUCH_SCALE, board.scaleGamePic);
        // Zooming out stops at the fitted scale, just as zooming in stopped at the constant above.
        app.Host.Pinch(point, 400, 1);
        Assert.Equal(fit, board.scaleGamePic);
        // Zooms in again first, so the check below can tell that a resize returns the picture to
        // its fitted scale.
        app.Host.Wheel(point, 3);
        Assert.Equal(fit, app.Resize(800, 600).Board().scaleGamePic, 0.001);
    }

    [Fact]
    public void The_eyedropper_takes_paint_but_not_bare_paper_and_never_fills()
    {
        using var app = AtWhale().Paint(Sky, Color.Blue).Paint(Sea, Color.Green).Tap("BtnStraw");
        var painting = app.Painting();

        // Body is still bare paper, so the colour last used, green, stays. The tool also stays on,
        // since the next tap picks up the blue without pressing the button again.
        Assert.Equal(Color.Green, app.TapPicture(Body).Board().colorFill);
        Assert.Equal(Color.Blue, app.TapPicture(Sky).Find("BtnColor/Bg").Require<Image>().Color);
        app.AssertPainting(painting);

        // The second press of the button puts the tool away, so this tap fills Body with the blue
        // that was picked.
        Assert.Equal(Color.Blue, app.Tap("BtnStraw").TapPicture(Body).ShownAt(Body));
    }

    [Theory]
    [InlineData("draw")]
    [InlineData("mask")]
    public void A_damaged_picture_leaves_an_empty_board_that_can_be_left(string folder)
    {
        using var app = AtWhale(new() { Files = { [$"{Pictures}/{folder}/Whale.png"] = "not a picture" } });

        // Goes through tapping, undo, clearing, saving and leaving, since each of them must cope
        // with a board that has no picture.
        app.Tap(Screen.Size / 2).Tap("BtnUndo").Tap("BtnClear").Tap("BtnYes").Save().PressBack();

        // The same warning may come more than once, so repeats are dropped; the one left must name
        // the damaged file.
        Assert.Contains($"{folder}/Whale.png", Assert.Single(app.Warnings.Distinct()));
        Assert.True(app.Shows<UILevelFillColor>());
    }

    [Fact]
    public void The_fill_shader_reaches_the_last_texel_and_paints_over_white_paper()
    {
        using Texture mask = new(7, 5), picture = new(7, 5), target = new(7, 5);
        // The whole mask has the colour chosen by ColorMask below and the picture is bare paper,
        // so all 35 texels, including the last row and column, must become pure blue.
        mask.Recolour(_ => new(1, 2, 3));
        picture.Recolour(_ => LinePicture.Paper);
        var material = new Material(new FillColorShader());
        material.Set(FillColorShader.TexMask, mask);
        material.Set(FillColorShader.TexPic, picture);
        material.Set(FillColorShader.ColorMask, Color.FromBytes(1, 2, 3));
        material.Set(FillColorShader.ColorFill, Color.Blue);

        picture.BlitTo(target, material);

        Assert.All(target.Texels.ToArray(), texel => Assert.Equal(new Texel(0, 0, 255), texel));
    }

    /// <summary>
    /// Black alone is not enough: a texel with less alpha than the limit belongs to the soft edge
    /// and is not treated as line.
    /// </summary>
    private static bool IsLine(Texel texel) => texel is { R: 0, G: 0, B: 0, A: >= LinePicture.LineAlpha };

    /// <summary>
    /// Turns an index counted row by row into column and row; the integer division drops the
    /// remainder, so at width 1024 index 1030 is (6, 1).
    /// </summary>
    private static Vector2 TexelOf(int index, Texture picture) => new(index % picture.Width, index / picture.Width);
}
