namespace Ombrix.Services;

/// <summary>The addresses of this app's pages in the stores; empty where the store's host is not set.</summary>
internal static class StorePages
{
    public static string Ios(string appId) =>
        Endpoints.Address(Host.IosStore, $"/{(IPInfo.isInChina ? "cn" : "us")}/app/id{appId}");

    public static string Xiaomi() => Endpoints.Address(Host.XiaomiStore, $"/details?id={Common.GetAppPackage()}");

    public static string TaptapReview(string appId) => Endpoints.Address(Host.TaptapStore, $"/app/{appId}/review");

    /// <summary>Where the user rates the app in a store.</summary>
    public static string Rating(string source, string appId) => source switch
    {
        Source.APPSTORE => Ios(appId),
        Source.TAPTAP => TaptapReview(appId),
        Source.XIAOMI => Xiaomi(),
        Source.HUAWEI => Endpoints.Address(Host.HuaweiStore, $"/app/C{appId}"),
        _ => "",
    };
}
