/*
 * Fills the level screen with tiles and opens the level that is tapped. OnCreate finds the tile
 * template, sets the title, has the levels parsed and then hands them to the grid with
 * OnCellItemDidClick as the tap handler. A tap on an unlocked tile may show an ad and then goes to
 * GotoGame. In a web build the title waits for the language table to be requested first.
 */
using Ombrix.AdKit.AdConfig;

namespace Ombrix.Game;

/// <summary>A tile for each level of the current place; those after the next one to win are locked.</summary>
public sealed class UIGuankaController : UIGuankaBase
{
    private const float ReadySeconds = 0.5f;

    public UIText textTitle = null!;
    public UITileGrid tableView = null!;

    private static int DefaultTileSide =>
        Common.appType is AppType.PINTU or AppType.FILLCOLOR or AppType.PAINT or AppType.XIEHANZI ? 400 : 192;

    public void OnCellItemDidClick(UICellItemBase item)
    {
        if (item.IsLock())
        {
            return;
        }

        // The ad is not waited for: the level opens straight after, whatever becomes of it.
        if (GameLevelParse.main.listGuanka.ElementAtOrDefault(item.index) is { isAd: true })
        {
            ShowAd();
        }

        GotoGame(item.index);
    }

    public void GotoGame(int idx)
    {
        // Set before the push, so that the game being opened finds the chosen level.
        LevelManager.main.gameLevel = idx;
        if (GuankaViewController.main.toController is { } game)
        {
            controller?.naviController?.Push(game);
        }
        else
        {
            GameManager.main.GotoGame(controller);
        }
    }

    public void ShowParentGate() => ParentGateViewController.main.Ask();

    /// <summary>
    /// The reply's arguments are ignored; the callback only prompts another try at the title.
    /// </summary>
    public override void PreLoadDataForWeb() =>
        new HttpRequest((_, _, _) => OnGetLanguageFileDidFinish()).Get(HttpRequest.GetWebUrlOfAsset(Language.PlaceTablePath));

    protected override void OnCreate()
    {
        var tile = tableView.cellItemPrefab = UI.FindTemplate<UICellItemBase>(
            AppCommon.PREFAB_GUANKA_CELL_ITEM_APP, AppCommon.PREFAB_GUANKA_CELL_ITEM_APPCommon,
            AppCommon.PREFAB_GUANKA_CELL_ITEM_COMMON)!;
        if (Common.isWeb)
        {
            PreLoadDataForWeb();
        }
        else
        {
            OnGetLanguageFileDidFinish();
        }

        // Must come before ShowTiles, which is given the parsed list.
        LevelManager.main.ParseGuanka();
        // A tile template with a positive height sets the side; otherwise it is 400 or 192,
        // depending on the app type.
        var side = tile.GetCellHeight() is > 0 and var wanted ? wanted : DefaultTileSide;
        tableView.ShowTiles(GameLevelParse.main.listGuanka, side, OnCellItemDidClick);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Log.Verbose($"uiguanka total:{tableView.totalItem} oneCellNum={tableView.oneCellNum} heightCell={tableView.heightCell}");
        OnUIDidFinish(ReadySeconds);
    }

    /// <summary>A video, or on a phone without a key for videos an interstitial.</summary>
    private static void ShowAd()
    {
        var key = AdConfig.main.GetAdKey(DataAd.main.mainSource, AdConfigParser.SOURCE_TYPE_VIDEO);
        if (Common.isAndroid && (Common.BlankString(key) || key == AdInfo.NoKey))
        {
            AdKitCommon.main.InitAdInsert();
            AdKitCommon.main.ShowAdInsert(AdKitCommon.AlwaysRate);
        }
        else
        {
            AdKitCommon.main.ShowAdVideo(onResult: null);
        }
    }

    /// <summary>Sets the title, once the places' names are at hand.</summary>
    private void OnGetLanguageFileDidFinish()
    {
        Log.Verbose($"LevelManager.main.placeTotal={LevelManager.main.placeTotal} idx={LevelManager.main.placeLevel}");
        // A web reply can arrive after the screen is gone, hence the check that it is alive.
        if (this.IsAlive() && LevelManager.main.currentPlace is { } place)
        {
            Log.Verbose($"LevelManager info.title={place.title}");
            // The title may itself be a text key or only the tail of one: for "zoo", the keys
            // "zoo" and "STR_PLACE_zoo" are tried in turn, then STR_GUANKA is used.
            textTitle.keyText = new[] { place.title, $"STR_PLACE_{place.title}" }
                .FirstOrDefault(Language.main.IsContainsKey, "STR_GUANKA");
        }
    }
}
