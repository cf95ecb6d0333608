/*
 * Checks the cover flow: which cells exist for a position, how a drag settles, how a ring wraps,
 * and the geometry of its layouts. Most tests on cells use Flow, which builds a view of a given
 * length with a window of nine cells, and Cell, which finds the cell that shows a record. The
 * geometry tests call a layout directly, with no view around it. The last two run the real scene,
 * where keys, taps and drags move the flow and a pick at the middle of the screen tells which
 * cover is in front.
 */
using Ombrix.Tools;
using static Ombrix.Tests.UIKit.Stage;

namespace Ombrix.Tests.UIKit;

public class CoverFlowTests
{
    /// <summary>
    /// With nine cells the window reaches four records to each side: 6 to 14 around 10. In a ring
    /// it goes on past the ends, so around 1 it runs from 17 over 19 and 0 to 5. A ring of four
    /// records shows each of them once, although the window has room for more.
    /// </summary>
    [Theory]
    [InlineData(false, 20, 10, "6 7 8 9 10 11 12 13 14")]
    [InlineData(false, 20, 2, "0 1 2 3 4 5 6 7 8 9")]
    [InlineData(false, 20, 18, "10 11 12 13 14 15 16 17 18 19")]
    [InlineData(false, 3, 2, "0 1 2")]
    [InlineData(false, 0, 0, "")]
    [InlineData(true, 20, 1, "0 1 2 3 4 5 17 18 19")]
    [InlineData(true, 4, 3, "0 1 2 3")]
    [InlineData(true, 0, 0, "")]
    public void Cells_exist_for_the_window_alone_and_are_recycled(bool wraps, int count, int current, string expected)
    {
        using var app = TestApp.Blank();
        var flow = Flow(app, 20, wraps);

        // Replaces the 20 records that Flow began with, so cells of the old data must be reused or
        // put away.
        flow.Data = QuadCell.QuadCellData.Series(count, [Color.Red], 1);
        flow.m_layout!.CurrentIndex = current;
        app.Step();

        // Sorted as numbers, because the test is about which records are shown and not about their
        // order in the scene.
        Assert.Equal(expected, string.Join(' ', app.Texts().Select(int.Parse).Order()));
        // Holds even for no records at all: the cells are kept for reuse, and their number follows
        // the window, not the data.
        Assert.InRange(Scene.FindAll<UICellCover>().Count, 9, 10);
    }

    /// <summary>
    /// Zero or a negative number of cells still leaves one. A current index beyond the data ends at
    /// the last record, so 25 of 20 shows 19.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 10, "10")]
    [InlineData(false, -5, 10, "10")]
    [InlineData(false, -5, 25, "19")]
    [InlineData(true, -5, 3, "3")]
    public void A_flow_asked_for_no_cells_or_fewer_shows_the_current_one(bool wraps, int cells, int current, string expected)
    {
        using var app = TestApp.Blank();
        var flow = Flow(app, 20, wraps);
        flow.m_layout!.m_maxCells = cells;

        flow.Data = QuadCell.QuadCellData.Series(20, [Color.Red], 1);
        flow.m_layout.CurrentIndex = current;
        app.Step();

        Assert.Equal(expected, string.Join(' ', app.Texts()));
    }

    /// <summary>
    /// The index is rounded first, with halves going to the even number (2.5 to 2, 3.5 to 4), and
    /// then brought into range. Without wrapping 10.6 becomes 11 and is held at 9; in a ring of ten
    /// 9.6 becomes 10, which is 0, and -1.4 becomes -1, which is 9.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, 2)]
    [InlineData(false, 3.5f, 4)]
    [InlineData(false, -0.6f, 0)]
    [InlineData(false, 10.6f, 9)]
    [InlineData(true, -1.4f, 9)]
    [InlineData(true, 9.6f, 0)]
    public void A_drag_settles_on_a_record(bool wraps, float index, int expected)
    {
        using var app = TestApp.Blank();
        var flow = Flow(app, 10, wraps);
        flow.m_layout!.CurrentIndex = index;

        flow.StopDrag();

        Assert.Equal(expected, flow.m_layout.CurrentIndex);
    }

