namespace Ombrix.Game;

// Ads and promotions on a game's screen.
public partial class UIGameBase
{
    public const int GAME_AD_INSERT_SHOW_STEP = 1;
    public const string STR_KEYNAME_VIEWALERT_ADVIDEO_FAIL = "keyname_viewalert_advideo_fail";

    /// <summary>Asks for an interstitial at every <paramref name="step"/>th level, or whatever the level.</summary>
    public void ShowAdInsert(int step, bool isAlwasy)
    {
        GameManager.main.isShowGameAdInsert = isAlwasy || LevelManager.main.gameLevel % Math.Max(step, 1) == 0;
        if (GameManager.main.isShowGameAdInsert)
        {
            AdKitCommon.main.InitAdInsert();
            AdKitCommon.main.ShowAdInsert(AdKitCommon.AlwaysRate);
        }
    }

    public void OnGameWinBase() => OnGameWinBase2(isAlwasyShowAd: false);

    public void OnGameWinBase2(bool isAlwasyShowAd) => ShowAdInsert(GAME_AD_INSERT_SHOW_STEP, isAlwasyShowAd);

    public void ShowAdVideoFailAlert() => ViewAlertManager.main.ShowByKeys(
        "STR_UIVIEWALERT_TITLE_ADVIDEO_FAIL", "STR_UIVIEWALERT_MSG_ADVIDEO_FAIL", "STR_UIVIEWALERT_YES_ADVIDEO_FAIL", no: null,
        STR_KEYNAME_VIEWALERT_ADVIDEO_FAIL);

    /// <summary>Adds the promotion of the maker's other apps, except to a screenshot.</summary>
    public UIView? ShowGameAppCenter() => AddPromotion("UIGameAppCenter");

    /// <summary>Adds the button of the store's game centre, except to a screenshot.</summary>
    public void ShowGameAppCenterOppo() => AddPromotion("UIGameAppCenterOppo")?.LayOut();

    public void OnAdKitFinish(AdKitCommon.AdType type, AdKitCommon.AdStatus status, string? str) =>
        OnGameAdKitFinish(type, status, str);

    /// <summary>Keeps the screen clear of the banner, whose size in pixels comes as "width:height".</summary>
    public virtual void OnGameAdKitFinish(AdKitCommon.AdType type, AdKitCommon.AdStatus status, string? str)
    {
        if (type != AdKitCommon.AdType.BANNER)
        {
            return;
        }

        if (status == AdKitCommon.AdStatus.SUCCESFULL)
        {
            var size = (str ?? "").Split(':', 2);
            var height = (int)(Common.String2Int(size.ElementAtOrDefault(1)) * AdKitCommon.BANNER_HEIGHT_SCALE);
            Log.Verbose($"OnGameAdKitFinish AdBannerDidReceiveAd::w={Common.String2Int(size[0])} h={height}");

            var game = GameManager.main;
            game.heightAdScreen = height + Device.heightSystemHomeBar;
            game.heightAdWorld = Common.ScreenToWorldHeight(mainCam, game.heightAdScreen);
            game.heightAdCanvas = Common.ScreenToCanvasHeigt(AppSceneBase.main.sizeCanvas, game.heightAdScreen);
        }

        LayOut();
    }

    private UIView? AddPromotion(string key) => Device.main.isScreenShot ? null : this.AddOptionalPart<UIView>(key);
}
