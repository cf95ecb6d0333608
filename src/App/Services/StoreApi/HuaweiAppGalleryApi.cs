using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Ombrix.Services;

/// <summary>The client of the Huawei store's publishing API. Neither the credentials nor the token are ever logged.</summary>
public sealed class HuaweiAppGalleryApi
{
    /// <summary>Older than any version, and so read as "still in review".</summary>
    public const string VersionInReview = "0.0.0";

    private const string FailedToken = "access_token";
    private const int ReleaseStateOnSale = 0;

    private readonly string ClientId = Read(Credential.HuaweiClientId, AppStoreAcount.Type_ClientId);
    private readonly string ClientSecret = Read(Credential.HuaweiClientSecret, AppStoreAcount.Type_ClientSecret);
    private Task<string>? accessToken;
    private string appVersion = "";

    public static HuaweiAppGalleryApi main => PerRun.Get<HuaweiAppGalleryApi>();

    /// <summary>The token, asked for once in a run; a placeholder that the API refuses when that failed.</summary>
    public Task<string> GetTokenAsync()
    {
        Log.Verbose("Task start");
        return accessToken ??= RequestToken();
    }

    public async Task GetToken()
    {
        Log.Verbose("Task ExecuteAsync before");
        await GetTokenAsync();
        Log.Verbose("Task ExecuteAsync end");
    }

    /// <summary>The version to compare with the running one. Later calls answer what is known and refresh it behind.</summary>
    public async Task<string> GetVersion(string appId)
    {
        var request = RequestVersion(appId, await GetTokenAsync());
        if (appVersion.Length == 0)
        {
            await request;
        }
        else
        {
            request.Forget();
        }

        return appVersion;
    }

    private static string Read(Credential setting, string type) => Endpoints.Get(setting) is { Length: > 0 } value
        ? value
        : AppStoreAcount.main.GetAcountInfo(Source.HUAWEI, Config.main.GetAppStoreAcount(Source.HUAWEI), type);

    private async Task<string> RequestToken()
    {
        var url = Endpoints.Address(Host.HuaweiApi, "/api/oauth2/v1/token");
        Log.Verbose($"HuaweiAppGalleryApi GetToken url={WebAddress.Redact(url)}");
        var grant = new JsonObject
        {
            ["grant_type"] = "client_credentials",
            ["client_id"] = ClientId,
            ["client_secret"] = ClientSecret,
        };
        var answer = await Send(HttpMethod.Post, url, grant.ToJsonString());
        if (JsonUtil.GetString(answer, "access_token") is { Length: > 0 } token)
        {
            return token;
        }

        Log.Verbose("HuaweiAppGalleryApi OnRequestFinishedToken fail");
        return FailedToken;
    }

    private async Task RequestVersion(string appId, string token)
    {
        var url = Endpoints.Address(Host.HuaweiApi, "/api/publish/v2/app-info" + WebAddress.Query(("appId", appId)));
        var answer = await Send(HttpMethod.Get, url, "", ("client_id", ClientId), ("Authorization", $"Bearer {token}"));
        Log.Verbose("Task HuaweiAppGalleryApi OnRequestFinishedVersion");
        var appInfo = JsonUtil.GetJsonData(answer, "appInfo");
        if (!int.TryParse(JsonUtil.GetString(appInfo, "releaseState"), out var releaseState))
        {
            appVersion = VersionInReview;
            Log.Verbose("Task HuaweiAppGalleryApi OnRequestFinishedVersion fail");
            return;
        }

        Log.Verbose(
            $"Task HuaweiAppGalleryApi version str={Outside.Answer(JsonUtil.JsonOf(answer), "versionNumber", "releaseState")}");
        Log.Verbose($"  HuaweiAppGalleryApi version releaseState={releaseState}");
        var version = JsonUtil.GetString(appInfo, "versionNumber") is { Length: > 0 } number ? number : "1.0.0";
        var isRunningVersion = VersionText.Compare(version, Common.GetAppVersion()) == 0;
        appVersion = isRunningVersion && releaseState != ReleaseStateOnSale ? VersionInReview : version;
        Log.Verbose($"Task  HuaweiAppGalleryApi version={Outside.Name(appVersion)}");
    }

    /// <summary>
    /// The parsed body of a good answer. The start waits for two requests in a row, so each gets half the time.
    /// </summary>
    private static async Task<JsonNode?> Send(HttpMethod method, string url, string body, params (string, string)[] headers)
    {
        var answer = await WebClient.main.SendAsync(url, Prepare, WebClient.main.Patience / 2);
        return answer is { IsSuccess: true } ? JsonUtil.Parse(answer.Body) : null;

        void Prepare(HttpRequestMessage request)
        {
            request.Method = method;
            request.Content = new StringContent(body, Encoding.UTF8, new MediaTypeHeaderValue("application/json"));
            foreach (var (name, value) in headers)
            {
                request.Headers.Add(name, value);
            }
        }
    }
}
