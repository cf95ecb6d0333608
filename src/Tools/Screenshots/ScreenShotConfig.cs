namespace Ombrix.Tools;

/// <summary>One page of the screenshot maker.</summary>
/// <param name="isRealGameUI">Whether the whole screen is captured, and not only what the camera sees.</param>
public sealed record ShotItemInfo(UIViewController controller, bool isRealGameUI = true);

/// <summary>Which screens the store is shown: the game four times, played for a while, and then the home.</summary>
public sealed class ScreenShotConfig
{
    /// <summary>The ring has far less room than the crate.</summary>
    private const int TapsPerRingTap = 10;

    private static readonly (int Level, int Taps)[] GamePages = [(0, 100), (0, 120), (0, 150), (2, 100)];

    public int GetTotalPage() => GamePages.Length + 1;

    /// <summary>Also makes the app ready for the page: it closes the pop-ups, and sets the level and the length of play.</summary>
    public ShotItemInfo GetPage(ScreenShotInfo device, int page) => new(device.name switch
    {
        ScreenDeviceInfo.DEVICE_NAME_ICON => IconViewController.main.For(device),
        ScreenDeviceInfo.DEVICE_NAME_AD => AdHomeViewController.main.For(device),
        ScreenDeviceInfo.DEVICE_NAME_COPY_RIGHT_HUAWEI => CopyRightViewController.main.For(device),
        _ => PrepareScreen(page),
    });

    private static UIViewController PrepareScreen(int page)
    {
        AppSceneBase.main.OnCloseAllPopView();
        if (page < 0 || page >= GamePages.Length)
        {
            return HomeViewController.main;
        }

        var (level, taps) = GamePages[page];
        LevelManager.main.gameLevel = level;
        GameData.main.autoClickCount = Config.main.appKeySubType == "Zuma" ? taps / TapsPerRingTap : taps;
        return GameViewController.main;
    }
}
