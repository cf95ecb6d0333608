namespace Ombrix.Shell;

/// <summary>The way from a promoted app's picture to its page in this build's store.</summary>
public static class PromotedApp
{
    /// <summary>Opens an entry of a list, in a children's app after the parent gate.</summary>
    public static void Open(IReadOnlyList<ItemInfo> listApp, int idx)
    {
        if (Config.main.APP_FOR_KIDS)
        {
            ShowParentGate(listApp, idx);
        }
        else
        {
            GotoAppUrl(listApp, idx);
        }
    }

    private static void ShowParentGate(IReadOnlyList<ItemInfo> listApp, int idx)
    {
        Log.Verbose($"ShowParentGate idx={idx}");
        ParentGateViewController.main.index = idx;
        ParentGateViewController.main.Guard(() => OnUIParentGateDidCloseAppCenter(listApp));
    }

    private static void OnUIParentGateDidCloseAppCenter(IReadOnlyList<ItemInfo> listApp)
    {
        Log.Verbose("OnUIParentGateDidCloseAppCenter");
        GotoAppUrl(listApp, ParentGateViewController.main.index);
    }

    private static void GotoAppUrl(IReadOnlyList<ItemInfo> listApp, int idx)
    {
        if (listApp.ElementAtOrDefault(idx) is { } app)
        {
            var store = AppVersion.OwnStore;
            AppVersion.main.GotoToAppstoreApp(store, app.id, AppVersion.MarketPackageOf(store), app.url);
        }
    }
}
