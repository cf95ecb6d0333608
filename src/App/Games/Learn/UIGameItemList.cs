/*
 * Fills its table from GameLearnData and writes the tapped row's position to indexItem there
 * before closing, so the opener's close callback already reads the new card. Going back leaves
 * indexItem as it was.
 */
namespace Ombrix.Game;

/// <summary>A pop-up with a row for each flash card. A tap makes that card the current one.</summary>
public sealed class UIGameItemList : UIViewPop
{
    private const int DefaultRowHeight = 192;

    public UITableViewControllerBase tableView = null!;

    public void GotoGame(int idx)
    {
        GameLearnData.main.indexItem = idx;
        Close();
    }

    public void OnCellItemDidClick(UICellItemBase item) => GotoGame(item.index);

    public void OnClickBtnBack() => Close();

    protected override void OnCreate()
    {
        base.OnCreate();
        // A prefab height of 0 or less gives rows of 192; 150 stays 150.
        var height = tableView.cellItemPrefab.GetCellHeight() is > 0 and var wanted ? wanted : DefaultRowHeight;
        Log.Verbose($"uiguanka total:{GameLearnData.main.GetTotal()} oneCellNum=1 heightCell={height}");
        tableView.Show(GameLearnData.main.listItem, Rows.Of(1, height), OnCellItemDidClick);
    }

    protected override void OnStart()
    {
        base.OnStart();
        OnUIDidFinish();
    }
}
