namespace Ombrix.Shell;

/// <summary>Whether buttons that lead to ads and other apps are on show.</summary>
public static class HomeOffers
{
    /// <summary>They wait for the store's review, and the desktop game has nothing behind them.</summary>
    public static bool HasVideos => AppVersion.appCheckHasFinished && !BuildFlags.Current.IsDesktopGame;

    /// <summary>The home screen is free of them on the Google Play channels as well.</summary>
    public static bool HasPromotions => HasVideos && !(Common.isAndroid && Config.main.isGP);

    /// <summary>Says that a video could not be played.</summary>
    public static void ShowMessageBox() => ViewAlertManager.main.ShowByKeys(
        "MessageBoxTitleVideo", "MessageBoxMsgVideo", "MessageBoxYesVideo", "MessageBoxNoVideo", "MessageBoxVideo");
}
