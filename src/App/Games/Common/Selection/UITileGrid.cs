namespace Ombrix.Game;

/// <summary>Square tiles in the middle of their parent. They scroll only when it is too low for them.</summary>
public sealed class UITileGrid : UITableViewControllerBase
{
    /// <summary>
    /// A row holds as many tiles as fill the canvas's width without being larger than <paramref name="maxSide"/>.
    /// </summary>
    public void ShowTiles(IReadOnlyList<object> entries, int maxSide, OnUICellItemClickDelegate onClick) =>
        Show(entries, _ => Rows.OfSquares(maxSide)(AppSceneBase.main.sizeCanvas.X), onClick);

    /// <summary>Centres a last row that is not full.</summary>
    public override TableCell GetCellForRow(TableView table, int row)
    {
        var cell = (UICellBase)base.GetCellForRow(table, row);
        var filled = Math.Min(oneCellNum, totalItem - row * oneCellNum);
        foreach (var (position, tile) in cell.listItem.Index())
        {
            tile.Transform.AnchoredPosition = new((position - (filled - 1) / 2f) * (tile.width + ItemGap), 0);
        }

        return cell;
    }

    public override void LayOut()
    {
        base.LayOut();
        var spare = MathF.Max(0, frameParent.Height - numRows * heightCell);
        Transform.SizeDelta = Transform.SizeDelta with { Y = -spare };
    }
}
