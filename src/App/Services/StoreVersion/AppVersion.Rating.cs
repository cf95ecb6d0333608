namespace Ombrix.Services;

/// <param name="item">The store that was chosen; null when a rating page is about to open.</param>
public delegate void OnUICommentDidClickDelegate(ItemInfo? item);

// The ways to the stores' rating pages and app pages.
public sealed partial class AppVersion
{
    public const string PACKAGE_APPSTORE_HUAWEI = "com.huawei.appmarket";
    public const string PACKAGE_APPSTORE_XIAOMI = "com.xiaomi.market";
    public const string PACKAGE_APPSTORE_GP = "com.android.vending";
    public const string PACKAGE_APPSTORE_TAPTAP = "com.taptap.market";

    public OnUICommentDidClickDelegate? callBackCommentClick;

    /// <summary>
    /// The store that this build's links lead to: the channel's where that has pages of its own, else the generic one.
    /// </summary>
    public static string OwnStore =>
        Common.isAndroid && MarketPackageOf(Config.main.channel).Length > 0 ? Config.main.channel : Source.APPSTORE;

    /// <summary>The package of a store's own Android app; empty when it has none.</summary>
    public static string MarketPackageOf(string source) => source switch
    {
        Source.HUAWEI => PACKAGE_APPSTORE_HUAWEI,
        Source.XIAOMI => PACKAGE_APPSTORE_XIAOMI,
        Source.TAPTAP => PACKAGE_APPSTORE_TAPTAP,
        _ => "",
    };

    /// <summary>Whether <see cref="GotoComment"/> leads anywhere: to a store's own app, or to an address that is set.</summary>
    public bool HasRatingPage => HasOwnApp(OwnStore) || WebAddress.IsWeb(GetUrlOfComment(OwnStore));

    public string GetUrlOfComment(string source) => StorePages.Rating(source, Config.main.appId);

    /// <summary>Opens the rating page of the build's own store.</summary>
    public void GotoComment() => GotoOwnPage(OwnStore, GetUrlOfComment(OwnStore));

    /// <summary>Rating, with a choice of store when the app is sold in several. It passes the parent gate.</summary>
    public void OnComment()
    {
        if (Config.main.listAppStore is [var onlyStore])
        {
            ParentGateViewController.main.Guard(() => DoComment(onlyStore));
        }
        else if (Config.main.listAppStore.Count > 1)
        {
            CommentViewController.main.callBackClick = OnUICommentDidClick;
            CommentViewController.main.Show();
        }
    }

    /// <summary>Opens the store's page of a newer version, if there is one. It passes the parent gate.</summary>
    public void GotoUpdate()
    {
        if (appNeedUpdate && !Common.BlankString(strUrlAppstore))
        {
            ParentGateViewController.main.Guard(() => WebAddress.Open(strUrlAppstore));
        }
    }

    public void OnUICommentDidClick(ItemInfo? item) => callBackCommentClick?.Invoke(item);

    /// <summary>Opens the rating page of the store that the item's source names.</summary>
    public void DoComment(ItemInfo info)
    {
        var page = StorePages.Rating(info.source, Config.main.GetAppIdOfStore(info.source));
        if (page.Length == 0)
        {
            Log.Verbose("strUrlComment is Empty");
        }
        else
        {
            callBackCommentClick?.Invoke(null);
            Log.Verbose($"strUrlComment::{WebAddress.Redact(page)}");
        }

        GotoOwnPage(info.source, page);
    }

    /// <summary>Opens an app's page: on Android in the store's own app, else at the address, if that is a web address.</summary>
    public void GotoToAppstoreApp(string appstore, string appPackage, string marketPkg, string url)
    {
        Log.Verbose($"GotoToAppstoreApp appstore={appstore} appPackage={Outside.Name(appPackage)} marketPkg={marketPkg} "
            + $"url{WebAddress.Redact(url)}");
        if (HasOwnApp(appstore))
        {
            StoreIntent.Start(appPackage, marketPkg);
        }
        else
        {
            WebAddress.Open(url);
        }
    }

    private static bool HasOwnApp(string store) => Common.isAndroid && store != Source.TAPTAP;

    private void GotoOwnPage(string source, string url) =>
        GotoToAppstoreApp(source, Common.GetAppPackage() ?? "", MarketPackageOf(source), url);
}
