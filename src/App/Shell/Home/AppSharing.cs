namespace Ombrix.Shell;

/// <summary>Telling others about the app, from the home screen or from a game.</summary>
public static class AppSharing
{
    /// <summary>Shows the share platforms, in a children's app after the parent gate.</summary>
    public static void ChoosePlatform(Action<ItemInfo> onChosen)
    {
        // TODO(ShareViewController): inside ParentGateViewController.main.Guard, set ShareViewController.main.callBackClick to onChosen and Show() it
    }

    public static void ShareApp(ItemInfo platform, string titleKey, string detailKey) => Share.main.ShareWeb(
        platform.source, Language.main.GetString(titleKey), Language.main.GetString(detailKey), Config.main.shareAppUrl);
}