    [Fact]
    public void In_a_ring_only_the_cell_at_the_seam_jumps()
    {
        using var app = TestApp.Blank();
        var flow = Flow(app, 7, wraps: true);
        // Looks the cell up again on each call, because a cell may show another record after a
        // move.
        float XOf(int index) => Cell(flow, index).Transform.Position.X;
        // Around 0 the seven records lie from -3 to 3, so record 4 is at the left end and record 3
        // at the right end.
        var (left, right) = (XOf(4), XOf(3));

        flow.StepLeft();
        // Two frames are enough for record 3 to cross the seam to the left end, while record 6 is
        // still on its way from its old place to the middle.
        app.Step(2);
        Assert.Equal(left, XOf(3), 0.001f);
        Assert.InRange(XOf(6), left, -1);
        app.Settle();

        Assert.Equal(0, XOf(6), 0.001f);
        Assert.Equal(right, XOf(2), 0.001f);
    }

    /// <summary>
    /// The angle is 90 degrees times the offset, held at 90 on either side, and the depth falls
    /// from 1 to 0. Covers further out follow at 0.2 each: 1.2 along for one place, 1.6 for three.
    /// On a phone "along" is y.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(0.5f, 0.5f, 0.5f, 45)]
    [InlineData(1, 1.2f, 0, 90)]
    [InlineData(-3, -1.6f, 0, -90)]
    public void Covers_turn_away_along_the_long_side_of_the_screen(float offset, float along, float depth, float angle)
    {
        using var app = TestApp.Blank(new() { Phone = true });
        var layout = new CoverFlowLayout();

        AssertNear(along, depth, new(layout.Position(offset, 0).Y, layout.Position(offset, 0).Z));
        AssertNear(angle, 0, layout.EulerAngle(offset, 0).XY());
    }

    [Theory]
    [InlineData(4, 5)]
    [InlineData(9, 13)]
    [InlineData(16, 21)]
    [InlineData(30, 21)]
    public void A_carousel_leaves_a_gap_at_the_back_of_its_ring(int cells, int places)
    {
        using var app = TestApp.Blank();
        var layout = new CarouselFlowLayout();

        // Sets the angle between places, which Position then uses. Only the number of cells
        // matters here, so they can be null.
        layout.PreLayout([], [.. Enumerable.Repeat<iCollectionViewCell>(null!, cells)], dragging: false);

        // Nine cells get 13 places, 360 / 13 = 27.7 degrees apart, which leaves four places empty.
        // From 16 cells on the ring stays at 21 places.
        Assert.Equal(Math.Tau / places, layout.Angle, 1e-9);
        AssertNear(0, 0, new(layout.Position(0, 0).X, layout.Position(0, 0).Z));
        // A point on a circle of radius 10 whose front is at the origin: the sine gives x, and the
        // depth grows from 0 as the cover turns to the back.
        AssertNear(10 * MathF.Sin(MathF.Tau / places), 10 - 10 * MathF.Cos(MathF.Tau / places),
            new(layout.Position(1, 0).X, layout.Position(1, 0).Z));
    }

    /// <summary>
    /// The spread covers both directions together: 20 allows -10 to 9, and 2 leaves no whole degree
    /// but 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0)]
    [InlineData(-2, 0, 0)]
    [InlineData(20, -10, 9)]
    public void Sheets_are_tilted_by_whole_degrees_and_scattered_alike_each_time(float spread, int least, int most)
    {
        using var app = TestApp.Blank();
        List<object> records = [.. Enumerable.Range(0, 40).Select(_ => new object())];
        // Takes each of the 40 sheets once on either side of the front.
        float[] Tilts(MessyPaperFlowLayout layout) =>
            [.. Enumerable.Range(0, 40).SelectMany(i => new[] { layout.RotationAngle(1, i), layout.RotationAngle(-1, i) })];
        var (first, second) = (new MessyPaperFlowLayout(), new MessyPaperFlowLayout());
        first.m_rotationOffsetScale = second.m_rotationOffsetScale = spread;

        first.PreLayout(records, [], dragging: false);
        // A second layout with the same records must tilt every sheet as the first did, or a pile
        // would look different each time it is built.
        second.PreLayout(records, [], dragging: false);

        Assert.All(Tilts(first), tilt => Assert.True(tilt == MathF.Round(tilt) && tilt >= least && tilt <= most));
        Assert.Equal(Tilts(first), Tilts(second));
        Assert.Equal(0, first.RotationAngle(0, 3));
        // A sheet straightens as it comes to the front: full tilt one place away, half of it
        // midway, none at 0.
        Assert.Equal(first.RotationAngle(1, 3) / 2, first.RotationAngle(0.5f, 3));
    }

