namespace Ombrix.UIKit;

/// <summary>One row of a list, with the views of its entries from left to right.</summary>
public sealed class UICellBase : TableCell
{
    public readonly List<UICellItemBase> listItem = [];

    /// <summary>The number of entries in the whole list.</summary>
    public int totalItem;

    public int rowIndex;
    public int oneCellNum;

    public void AddItem(UICellItemBase item) => listItem.Add(item);

    public UICellItemBase GetItem(int idx) => listItem[idx];

    public void ClearAllItem()
    {
        listItem.ForEach(item => item.Destroy());
        listItem.Clear();
    }

    /// <summary>Shows this row's entries. Items past the end of the list stay, with their content hidden.</summary>
    public void UpdateItem(IReadOnlyList<object> list)
    {
        Log.Verbose($"UICellBase UpdateItem count={listItem.Count}");
        foreach (var (position, item) in listItem.Index())
        {
            (item.index, item.totalItem) = (position + rowIndex * oneCellNum, totalItem);
            item.ShowContent(item.index < totalItem);
            if (item.index < totalItem)
            {
                item.UpdateItem(list);
                LayoutQueue.BeforeDraw(item);
            }
        }
    }
}
