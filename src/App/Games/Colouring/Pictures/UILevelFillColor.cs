namespace Ombrix.Game;

public sealed class LevelFillColorViewController()
    : ScreenController<LevelFillColorViewController, UILevelFillColor>("UILevelFillColor");

/// <summary>The pictures to choose from, two in a row, and the way to the gallery.</summary>
public sealed class UILevelFillColor : UIGuankaBase
{
    private const int PicturesInRow = 2;

    public UITableViewControllerBase list = null!;

    public void OnClickBtnHistory() => controller?.naviController?.Push(HistoryViewController.main);

    public void GotoGame(int idx)
    {
        LevelManager.main.gameLevel = idx;
        controller?.naviController?.Push(GameFillColorViewController.main);
    }

    protected override void OnCreate() => list.Show(
        LevelParseFillColor.main.listGuanka,
        _ => (PicturesInRow, (int)(AppSceneBase.main.sizeCanvas.X / PicturesInRow)),
        item => GotoGame(item.index));

    protected override void OnStart()
    {
        base.OnStart();
        OnUIDidFinish();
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
