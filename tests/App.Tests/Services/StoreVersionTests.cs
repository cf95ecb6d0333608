using static Ombrix.Tests.Services.ServiceSetup;

namespace Ombrix.Tests.Services;

public sealed class StoreVersionTests : IDisposable
{
    public enum Outcome { InReview, Passed, HasUpdate }

    private const string PlayPage = """ds:6 ,"9.9" AF_initDataCallback({key: 'ds:7', data:function(){return [null,"1.9","x"]}""";
    private const string TokenPath = "/api/oauth2/v1/token";
    private const string AppInfoPath = "/api/publish/v2/app-info";
    private const string Token = """{"access_token":"t0ken-value"}""";

    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("xiaomi", "/AppVersion", "1.10", Outcome.Passed)]
    [InlineData("xiaomi", "/AppVersion", "1.9\n", Outcome.InReview)]
    [InlineData("xiaomi", "/AppVersion", "1.11", Outcome.HasUpdate)]
    [InlineData("xiaomi", "/AppVersion", "<html>Log in to this network</html>", Outcome.Passed)]
    [InlineData("xiaomi", "/AppVersion", Fails, Outcome.Passed)]
    [InlineData("xiaomi", "/AppVersion", Stalls, Outcome.Passed)]
    [InlineData("taptap", "/AppVersion_taptap", "2.0", Outcome.HasUpdate)]
    [InlineData("taptap", "/AppVersion_taptap", "Not found", Outcome.Passed)]
    [InlineData("gp", "/store/apps/details", PlayPage, Outcome.InReview)]
    [InlineData("gp_aab", "/store/apps/details", "AF_initDataCallback({key: 'ds:7' data:function() ,\"1.0", Outcome.Passed)]
    [InlineData("gp_aab_noad", "/store/apps/details", HangsUp, Outcome.Passed)]
    public void The_published_version_decides_the_review(string channel, string path, string answer, Outcome outcome)
    {
        using var app = Start(OnAndroid(channel).WithVersion("1.10"));
        server.Serve(path, Answer(answer));

        Assert.Equal(outcome, OutcomeOf(app.CheckStore()));
        Assert.Equal(path, Assert.Single(server.Requests).Path);
    }

    [Fact]
    public void On_xiaomi_the_review_ends_with_the_ad_free_days_and_for_good()
    {
        using var app = Start(OnAndroid("xiaomi"));
        server.Serve("/AppVersion", "0.9");
        Assert.Equal(Outcome.InReview, OutcomeOf(app.CheckStore()));
        Assert.Equal("/AppVersion?type=get&channel=xiaomi&appid=0", server.Requests[0].Target);

        app.Machine.Now += TimeSpan.FromDays(2);
        Assert.Equal(Outcome.Passed, OutcomeOf(app.Restart().CheckStore()));

        app.Machine.Now -= TimeSpan.FromDays(2);
        Assert.Equal(Outcome.Passed, OutcomeOf(app.Restart().CheckStore()));
    }

    [Theory]
    [InlineData("1.0", """{"results":[]}""", Outcome.InReview)]
    [InlineData("1.0.0", "[not json", Outcome.InReview)]
    [InlineData("1.1", Fails, Outcome.Passed)]
    [InlineData("1.1", """{"results":[{"version":"1.2","trackViewUrl":"file:///etc/passwd"}]}""", Outcome.HasUpdate)]
    public void On_ios_only_a_first_version_stays_in_review_without_an_answer(string version, string answer, Outcome outcome)
    {
        using var app = Start(new AppSetup { Build = new(TargetSystem.IOS) }.WithVersion(version));
        server.Serve("/cn/lookup", Answer(answer));

        Assert.Equal(outcome, OutcomeOf(app.CheckStore()));
        Assert.Contains("iPhone", server.Requests[0].Header("User-Agent"));
        Assert.Equal("", AppVersion.main.strUrlAppstore);
    }

    [Theory]
    [InlineData(Token, """{"appInfo":{"versionNumber":"1.2","releaseState":0}}""", Outcome.Passed)]
    [InlineData(Token, """{"appInfo":{"versionNumber":"1.2","releaseState":1}}""", Outcome.InReview)]
    [InlineData(Token, """{"appInfo":{"versionNumber":"1.3","releaseState":1}}""", Outcome.HasUpdate)]
    [InlineData(Token, """{"appInfo":{"releaseState":0}}""", Outcome.InReview)]
    [InlineData(Token, """{"appInfo":{"versionNumber":"1.2","releaseState":"soon"}}""", Outcome.InReview)]
    [InlineData(Token, """{"appInfo":{"versionNumber":"\uD800","releaseState":0}}""", Outcome.InReview)]
    [InlineData(Token, "<html>", Outcome.InReview)]
    [InlineData("""{"access_token":"two\nlines"}""", Fails, Outcome.InReview)]
    [InlineData("[]", Fails, Outcome.InReview)]
    [InlineData(Stalls, Stalls, Outcome.InReview)]
    public void On_huawei_the_version_is_in_review_until_the_api_says_otherwise(string token, string info, Outcome outcome)
    {
        // The verbose log quotes the answer.
        using var app = Start(OnAndroid("huawei").WithVersion("1.2") with { Verbose = true });
        server.Serve(TokenPath, Answer(token));
        server.Serve(AppInfoPath, Answer(info));

        Assert.Equal(outcome, OutcomeOf(app.CheckStore()));
    }

    [Fact]
    public void The_publishing_api_gets_the_configured_accounts_credentials_and_nobody_else_does()
    {
        const string Accounts = """
            { "huawei": [{ "name": "other", "ClientId": "wrong" }, { "name": "ombrix", "ClientId": "id-42" }] }
            """;
        using var app = Start((OnAndroid("huawei") with { Verbose = true })
            .WithFile("Resources/ConfigDataCommon/appstore/AppStoreAcount.json", Accounts)
            .WithSetting(Credential.HuaweiClientSecret, "s3cret"));
        server.Serve(TokenPath, Token);

        app.CheckStore();

        var (grant, question) = (server.Requests[0], server.Requests[1]);
        Assert.Equal("""{"grant_type":"client_credentials","client_id":"id-42","client_secret":"s3cret"}""", grant.Body);
        Assert.Equal(("POST", "GET"), (grant.Method, question.Method));
        Assert.Equal(("id-42", "Bearer t0ken-value"), (question.Header("client_id"), question.Header("Authorization")));
        app.AssertKeptSecret("id-42", "s3cret", "t0ken-value");
    }

    [Fact]
    public void After_its_review_huawei_also_asks_the_version_server_for_an_update()
    {
        using var app = Start(OnAndroid("huawei").Reviewed());
        server.Serve("/AppVersion_taptap", "1.1");

        Assert.Equal(Outcome.HasUpdate, OutcomeOf(app.CheckStore()));
        Assert.Equal([TokenPath, AppInfoPath, "/AppVersion_taptap"], server.Requests.Select(request => request.Path));
    }

    [Theory]
    [InlineData("""{"version":"1.1","update_note":{"cn":"New fruit"}}""", Outcome.HasUpdate, true)]
    [InlineData("""{"version":"0.9"}""", Outcome.InReview, false)]
    [InlineData("<html>", Outcome.Passed, false)]
    public void A_page_from_the_web_view_is_read_as_a_version_file(string page, Outcome outcome, bool hasNote)
    {
        using var app = Start(OnAndroid("huawei"));
        AppVersion.main.appVersionBase = AppVersionHuawei.main;

        Android.SendMessage(AppSceneBase.ObjectName, "OnWebViewDidFinish", page);

        Assert.Equal(outcome, OutcomeOf(app.Step()));
        Assert.Equal(hasNote ? "New fruit" : Language.main.GetString("AppVersion_MSG_UpdateNote"), AppVersion.main.strUpdateNote);
    }

    [Theory]
    [InlineData("huawei", "com.huawei.appmarket")]
    [InlineData("xiaomi", "com.xiaomi.market")]
    [InlineData("gp", "Any store")]
    public void Rating_opens_the_stores_own_app(string channel, string store)
    {
        using var app = Start(OnAndroid(channel));

        AppVersion.main.GotoComment();

        Assert.Contains($"{store}\nmarket://details?id=com.ombrix.playbox.pad", app.Texts());
        Assert.Empty(app.Machine.OpenedUrls);
    }

    [Fact]
    public void Only_web_addresses_reach_the_browser()
    {
        using var app = Start(OnAndroid("taptap").WithSetting(Host.TaptapStore, "store.test"));

        AppVersion.main.GotoComment();
        foreach (var url in (string[])["", "file:///etc/passwd", "/bin/sh", "javascript:alert(1)", "--help", "http://a.test/b c"])
        {
            AppVersion.main.GotoToAppstoreApp("taptap", "other.app", "", url);
        }

        Assert.Equal(["https://store.test/app/0/review", "http://a.test/b%20c"], app.Machine.OpenedUrls);
    }

    private static Outcome OutcomeOf(TestApp _) =>
        !AppVersion.appCheckHasFinished ? Outcome.InReview : AppVersion.main.appNeedUpdate ? Outcome.HasUpdate : Outcome.Passed;

    private TestApp Start(AppSetup setup) => TestApp.Blank((setup with { Config = new() { ["NO_AD_DAY"] = "2" } })
        .WithHosts(server, Host.VersionService, Host.VersionServer, Host.GooglePlay, Host.IosLookup, Host.HuaweiApi));
}
