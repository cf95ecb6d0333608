/*
 * Takes a tapped tile to its screen: the tap stores the tile's position in indexClick, and Open
 * leads on to GotoNext, for an ad place by way of ShowAlertAdVideo. GotoNext makes the place
 * current in LevelManager before it asks PrepareNextScreen what to push, so an override can choose
 * by the current place. Subclasses alter the route through Open and PrepareNextScreen.
 */
namespace Ombrix.Game;

/// <summary>A picture tile for each place.</summary>
public class UIPlaceController : UIPlaceBase, IBackKeyHandler
{
    public UITileGrid tableView = null!;

    /// <summary>How long after its start the screen counts as ready.</summary>
    protected virtual float ReadySeconds => 1;

    private static int TileSide => Common.appType switch
    {
        AppType.PINTU or AppType.FILLCOLOR or AppType.PAINT => 400,
        AppType.WORDCONNECT => 360,
        _ => 512,
    };

    public void OnBackKey() => OnClickBtnBack();

    public void OnClickBtnBack()
    {
        AudioPlay.main.PlayBtnSound();
        controller?.naviController?.Pop();
    }

    public void OnCellItemDidClick(UICellItemBase item)
    {
        if (!item.IsLock())
        {
            // Set before Open, because both of its branches end in GotoNext with this position.
            indexClick = item.index;
            Open(LevelManager.main.ParsePlaceList()[indexClick]);
        }
    }

    public void ShowParentGate() => ParentGateViewController.main.Ask();

    public override void GotoNext(int idx)
    {
        LevelManager.main.placeLevel = idx;
        LevelManager.main.ParseGuanka();
        AudioPlay.main.PlayBtnSound();
        if (controller is { } from)
        {
            from.naviController?.Push(PrepareNextScreen(from));
        }
    }

    protected virtual void Open(PlaceInfo place)
    {
        if (place.isAd)
        {
            // Calls GotoNext itself, before the video is requested, so the next screen doesn't
            // wait for the ad.
            ShowAlertAdVideo();
        }
        else
        {
            GotoNext(indexClick);
        }
    }

    /// <summary>The screen that the current place leads to.</summary>
    protected virtual UIViewController PrepareNextScreen(UIViewController from)
    {
        if (Common.appType == AppType.STICKER)
        {
            return GameViewController.main;
        }

        // A toController set on this screen wins over the level screen, which is told the place
        // only when it is the one to be shown.
        if (from.toController is null)
        {
            GuankaViewController.main.indexPlace = LevelManager.main.placeLevel;
        }

        var next = from.toController ?? GuankaViewController.main;
        next.fromController = from;
        return next;
    }

    protected override void OnCreate()
    {
        tableView.cellItemPrefab =
            UI.FindTemplate<UICellItemBase>(AppCommon.PREFAB_PLACE_CELL_ITEM_APP, AppCommon.PREFAB_PLACE_CELL_ITEM_COMMON)!;
        tableView.ShowTiles(LevelManager.main.ParsePlaceList(), TileSide, OnCellItemDidClick);
    }

    protected override void OnStart()
    {
        base.OnStart();
        OnUIDidFinish(ReadySeconds);
    }
}
