/*
 * Feeds a table of 100 equal rows and counts the clicks on them. On start the component makes
 * itself the table's source, so Table must be set by then; the table can then ask it for cells
 * copied from Row.
 */
namespace Ombrix.Engine.Tests;

/// <summary>Fills the showcase scene's table and answers its button.</summary>
public sealed class Showcase : Component, ITableSource
{
    public const string ScenePath = "Showcase/Scene";
    public const int RowCount = 100;
    public const float RowHeight = 180;

    public static string Folder => Path.Combine(Repo.Root, "tests", "Engine.Tests", "Fixtures");

    public TableView Table { get; set; } = null!;
    public TableCell Row { get; set; } = null!;
    public Label Title { get; set; } = null!;
    public int RowClicks { get; private set; }

    public int GetNumberOfRows(TableView table) => RowCount;

    public float GetHeightForRow(TableView table, int row) => RowHeight;

    public TableCell GetCellForRow(TableView table, int row)
    {
        // The click handler is added only to a new copy; adding it on reuse too would count one
        // click twice.
        var cell = table.GetReusableCell(Row.ReuseIdentifier)
            ?? Template.Copy(Row, setUp: made => made.Object.GetInChildren<Button>()!.OnClick.Add(() => RowClicks++));
        cell.Object.GetInChildren<Label>()!.Text = $"Row {row} 第{row}行";
        return cell;
    }

    protected override void OnStart() => Table.Source = this;

    private void OnClick() => Title.Text = "Clicked";
}
