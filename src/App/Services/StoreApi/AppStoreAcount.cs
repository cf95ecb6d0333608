using System.Text.Json.Nodes;

namespace Ombrix.Services;

/// <summary>The developer accounts of each store with their credentials. A missing or broken file holds no accounts.</summary>
public sealed class AppStoreAcount
{
    public const string Type_ClientId = "ClientId";
    public const string Type_ClientSecret = "ClientSecret";
    public const string Type_password = "password";
    public const string Type_API_KEY_ID = "API_KEY_ID";
    public const string Type_API_USER_ID = "API_USER_ID";
    public const string Type_teamID = "teamID";
    public const string Type_CertificateID = "CertificateID";

    private readonly JsonNode? rootJson =
        JsonUtil.Parse(FileUtil.ReadStringAuto("ConfigDataCommon/appstore/AppStoreAcount.json"));

    public static AppStoreAcount main => PerRun.Get<AppStoreAcount>();

    /// <summary>One credential of the store's first account of that name; empty when there is none.</summary>
    public string GetAcountInfo(string store, string name, string type) => JsonUtil.GetString(
        JsonUtil.GetArray(rootJson, store).FirstOrDefault(account => JsonUtil.GetString(account, "name") == name), type);
}
