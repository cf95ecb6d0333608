/*
 * Checks the table list: how many squares fit a width, how rows are reused while scrolling, and
 * how they follow a resize or new data. Show puts up the fruit screen, fills its list with
 * numbered entries and notes the title of each entry that is clicked, so a test can compare the
 * taps it made with what came back.
 */
namespace Ombrix.Tests.UIKit;

public class ListTests
{
    /// <summary>
    /// Begins empty for each case, because xUnit creates a new instance of the class for each.
    /// </summary>
    private readonly List<string> clicked = [];

    /// <summary>
    /// 512 is the largest side allowed: 1080 / 512 is above 2, so three squares of 360 share it.
    /// The width is cut to a whole number first, or 1024.5 would need three. There is at least one
    /// item, even if its side is 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 3, 360)]
    [InlineData(1024, 2, 512)]
    [InlineData(1024.5f, 2, 512)]
    [InlineData(300, 1, 300)]
    [InlineData(0.5f, 1, 0)]
    public void Squares_share_the_width(float width, int items, int side) =>
        Assert.Equal((items, side), Rows.OfSquares(512)(width));

    [Fact]
    public void Rows_are_reused_as_the_list_scrolls_and_report_the_entry_that_they_show()
    {
        using var app = SampleScreens.Start();
        var list = Show(app, 100, Rows.Of(3, 400));
        Assert.Equal(
            ["UICellBase1", "UICellBase2", "UICellBase3", "UICellBase4"],
            app.FindAll<UICellBase>().Select(row => row.Object.Name));
        Stage.AssertNear((2048 - 64 - 20) / 3f, 400, app.Find<UIFruitCellItem>().frame.Size);

        app.TapCell(4);
        // Far enough to reach the last of the 34 rows that 100 entries need at three to a row.
        for (var swipe = 0; swipe < 12; swipe++)
        {
            app.Drag(new(512, 50), new(512, 600));
        }

        app.TapCell(99);
        // The last row has places 99 to 101 but only entry 99, so a tap on place 100 must report
        // nothing.
        app.Tap(app.FindAll<UIFruitCellItem>().Single(item => item.index == 100).Object);

        Assert.Equal(["Fruit 4", "Fruit 99"], clicked);
        Assert.Equal("Fruit 99", app.Texts().Where(text => text.StartsWith("Fruit")).Max());
        // Four rows fill the view and one more may be needed while scrolling; the other 29 or so
        // are never created.
        Assert.InRange(list.numInstancesCreated, 4, 5);
    }

    [Theory]
    [InlineData(Look.TabletEnglish, 4, 3)]
    [InlineData(Look.PhoneEnglish, 3, 4)]
    public void The_rows_follow_the_width_and_the_entries(Look look, int items, int itemsWhenTurned)
    {
        using var app = SampleScreens.Start(new(look));
        var list = Show(app, 10, Rows.OfSquares(512));
        app.Snapshot("kit-list");
        Assert.All(app.FindAll<UICellBase>(), row => Assert.Equal(items, row.listItem.Count));

        // Swaps the sides, as turning the device does; the rows must take their new number of
        // items without a reload.
        app.Resize(Screen.Height, Screen.Width);
        Assert.All(app.FindAll<UICellBase>(), row => Assert.Equal(itemsWhenTurned, row.listItem.Count));

        list.listItem = [];
        // The new entries are shown by Reload.
        list.Reload();
        Assert.False(app.Step().Shows<UIFruitCellItem>());
    }

    private UITableViewControllerBase Show(TestApp app, int count, RowRule rows)
    {
        SampleScreens.Stack(FruitListViewController.main);
        // Exists once the fruit screen is on the stack, so the order of these two lines matters.
        var list = app.Find<UITableViewControllerBase>();
        var fruits = Enumerable.Range(0, count).Select(number => new ItemInfo { title = $"Fruit {number}" }).ToList();
        list.Show(fruits, rows, item => clicked.Add(((UIFruitCellItem)item).textTitle.text));
        app.Step();
        return list;
    }
}
