using System.Text;
using System.Text.Json.Nodes;
using static Ombrix.Tests.Services.ServiceSetup;

namespace Ombrix.Tests.Services;

public sealed class WebTests : IDisposable
{
    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 2)]
    public void Only_a_phone_with_the_cache_on_fetches_an_address_once(bool isPhone, bool isEnableCache, int requests)
    {
        using var app = TestApp.Blank(isPhone ? OnAndroid() : new());
        var url = server.Serve("/list", "apps") + "?name=小 猫";

        Get(app, url, isEnableCache);
        var second = Get(app, url, isEnableCache);

        Assert.Equal((true, "apps", WasImmediate: requests == 1), second);
        Assert.Equal(requests, server.Requests.Count);

        Get(app.Restart(), url, isEnableCache);
        Assert.Equal(requests + 1, server.Requests.Count);
    }

    [Theory]
    [InlineData(Fails, false, "1.0.0")]
    [InlineData(HangsUp, false, null)]
    [InlineData(Stalls, false, null)]
    [InlineData("", true, "")]
    public void A_bad_or_empty_answer_ends_the_request_and_is_not_cached(string answer, bool isSuccess, string? body)
    {
        using var app = TestApp.Blank(OnAndroid());
        var url = server.Serve("/list", Answer(answer));

        Assert.Equal((isSuccess, body, false), Get(app, url));

        WebClient.main.Patience = TimeSpan.FromSeconds(9);
        server.Serve("/list", "apps");
        Assert.Equal((true, "apps", false), Get(app, url));
    }

    [Theory]
    [InlineData("https://kim:pa55@example.org:8443/pack.zip?v=2", "https://***@example.org:8443/pack.zip?v=2")]
    [InlineData(
        "http://h/p?token=1&access_token=2&API_KEY=3&Password=4&lang=en",
        "http://h/p?token=***&access_token=***&API_KEY=***&Password=***&lang=en")]
    [InlineData(
        "http://h/p?code=1&code_verifier=2&jwt=3&bearer=4&pwd=5&pw=6&sid=7&PHPSESSID=8&otp=9&pin=10&ticket=11&assertion=12",
        "http://h/p?code=***&code_verifier=***&jwt=***&bearer=***&pwd=***&pw=***&sid=***&PHPSESSID=***&otp=***&pin=***"
            + "&ticket=***&assertion=***")]
    [InlineData(
        "http://h/p?SAMLResponse=1;sid=2&&id=7&=8&bare&c2VjcmV0==&page=",
        "http://h/p?SAMLResponse=***;sid=***&&id=7&=***&***&***&***")]
    [InlineData(
        "http://h/p?%50HPSESSID=1&P%48PSESSID=2&api%5Fkey=3&%49D=4",
        "http://h/p?PHPSESSID=***&PHPSESSID=***&api_key=***&ID=4")]
    [InlineData(
        "https://h/cb#access_token=1&token_type=bearer&state=2",
        "https://h/cb#access_token=***&token_type=***&state=***")]
    [InlineData("http://h/p?page=2?token=1#v=3#sid=4&x", "http://h/p?page=2?token=***#v=3#sid=***&***")]
    [InlineData("http://h/p?next=a@evil.test&page=b@evil.test", "http://h/p?next=***&page=b@evil.test")]
    [InlineData("http://h/?kim:pw@h=1&a[0]=2&x.y-z_w=3", "http://h/?***&a[0]=***&x.y-z_w=***")]
    [InlineData("http://a%40b:c%3Ad@x@Real.Host:443/p", "http:***")]
    [InlineData("http://a%40b:c%3Ad@Real.Host:443/p", "http://***@real.host:443/p")]
    [InlineData("HTTPS://user@[::1]:443/p?v=1", "https://***@[::1]/p?v=1")]
    [InlineData("http://h/a/token/b?name=小猫&page=2#top", "http://h/a/token/b?name=***&page=2#***")]
    [InlineData("http://例子.测试/小猫?v=1", "http://例子.测试/%E5%B0%8F%E7%8C%AB?v=1")]
    [InlineData("mailto:kim@example.org?subject=hi&body=x", "mailto:***@example.org?subject=***&body=***")]
    [InlineData("mailto:?subject=hi", "mailto:***")]
    [InlineData("javascript:alert(document.cookie)", "javascript:***")]
    [InlineData("file:///etc/passwd", "file:///etc/passwd")]
    [InlineData("https://h/pack.zip;jsessionid=1?v=2", "https://h/pack.zip;jsessionid=***?v=2")]
    [InlineData("http://h/a;v=2;key=1/b;2;/c/key/pack.zip", "http://h/a;v=2;key=***/b;***;/c/key/pack.zip")]
    [InlineData("/p;sid=1/x.zip?v=2", "/p;sid=***/x.zip?v=2")]
    [InlineData("ftp://kim:pw@h/a?sign=1&v=2#x", "ftp://***@h/a?sign=***&v=2#***")]
    [InlineData("http://h/a%3Fb", "http://h/a%3Fb")]
    [InlineData("/ombrix/app_center/list.json?sign=1&v=2#t=3", "/ombrix/app_center/list.json?sign=***&v=2#t=***")]
    [InlineData("?token=1", "?token=***")]
    [InlineData("http://user:pa ss@host/", "http://***@host/")]
    [InlineData("http://us er:secret@ho st/?token=1", "http:***")]
    [InlineData("https://h:99999/?token=1", "https:***")]
    [InlineData("https://[::1/?token=1", "https:***")]
    [InlineData("kim:secret@host/p", "kim:***")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_logged_address_shows_where_it_goes_and_hides_every_value_and_user(string? address, string shown) =>
        Assert.Equal(shown, WebAddress.Redact(address));

    /// <summary>
    /// A password or a value planted among the characters that change how an address is read: it may show only where the
    /// parser puts it in the host or the path, and the redaction never throws.
    /// </summary>
    [Fact]
    public void A_planted_secret_does_not_survive_any_mix_of_separators_escapes_and_schemes()
    {
        const string Secret = "SECRETX";
        string[] schemes = ["http", "HTTPS", "ftp", "mailto", "file", "ws", ""];
        string[] marks = ["@", ":", "/", "?", "#", "&", ";", "=", "%40", "%3A", "%", "[", "]", "::1", "\\", "'", ".",
            "%2F", "+", "%00", "例", "x", "1", "javascript:", "mailto:", "http://", "//", "PHPSESSID="];
        var dice = new Random(7);
        string Marks() => string.Concat(Enumerable.Range(0, dice.Next(4)).Select(_ => marks[dice.Next(marks.Length)]));
        for (var round = 0; round < 20_000; round++)
        {
            var scheme = schemes[dice.Next(schemes.Length)];
            var address = dice.Next(4) switch
            {
                0 => $"{scheme}://{Marks()}u{Marks()}:{Secret}{Marks()}@{Marks()}host{Marks()}/p{Marks()}",
                1 => $"{scheme}://host{Marks()}/p?{Marks()}tok{Marks()}={Secret}{Marks()}",
                2 => $"{scheme}://host/p{Marks()}#{Marks()}a={Secret}{Marks()}",
                _ => $"{scheme}://{Marks()}{Secret}@host/?x={Marks()}{Secret}",
            };

            // In running text, an escaped slash is a slash, as in JSON.
            AssertHidden(address, WebAddress.Redact(address));
            AssertHidden(address.Replace("\\/", "/"), Outside.Text($"in {address}.").ToString());
        }

        static void AssertHidden(string address, string shown)
        {
            var isWhereItGoes = Uri.TryCreate(address, UriKind.Absolute, out var uri)
                && (uri.Host.Contains(Secret, StringComparison.OrdinalIgnoreCase) || uri.AbsolutePath.Contains(Secret));
            Assert.True(isWhereItGoes || !shown.Contains(Secret), $"{address} is shown as {shown}");
        }
    }

    [Fact]
    public void Of_the_local_files_only_packaged_ones_can_be_fetched()
    {
        using var app = TestApp.Blank(new AppSetup().WithFile("Assets/a.txt", "packaged"));

        Assert.Equal("packaged", Get(app, HttpRequest.GetWebUrlOfAsset("a.txt")).Body);
        Assert.All(
            ["", $"file://{Repo.Root}/README.md", HttpRequest.GetWebUrlOfAsset("../../Playbox.slnx")],
            url => Assert.Equal((false, null, false), Get(app, url)));
    }

    [Fact]
    public void A_late_answer_does_not_reach_a_destroyed_component()
    {
        using var app = TestApp.Blank();
        var url = server.Serve("/list", "apps");
        var listener = new SceneObject().Add<Listener>();
        new HttpRequest(listener.OnAnswer).Get(url);
        listener.Object.DestroyNow();

        Get(app, url);
        Get(app, url);

        Assert.False(listener.HasHeard);
    }

    [Fact]
    public void As_shipped_every_host_and_credential_is_listed_and_blank()
    {
        var shipped = JsonNode.Parse(File.ReadAllText($"{Repo.Content}/Resources/{Endpoints.SettingsFile}"))!.AsObject();
        Enum[] settings = [.. Enum.GetValues<Host>().Cast<Enum>(), .. Enum.GetValues<Credential>().Cast<Enum>()];

        Assert.Equal(settings.Select(Endpoints.VariableOf), shipped.Select(pair => "PLAYBOX_" + pair.Key));
        Assert.All(shipped, pair => Assert.Equal("", (string?)pair.Value));

        var accounts =
            JsonNode.Parse(File.ReadAllText($"{Repo.Content}/Resources/ConfigDataCommon/appstore/AppStoreAcount.json"));
        var credentials =
            accounts!.AsObject().SelectMany(store => store.Value!.AsArray()).SelectMany(account => account!.AsObject());
        Assert.All(credentials.Where(pair => pair.Key != "name"), pair => Assert.Equal("", (string?)pair.Value));
    }

    [Theory]
    [InlineData(Host.IpLookup, null, "https://from-file.test/x")]
    [InlineData(Host.IpLookup, "http://other.test:81/", "http://other.test:81/x")]
    [InlineData(Host.IpLookup, "", "")]
    [InlineData(Host.PackVersionServer, "packs.test", "https://packs.test:8182/x")]
    public void A_host_comes_from_the_environment_else_from_the_file(Host host, string? variable, string address)
    {
        var setup = new AppSetup().WithFile($"Resources/{Endpoints.SettingsFile}", """{ "IP_LOOKUP": "from-file.test" }""");
        using var app = TestApp.Blank(variable is null ? setup : setup.WithSetting(host, variable));

        Assert.Equal(address, Endpoints.Address(host, "/x"));
    }

    [Theory]
    [InlineData("""{"country":"CHINA","city":"ShenZhen","region":"Guangdong"}""", true, true)]
    [InlineData("""{"country":"China"}""", true, false)]
    [InlineData("""{"country":"France","city":"Lyon"}""", false, false)]
    [InlineData("""{"city":"Dongguan"}""", true, false)]
    [InlineData("<html>", true, false)]
    [InlineData(Fails, true, false)]
    [InlineData(Stalls, true, false)]
    public void The_ip_lookup_ends_for_all_who_wait_and_is_remembered(string answer, bool isInChina, bool isNearReviewers)
    {
        using var app = TestApp.Blank(new AppSetup().WithHosts(server, Host.IpLookup));
        Assert.Empty(server.Requests);
        server.Serve("/json", Answer(answer));

        Task[] waiting = [IPInfo.main.GetIpInfoAsync(), IPInfo.main.GetIpInfoAsync()];
        app.WaitUntil(() => waiting.All(task => task.IsCompleted));

        Assert.Equal(isNearReviewers, IPInfo.main.IsHuaweiAppStoreCheck());
        app.Restart();
        Assert.Equal(isInChina, IPInfo.isInChina);
    }

    private static (bool IsSuccess, string? Body, bool WasImmediate) Get(TestApp app, string url, bool isEnableCache = true)
    {
        (bool IsSuccess, byte[]? Data)? answer = null;
        var request = new HttpRequest((_, isSuccess, data) => answer = (isSuccess, data)) { isEnableCache = isEnableCache };
        request.Get(url);
        Assert.Equal(answer is not null, request.isReadFromCatch);
        app.WaitUntil(() => answer is not null);
        var (hasSucceeded, body) = answer!.Value;
        return (hasSucceeded, body is null ? null : Encoding.UTF8.GetString(body), request.isReadFromCatch);
    }

    private sealed class Listener : Component
    {
        public bool HasHeard { get; private set; }

        public void OnAnswer(HttpRequest req, bool isSuccess, byte[]? data) => HasHeard = true;
    }
}
