namespace Ombrix.Tools;

/// <summary>One page of the screenshot maker.</summary>
/// <param name="isRealGameUI">Whether the whole screen is captured, and not only what the camera sees.</param>
/// <param name="PlayOnSeconds">How long the automatic run lets the page go on after it has reported that it is ready.</param>
/// <param name="Play">Makes the moves of a game that does not play by itself, once its screen has started.</param>
public sealed record ShotItemInfo(
    UIViewController controller, bool isRealGameUI = true, float PlayOnSeconds = 0, Action? Play = null);

/// <summary>Which screens the store is shown: the game four times, played for a while, and then the home.</summary>
public sealed class ScreenShotConfig
{
    /// <summary>The ring has far less room than the crate.</summary>
    private const int TapsPerRingTap = 10;

    /// <summary>The drop game reports ready after three fifths of its taps, when the crate is still rather empty.</summary>
    private const float FillSeconds = 20;

    private static readonly (int Level, int Taps, float PlayOnSeconds)[] GamePages =
        [(0, 100, FillSeconds), (0, 120, FillSeconds), (0, 150, FillSeconds), (2, 100, 0)];

    public int GetTotalPage() => GamePages.Length + 1;

    /// <summary>Also prepares the app for the page: closes the pop-ups, and sets the level and the length of play.</summary>
    public ShotItemInfo GetPage(ScreenShotInfo device, int page) => device.name switch
    {
        ScreenDeviceInfo.DEVICE_NAME_ICON => new(IconViewController.main.For(device)),
        ScreenDeviceInfo.DEVICE_NAME_AD => new(AdHomeViewController.main.For(device)),
        ScreenDeviceInfo.DEVICE_NAME_COPY_RIGHT_HUAWEI => new(CopyRightViewController.main.For(device)),
        _ => PrepareScreen(page),
    };

    private static ShotItemInfo PrepareScreen(int page)
    {
        AppSceneBase.main.OnCloseAllPopView();
        if (page < 0 || page >= GamePages.Length)
        {
            return new(HomeViewController.main);
        }

        var (level, taps, playOn) = GamePages[page];
        var play = Common.appType == AppType.STICKER ? StickerPages.Prepare(page) : null;
        LevelManager.main.gameLevel = level;
        GameData.main.autoClickCount = Config.main.appKeySubType == GameData.GAMAE_ID_ZUMA ? taps / TapsPerRingTap : taps;
        return new(GameViewController.main, PlayOnSeconds: playOn, Play: play);
    }
}