    [Theory]
    [InlineData(0, "covers", 1)]
    [InlineData(1, "carousel", 1)]
    [InlineData(2, "papers", 1)]
    [InlineData(3, "pile", 0)]
    public void Every_geometry_draws_and_answers_keys_taps_and_drags(int tab, string name, int tapped)
    {
        using var app = TestApp.Boot(CoverFlowScene);
        var flow = app.Find<UICollectionView>();
        var middle = Screen.Size / 2;
        // Casts into the scene at the middle of the screen, so it tells what is really in front
        // and not what the flow believes.
        int InFront() => Input.Pick(middle)!.Value.Object.Require<UICellCover>().Index;

        app.Host.PressKey(Key.Right).PressKey(Key.Right).PressKey(Key.Right).PressKey(Key.Right);
        // The four steps were made before the change of tab, so the checks below also show that a
        // new geometry keeps the current record and its dot.
        app.Tap(app.Find<UISegment>().GetItem(tab)!.Object).Snapshot($"coverflow-{name}");
        Assert.Equal(4, InFront());
        Assert.Equal(4, app.Find<UIScrollViewDot>().indexSel);

        // In the pile this tap leaves record 4 in front, hence the 0 in its row; in the others it
        // brings record 5 forward.
        app.Tap(HeadlessHost.MiddleOf(Cell(flow, 5).Object));
        Assert.Equal(4 + tapped, InFront());

        // Two eighths of the screen count, after the little that it takes to begin.
        app.Drag(middle, middle - new Vector2(300, 0));
        Assert.Equal(6 + tapped, InFront());
    }

    [Fact]
    public void On_a_phone_every_geometry_stands_along_the_long_side()
    {
        using var app = TestApp.Boot(CoverFlowScene with { Phone = true });
        var flow = app.Find<UICollectionView>();
        app.Host.PressKey(Key.Right).PressKey(Key.Right);

        foreach (var (tab, name) in new[] { "covers", "carousel", "papers", "pile" }.Index())
        {
            app.Tap(app.Find<UISegment>().GetItem(tab)!.Object).Snapshot($"coverflow-{name}");
            Assert.Equal(2, Input.Pick(Screen.Size / 2)!.Value.Object.Require<UICellCover>().Index);
        }

        app.Tap(app.Find<UISegment>().GetItem(0)!.Object);
        var (front, next) = (HeadlessHost.MiddleOf(Cell(flow, 2).Object), HeadlessHost.MiddleOf(Cell(flow, 3).Object));
        // The neighbour must lie more above or below the front cover than beside it, since the
        // phone is taller than wide.
        Assert.True(Math.Abs(next.Y - front.Y) > Math.Abs(next.X - front.X));
        app.Tap(next);
        Assert.Equal(3, Input.Pick(Screen.Size / 2)!.Value.Object.Require<UICellCover>().Index);
    }

    /// <summary>
    /// Throws if no cell shows the record, or if two do.
    /// </summary>
    private static iCollectionViewCell Cell(UICollectionView flow, int index) => flow.m_cells.Single(cell => cell.Index == index);

    private static UICollectionView Flow(TestApp app, int count, bool wraps)
    {
        var view = Template.Copy(UI.FindTemplate<UICoverFlow>(nameof(UICoverFlow))!, null, it => it.m_numberOfCells = count);
        // Set before the first frames run, so that the flow is laid out with the window of nine
        // from the beginning.
        var layout = view.Object.Require<CoverFlowLayout>();
        (layout.m_wrap, layout.m_maxCells) = (wraps, 9);
        app.Step(2);
        return view.m_coverFlow;
    }

    /// <summary>
    /// Gives a new setup on each use; the phone test changes its copy through "with".
    /// </summary>
    private static AppSetup CoverFlowScene => new()
    {
        Build = BuildFlags.ToolPlayer,
        Tools = new DeveloperTools(),
        Adjust = options => options with { Scenes = ["Scene/CoverFlowScene"] },
    };
}
