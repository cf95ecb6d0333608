/*
 * Checks where layouts put their items: a row, a column and a grid attached to a box, and a loose
 * grid that keeps its own list. Each test builds boxes with the Stage helpers, sets up one layout,
 * lets it run through a frame or a direct call, and compares the centres of the items. Inside a
 * box, positions count from its middle with y upwards, so a row 500 wide runs from -250 to 250.
 */
using static Ombrix.Tests.UIKit.Stage;
using static Ombrix.UIKit.LayOutBase;

namespace Ombrix.Tests.UIKit;

public class ArrangementTests
{
    /// <summary>Three children 100 wide in a row 500 wide, with gaps of 10.</summary>
    [Theory]
    [InlineData("", -110, 0, 110)]
    [InlineData("left", -190, -80, 30)]
    [InlineData("right", -30, 80, 190)]
    [InlineData("reversed", 110, 0, -110)]
    [InlineData("expand", -150, 0, 150)]
    [InlineData("expand across", -110, 0, 110)]
    [InlineData("control", -163.33f, 0, 163.33f)]
    [InlineData("hidden too", -165, -55, 55)]
    public void A_row_lines_up_the_children_that_count(string option, float first, float second, float third)
    {
        using var app = TestApp.Blank();
        var row = Box(500, 200);
        // Takes no part in the layout, so it must keep y 33 and use up no place in the row.
        Box(100, 100, row, y: 33).Add<LayOutElement>().ignoreLayout = true;
        SceneObject[] children = [Box(100, 100, row), Box(100, 100, row), Box(100, 100, row)];
        // Counts only with enableHide: four children need 4 * 100 + 3 * 10 = 430, so the first
        // centre moves from -110 to -215 + 50 = -165.
        Box(100, 100, row).Active = false;

        // A row aligned to a side keeps one gap to the edge: -250 + 10 + 50 = -190. Expanding
        // splits the free 200 into four gaps of 50, and controlling the width makes each child
        // (500 - 4 * 10) / 3 = 153.33 wide.
        row.Add<LayOutHorizontal>(it =>
        {
            it.space = new(10, 0);
            it.align = option switch { "left" => Align.LEFT, "right" => Align.RIGHT, _ => Align.CENTER };
            it.dispLayHorizontal = option == "reversed" ? DispLayHorizontal.RIGHT_TO_LEFT : DispLayHorizontal.LEFT_TO_RIGHT;
            (it.childForceExpandWidth, it.childControlWidth) = (option == "expand", option == "control");
            (it.childForceExpandHeight, it.enableHide) = (option == "expand across", option == "hidden too");
        });
        app.Step();

        Assert.All(children.Zip([first, second, third]), each =>
            AssertNear(each.Second, 0, each.First.Transform.AnchoredPosition));
        AssertNear(option == "control" ? 153.33f : 100, 100, children[0].Transform.Size);
        AssertNear(0, 33, row.Children[0].Transform.AnchoredPosition);
    }

    [Fact]
    public void A_column_of_unequal_children_runs_from_the_top_without_overlap()
    {
        using var app = TestApp.Blank();
        var column = Box(400, 600);
        SceneObject[] children = [Box(100, 200, column), Box(300, 50, column), Box(100, 100, column)];

        // The top edge is at 300 and a gap comes first: 300 - 10 - 100 = 190, then 190 - 100 - 10
        // - 25 = 55.
        var layout = column.Add<LayOutVertical>(it => (it.align, it.space) = (Align.UP, new(0, 10)));
        layout.LayOut();

        Assert.Equal([new(0, 190), new(0, 55), new(0, -30)], children.Select(child => child.Transform.AnchoredPosition));
        AssertNear(0, 55, layout.GetItemPostion(children[1], r: 1, c: 0));
        // Down to row 1 there is a gap before each row, 200 + 50 + 2 * 10; -1 asks for the whole
        // column, 350 + 4 * 10.
        Assert.Equal((270, 390), (layout.GetHeightTotalItem(1), layout.GetHeightTotalItem(-1)));
    }

    /// <summary>Children of 100 x 100 on a grid of 2 rows and 3 columns, in 500 x 320.</summary>
    [Theory]
    [InlineData(Align.CENTER, false, 6, 0, -100, 50)]
    [InlineData(Align.CENTER, false, 6, 5, 100, -50)]
    [InlineData(Align.CENTER, false, 7, 6, -100, -150)]
    [InlineData(Align.CENTER, false, 1, 0, 0, 0)]
    [InlineData(Align.CENTER, true, 6, 0, -150, 70)]
    [InlineData(Align.LEFT, false, 6, 3, -200, 50)]
    [InlineData(Align.UP, false, 6, 0, 50, 110)]
    public void A_grid_fills_row_by_row(Align align, bool expand, int count, int child, float x, float y)
    {
        using var app = TestApp.Blank();
        var grid = Box(500, 320);
        var children = Enumerable.Range(0, count).Select(_ => Box(100, 100, grid)).ToList();

        // Expanding leaves 200 / 4 = 50 between columns and 120 / 3 = 40 between rows, so child 0
        // stands at (-150, 70). A seventh child starts a third row below the two that are centred.
        grid.Add<LayOutGrid>(it =>
            (it.row, it.col, it.align, it.childForceExpandWidth, it.childForceExpandHeight) = (2, 3, align, expand, expand));
        app.Step();

        AssertNear(x, y, children[child].Transform.AnchoredPosition);
    }

    [Fact]
    public void A_loose_grid_fills_from_the_bottom_and_fits_sprites()
    {
        using var app = TestApp.Blank();
        var grid = new LayOut { rect = new(0, 0, 2, 2), row = 2, col = 2, isAutoFitSize = true, itemScaleRatio = 0.8f };
        // Four cells for five items: the fifth must stay at x -9, where it started.
        Enumerable.Range(0, 5).ToList().ForEach(_ => grid.AddItem(Box(1, 1, x: -9)));
        grid.GetItem(0)!.Add<SpriteDrawer>().SlicedSize = new(2, 1);

        grid.LayOutItem();

        Assert.Equal(
            [new(0.5f, 0.5f), new(1.5f, 0.5f), new(0.5f, 1.5f), new(1.5f, 1.5f), new(-9, 0)],
            grid.listItem.Select(obj => obj.Transform.AnchoredPosition));
        // The sprite of 2 x 1 fits a 1 x 1 cell at scale 0.5, and the ratio 0.8 makes that 0.4.
        AssertNear(0.4f, 0.4f, grid.GetItem(0)!.Transform.LocalScale.XY());
    }
}
