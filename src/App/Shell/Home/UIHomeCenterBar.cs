/*
 * Decides at creation which game buttons are shown, fits the grid to their number, and turns
 * clicks into pushes on the navigation stack. OnCreate asks Offered for the buttons and hides the
 * other games; UIHomeMerge reads HasOneGame to place the bar. The place of the levels and the
 * screen to open next are written to shared objects before the push.
 */
namespace Ombrix.Shell;

/// <summary>The merge home's games. Which are offered depends on the app, the store and the store's review.</summary>
public sealed class UIHomeCenterBar : UIView
{
    /// <summary>The place whose stored levels the matching and the colouring game use.</summary>
    private const int SmallGamesPlace = 1;

    /// <summary>The grid's size for one or two games. It is scaled to fill the bar, so these come out larger.</summary>
    private static readonly Vector2 SmallGrid = new(840, 680);

    public UIButton btnMerge = null!, btnLearn = null!, btnZuma = null!, btnMatch = null!, btnFillColor = null!;
    public UIButton btnVideoMerge = null!;
    public LayOutGrid lyGrid = null!;

    /// <summary>
    /// Only visible children count, so the answer holds once OnCreate has hidden the games not on
    /// offer.
    /// </summary>
    public bool HasOneGame => lyGrid.GetChildCount(includeHide: false) == 1;

    private static bool IsRingApp => Config.main.appKeySubType == GameData.GAMAE_ID_ZUMA;

    public void OnClickBtnMerge()
    {
        // With a single place there is nothing to choose, so the game opens directly.
        if (LevelManager.main.placeTotal > 1)
        {
            PlaceViewController.main.toController = GameViewController.main;
            Push(PlaceViewController.main);
        }
        else
        {
            Push(GameViewController.main);
        }
    }

    public void OnClickBtnVideoMerge()
    {
        AdKitCommon.main.ShowAdVideo(OnAdKitCallBack);
    }

    public void OnAdKitCallBack(AdKitCommon.AdType type, AdKitCommon.AdStatus status, string? str)
    {
        // Other ad types and statuses are dropped, so that only a video's success or failure has
        // an effect.
        if (type != AdKitCommon.AdType.VIDEO || status is not (AdKitCommon.AdStatus.SUCCESFULL or AdKitCommon.AdStatus.FAIL))
        {
            return;
        }

        if (status == AdKitCommon.AdStatus.FAIL)
        {
            HomeOffers.ShowMessageBox();
        }
        else if (this.IsAlive())
        {
            // The ad may outlast this view, and a dead view must not push a screen.
            OnClickBtnVideoMergeInteral();
        }
    }

    public void OnClickBtnVideoMergeInteral() => OnClickBtnMerge();

    public void OnClickBtnAdVideo() => AdKitCommon.main.ShowAdVideo(onResult: null);

    public void OnClickBtnLearn() => Push(GameLearnViewController.main);

    public void OnClickBtnGameZuma() => Push(GameZumaViewController.main);

    public void OnClickBtnGameMatch()
    {
        LevelManager.main.placeLevel = SmallGamesPlace;
        GuankaViewController.main.toController = GameMatchViewController.main;
        Push(GuankaViewController.main);
    }

    public void OnClickBtnGameFillColor()
    {
        LevelManager.main.placeLevel = SmallGamesPlace;
        LevelFillColorViewController.main.toController = GameFillColorViewController.main;
        Push(LevelFillColorViewController.main);
    }

    protected override void OnCreate()
    {
        UIButton[] games = [btnMerge, btnZuma, btnFillColor, btnMatch, btnLearn];
        var offered = Offered(games);
        Array.ForEach(games, game => game.Object.Active = offered.Contains(game));
        btnVideoMerge.Object.Active = HomeOffers.HasVideos && !Common.isAndroid;

        // Counted after the hiding above, because hidden buttons are left out.
        var count = lyGrid.GetChildCount(includeHide: false);
        // The root is cut to a whole number and raised by one: 1 to 3 children give a side of 2, 4
        // or 5 give 3. Of these counts, just 1 and 2 pass the test below and get the small grid.
        lyGrid.row = lyGrid.col = (int)MathF.Sqrt(count) + 1;
        if (count <= lyGrid.col)
        {
            lyGrid.Transform.Size = SmallGrid;
        }

        Log.Verbose($"lyGrid row={lyGrid.row} col={lyGrid.col} count={count}");
    }

    private UIButton[] Offered(UIButton[] all)
    {
        // Store screenshots show what the channel's players will get.
        var isForDesktop = BuildFlags.Current.IsDesktopGame || (Common.isMonoPlayer && Config.main.channel == Source.DESKTOP);
        // The editor offers every game whatever the channel, while a ring app on the desktop falls
        // through to the cases below.
        if (Common.isEditor || (isForDesktop && !IsRingApp))
        {
            return all;
        }

        if (Config.main.channel == Source.HUAWEI)
        {
            return AppVersion.appCheckHasFinished ? [btnZuma, btnMerge] : [btnLearn, btnFillColor];
        }

        return [IsRingApp ? btnZuma : btnMerge];
    }

    /// <summary>
    /// Without a controller or a navigation stack the click does nothing.
    /// </summary>
    private void Push(UIViewController screen) => controller?.naviController?.Push(screen);
}
