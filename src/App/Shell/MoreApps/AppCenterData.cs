namespace Ombrix.Shell;

/// <summary>Where the lists of the maker's other apps are kept. A children's app promotes children's apps only.</summary>
public sealed class AppCenterData
{
    public static AppCenterData main => PerRun.Get<AppCenterData>();

    public string urlHomeGame => AddressOf(UIHomeAppCenter.ListFile);

    public string urlMoreGame =>
        AddressOf(Config.main.APP_FOR_KIDS ? "applist_moreapp_kids.json" : "applist_moreapp_minigame.json");

    public string urlGame => AddressOf(UIGameAppCenter.AD_JSON_FILE);

    private static string AddressOf(string file) => Endpoints.Address(Host.CloudStorage, $"/ombrix/app_center/{file}");
}
