namespace Ombrix.UIKit;

/// <summary>
/// A scrolling list of entries, shown as rows of equal items. Every list screen holds one and calls <see cref="Show"/>.
/// </summary>
public class UITableViewControllerBase : UIView, ITableSource
{
    public const float ItemGap = 10;

    public UICellItemBase cellItemPrefab = null!;
    public UICellBase cellPrefab = null!;
    public TableView tableView = null!;

    /// <summary>The entries.</summary>
    public IReadOnlyList<object> listItem = [];

    public int totalItem, numRows, numInstancesCreated;

    /// <summary>Items per row.</summary>
    public int oneCellNum = 1;

    public int heightCell = 512;
    public OnUICellItemClickDelegate? callbackClick;

    private RowRule? rowRule;
    private Vector2 sizeAtLastUpdate;

    private float ItemWidth => (tableView.Transform.Size.X - (oneCellNum - 1) * ItemGap) / oneCellNum;

    /// <summary>Shows entries, as soon as the list has a width; so this may be called from a creation step.</summary>
    public void Show(IReadOnlyList<object> entries, RowRule rows, OnUICellItemClickDelegate? onClick = null)
    {
        (listItem, rowRule, callbackClick) = (entries, rows, onClick);
        Reload();
        LayoutQueue.BeforeDraw(this);
    }

    /// <summary>Shows the entries again after they have changed.</summary>
    public void Reload() => UpdateTable(isReload: true, isAuto: false);

    /// <summary>
    /// Counts the rows. With <paramref name="isAuto"/> the items are squares of at most <see cref="heightCell"/>.
    /// </summary>
    public void UpdateTable(bool isReload, bool isAuto)
    {
        if (frame.Width <= 0)
        {
            return;
        }

        sizeAtLastUpdate = frame.Size;
        var rule = isAuto ? Rows.OfSquares(heightCell) : rowRule;
        (oneCellNum, heightCell) = rule?.Invoke(frame.Width) ?? (oneCellNum, heightCell);
        oneCellNum = Math.Max(oneCellNum, 1);
        totalItem = listItem.Count;
        numRows = (totalItem + oneCellNum - 1) / oneCellNum;
        Log.Verbose($"uiplace total:{totalItem} oneCellNum={oneCellNum} heightCell={heightCell} width={frame.Width}");

        if (tableView.Source != this)
        {
            tableView.Source = this;
        }
        else if (isReload)
        {
            tableView.Reload();
        }
    }

    public virtual int GetNumberOfRows(TableView table) => numRows;

    public virtual float GetHeightForRow(TableView table, int row) => heightCell;

    public virtual TableCell GetCellForRow(TableView table, int row)
    {
        if (table.GetReusableCell(cellPrefab.ReuseIdentifier) is not UICellBase cell)
        {
            cell = Template.Copy(cellPrefab, table.Rows);
            cell.Object.Name = $"UICellBase{++numInstancesCreated}";
        }

        // A row that was built for another shape of the list needs new items.
        if (cell.oneCellNum != oneCellNum || cell.listItem is not [var first, ..]
            || (first.width, first.height) != (ItemWidth, heightCell))
        {
            cell.ClearAllItem();
            AddCellItem(cell, row);
        }

        (cell.totalItem, cell.rowIndex, cell.oneCellNum) = (Math.Min(totalItem, listItem.Count), row, oneCellNum);
        cell.UpdateItem(listItem);
        return cell;
    }

    public virtual void OnCellItemDidClick(UICellItemBase item) => callbackClick?.Invoke(item);

    public override void LayOut()
    {
        base.LayOut();
        if (rowRule is not null && frame.Size != sizeAtLastUpdate)
        {
            Reload();
        }
    }

    private void AddCellItem(UICellBase cell, int row)
    {
        for (var position = 0; position < oneCellNum; position++)
        {
            cell.AddItem(Template.Copy(cellItemPrefab, cell.Object, item =>
            {
                (item.width, item.height) = (ItemWidth, heightCell);
                (item.index, item.totalItem) = (position + row * oneCellNum, totalItem);
                item.callbackClick = OnCellItemDidClick;
                item.Transform.AnchorMin = item.Transform.AnchorMax = new(0.5f);
                item.Transform.Size = new(item.width, item.height);
                item.Transform.AnchoredPosition = new((position - (oneCellNum - 1) / 2f) * (item.width + ItemGap), 0);
            }));
        }
    }
}
