/*
 * Gives screens fixed template paths and scene names, and works out a few values from the running
 * app. The paths and names are plain strings that the compiler cannot check, so a moved template
 * or renamed scene needs its constant changed too. The review interval lives in an AppCommon
 * object obtained from PerRun, while the scale and the ad address are computed anew at each read.
 */
namespace Ombrix.Frame;

/// <summary>Template paths, scene names and measures that several screens share.</summary>
public sealed class AppCommon
{
    /// <summary>The placeholder in a language text that <see cref="Language.GetReplaceString"/> fills.</summary>
    public const string STR_LANGUAGE_REPLACE = "xxx";

    public const string PREFAB_UICELLBASE = "Prefab/TableView/UICellBase";
    public const string PREFAB_UISettingCellItem = "Prefab/Setting/UISettingCellItem";
    public const string PREFAB_UILanguageCellItem = "Prefab/Setting/UILanguageCellItem";
    public const string PREFAB_GUANKA_CELL_ITEM_COMMON = "Prefab/Guanka/UIGuankaCellItem";
    public const string PREFAB_GUANKA_CELL_ITEM_APP = "App/Prefab/Guanka/UIGuankaCellItem";
    /// <summary>
    /// This and the two above end in the same name; only the root folder (none, App or AppCommon)
    /// tells them apart.
    /// </summary>
    public const string PREFAB_GUANKA_CELL_ITEM_APPCommon = "AppCommon/Prefab/Guanka/UIGuankaCellItem";
    public const string PREFAB_MOREAPP_CELL_ITEM = "Prefab/MoreApp/UIMoreAppCellItem";
    public const string PREFAB_PLACE_CELL_ITEM_COMMON = "Prefab/Place/UIPlaceCellItem";
    public const string PREFAB_PLACE_CELL_ITEM_APP = "AppCommon/Prefab/Place/UIPlaceCellItem";
    public const string PREFAB_SHOP_CELL_ITEM = "Prefab/Shop/UIShopCellItem";
    public const string PREFAB_SETTING = "Prefab/Setting/UISettingController";
    public const string PREFAB_UIImageText = "Prefab/UIKit/UIImageText";

    public const string NAME_SCENE_PLACE = "PlaceScene";
    public const string NAME_SCENE_GUANKA = "GuankaScene";
    public const string NAME_SCENE_MAIN = "MainScene";
    public const string NAME_SCENE_GAME = "GameScene";
    public const string NAME_SCENE_SETTING = "SettingScene";
    public const string NAME_SCENE_MOREAPP = "MoreAppScene";
    public const string NAME_SCENE_APPSCENE = "AppScene";
    public const string NAME_SCENE_SCREENSHOT = "ScreenShotScene";
    public const string NAME_SCENE_INTRODUCE = "IntroduceScene";

    public const int NO_APPCENTER_DAYS = 1;
    public const int NO_APPVERSION_UPDATE_DAYS = 3;
    public const float HEIGHT_AD_BANNER_CANVAS = 128;

    /// <summary>
    /// The design width in landscape; in portrait the short side is the width. A landscape screen
    /// 1024 wide and a portrait one 768 wide both scale to 0.5.
    /// </summary>
    private const float DesignLongSide = 2048;
    private const float DesignShortSide = 1536;

    /// <summary>
    /// An instance field, so a new AppCommon object starts at 2 again, whatever was set on another.
    /// </summary>
    private int _userCommentDayStep = 2;

    /// <summary>Days of use between two requests for a review.</summary>
    public static int USER_COMMENT_DAY_STEP
    {
        get => PerRun.Get<AppCommon>()._userCommentDayStep;
        set => PerRun.Get<AppCommon>()._userCommentDayStep = value;
    }

    /// <summary>The screen's width against the width that the screens were designed for.</summary>
    public static float scaleBase => Screen.Width / (Device.isLandscape ? DesignLongSide : DesignShortSide);

    /// <summary>Where the maker's server keeps this app's ad configuration.</summary>
    public static string urlAdConfig
    {
        get
        {
            // iOS is tested first, then Windows; everything else counts as Android.
            var system = Common.isiOS ? Source.IOS : Common.isWinUWP ? Source.WIN : Source.ANDROID;
            // With appForPad set on Android this gives ad_config_android_hd.json.
            var file = $"ad_config_{system}{(AppVersion.appForPad ? "_hd" : "")}.json";
            return Endpoints.Address(Host.AdConfigServer, $"/ombrix/quenby/{Common.appType}/{Common.appKeyName}/adconfig/{file}");
        }
    }
}
