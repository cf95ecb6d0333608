namespace Ombrix.Game;

/// <summary>Square tiles in the middle of their parent. They scroll only when it is too low for them.</summary>
public sealed class UITileGrid : UITableViewControllerBase
{
    private const float SmallestMascot = 256, LargestMascot = 448, MascotGap = 16;
    private const float LargestZoom = 1.5f;

    /// <summary>Stands on the tiles when they leave room for it.</summary>
    public SceneObject objMascot = null!;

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

        // Fewer tiles than one row holds are shown larger.
        var zoom = Math.Clamp((float)oneCellNum / Math.Max(1, totalItem), 1, LargestZoom);
        var height = MathF.Min(frameParent.Height, numRows * heightCell);
        Transform.SizeDelta = Transform.SizeDelta with { Y = height - frameParent.Height };
        Transform.LocalScale = new(zoom, zoom, 1);

        var mascot = MathF.Min(LargestMascot, frameParent.Height - height * zoom - 2 * MascotGap);
        objMascot.Active = mascot >= SmallestMascot;
        Transform.AnchoredPosition = new(0, objMascot.Active ? -mascot / 2 : 0);
        objMascot.Transform.Size = new(MathF.Max(mascot, SmallestMascot));
        objMascot.Transform.AnchoredPosition = new(0, (height * zoom - mascot) / 2 + MascotGap);
    }
}
