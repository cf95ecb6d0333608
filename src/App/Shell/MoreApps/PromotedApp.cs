namespace Ombrix.Shell;

/// <summary>The way from a promoted app's picture to its page in this build's store.</summary>
public static class PromotedApp
{
    /// <summary>Opens an entry of a list, in a children's app after the parent gate. Without such an entry, nothing.</summary>
    public static void Open(IReadOnlyList<ItemInfo> listApp, int idx)
    {
        if (listApp.ElementAtOrDefault(idx) is { } app)
        {
            Log.Verbose($"ShowParentGate idx={idx}");
            ParentGateViewController.main.index = idx;
            ParentGateViewController.main.Guard(() => GotoAppUrl(app));
        }
    }

    private static void GotoAppUrl(ItemInfo app)
    {
        Log.Verbose("OnUIParentGateDidCloseAppCenter");
        var store = AppVersion.OwnStore;
        AppVersion.main.GotoToAppstoreApp(store, app.id, AppVersion.MarketPackageOf(store), app.url);
    }
}
