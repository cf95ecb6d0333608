namespace Ombrix.Shell;

/// <summary>Telling others about the app, from the home screen, a game or the shop.</summary>
public static class AppSharing
{
    /// <summary>Shows the share platforms, in a children's app after the parent gate.</summary>
    public static void ChoosePlatform(OnUIShareDidClickDelegate onChosen) => ParentGateViewController.main.Guard(() =>
    {
        ShareViewController.main.callBackClick = onChosen;
        ShareViewController.main.Show();
    });

    public static void ShareApp(ItemInfo platform, string titleKey, string detailKey) => Share.main.ShareWeb(
        platform.source, Language.main.GetString(titleKey), Language.main.GetString(detailKey), Config.main.shareAppUrl);
}
