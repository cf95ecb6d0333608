namespace Ombrix.Game;

public sealed class LevelFillColorViewController()
    : ScreenController<LevelFillColorViewController, UILevelFillColor>("UILevelFillColor");

/// <summary>The pictures to choose from, two in a row, and the way to the gallery.</summary>
public sealed class UILevelFillColor : UIGuankaBase
{
    private const int PicturesInRow = 2;

    /// <summary>In landscape one row would fill the screen, so the list is shown smaller, with wider cards.</summary>
    private const float ZoomInLandscape = 0.56f, CardShape = 4f / 3;

    public UITableViewControllerBase list = null!;

    public void OnClickBtnHistory() => controller?.naviController?.Push(HistoryViewController.main);

    public void GotoGame(int idx)
    {
        LevelManager.main.gameLevel = idx;
        controller?.naviController?.Push(GameFillColorViewController.main);
    }

    public void OnCellItemDidClick(UICellItemBase item) => GotoGame(item.index);

    public override void LayOut()
    {
        var zoom = Device.isLandscape ? ZoomInLandscape : 1;
        var room = list.frameParent.Size / zoom;
        list.Transform.LocalScale = new(zoom, zoom, 1);
        list.Transform.Size = room with { X = MathF.Min(room.X, AppSceneBase.main.sizeCanvas.X * CardShape) };
        base.LayOut();
    }

    protected override void OnCreate() => list.Show(LevelParseFillColor.main.listGuanka, MeasureRow, OnCellItemDidClick);

    protected override void OnStart()
    {
        base.OnStart();
        OnUIDidFinish();
    }

    private static (int OneCellNum, int HeightCell) MeasureRow(float listWidth)
    {
        var (total, height) = (LevelParseFillColor.main.listGuanka.Count, (int)(AppSceneBase.main.sizeCanvas.X / PicturesInRow));
        Log.Verbose($"uiguanka total:{total} oneCellNum={PicturesInRow} heightCell={height}");
        return (PicturesInRow, height);
    }
}

/// <summary>One line picture on a white card.</summary>
public sealed class UILevelCellItemFillColor : UICellItem<ColorItemInfo>
{
    public UIImage imageBg = null!;

    protected override void Show(ColorItemInfo info)
    {
        // A picture that is missing must not leave the one that the item showed before.
        imageBg.visible = TextureCache.main.Load(info.pic) is not null;
        imageBg.UpdateImage(info.pic);
    }
}
