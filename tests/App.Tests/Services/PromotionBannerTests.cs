using System.Text.Json.Nodes;
using static Ombrix.Tests.Services.ServiceSetup;

namespace Ombrix.Tests.Services;

public sealed class PromotionBannerTests : IDisposable
{
    private const string ListPath = "/adbanner/ad_list.json";
    private const string Sign = "0123456789abcdef0123456789abcdef";

    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Good_entries_take_turns_and_a_tap_opens_the_one_on_show(bool phone)
    {
        using var app = Start(new AppSetup { Phone = phone, Config = { ["APP_FOR_KIDS"] = false } });
        var banner = Show(List(
            Entry("Farm Friends", detail: "Feed the animals"), 7, new JsonObject { ["title"] = "Broken" },
            Entry(Common.GetAppName()!), Entry("Tablet", package: $"{Common.GetAppPackage()}.pad"), Entry("Nowhere", url: ""),
            Entry("Ocean"), Entry("Local", url: "file:///etc/passwd")));

        app.WaitUntil(() => banner.visible).Settle().Snapshot("promotion-banner");
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            seen.Add(string.Join(':', app.Texts()));
            app.Tap(banner.Object).Host.Step(300, seconds: 0.1f);
        }

        Assert.Equal(["Farm Friends:Feed the animals", "Ocean", "Local", "Farm Friends:Feed the animals"], seen);
        Assert.Equal(["Farm", "Ocea", "Farm"], app.Machine.OpenedUrls.Select(url => url[^4..]));
    }

    [Fact]
    public void A_child_meets_the_gate_and_closing_frees_the_room_for_good()
    {
        using var app = Start(new());
        var banner = Show(List(Entry("Ocean")));

        app.WaitUntil(() => banner.visible).Tap(banner.Object);
        Assert.True(app.Shows<UIParentGate>());
        Assert.Empty(app.PressBack().Machine.OpenedUrls);
        Assert.Equal(100, AdKitCommon.main.heightAdScreen);

        app.Tap("BtnCloseAd").Host.Step(400, seconds: 0.1f);
        banner.LayOut();
        Assert.False(banner.visible);
        Assert.Equal(0, AdKitCommon.main.heightAdScreen);
    }

    [Theory]
    [EveryLook]
    public void A_servers_titles_and_details_stay_inside_the_banner_and_clear_of_its_close_button(Look look)
    {
        using var app = Start(new(look));
        const int Wide = 640, Narrow = 200, High = 200;
        var farm = string.Concat(Enumerable.Repeat("Farm ", 100));
        (string Name, string Text, int Width)[] cases =
            [.. OutsideTexts.All.Select(text => (text.Key, text.Value, Wide)), ("a picture too narrow for words", farm, Narrow)];
        var banner = Show(List([.. cases.Select((each, i) =>
            Entry($"App {i} {each.Text}", each.Text, pic: Picture("HomeBgH", each.Width, High)))]));

        foreach (var (name, text, width) in cases)
        {
            app.WaitUntil(() => banner.textDetail.Text == text && banner.imageBg.Texture?.Width == width && banner.visible);
            if (name == "all at once")
            {
                app.Snapshot("promotion-banner-outside-text", banner.textTitle, banner.textDetail);
            }

            OutsideTexts.AssertShownInside(
                app, name, banner.Object, [banner.textTitle, banner.textDetail], banner.btnClose.Object, banner.imageIcon.Object);
            app.Host.Step(300, seconds: 0.1f);
        }
    }

    [Theory]
    [InlineData(Fails)]
    [InlineData(HangsUp)]
    [InlineData("<html>")]
    [InlineData("""{ "app": 3 }""")]
    [InlineData("no picture")]
    public void Without_a_list_or_a_picture_the_banner_stays_hidden(string row)
    {
        using var app = Start(new() { Verbose = true });
        var entry = Entry("Ocean");
        entry["pic"] = server.Serve("/bad.png", row);
        var banner = Show(row == "no picture" ? List(entry) : Answer(row));

        app.WaitUntil(() => row == "no picture"
            ? banner.imageIcon.Texture is not null
            : app.Lines.Any(line => line.Text.StartsWith("UIAdBanner OnHttpRequestFinished"))).Settle();

        Assert.False(banner.visible);
        Assert.Equal($"{ListPath}?sign={Sign}&t=1700000000", server.Requests[0].Target);
        app.AssertKeptSecret(Sign);
    }

    private static LoopbackAnswer List(params JsonNode[] entries) =>
        new(new JsonObject { ["app"] = new JsonArray(entries) }.ToJsonString());

    private TestApp Start(AppSetup setup) => TestApp.Blank(setup.WithHosts(server, Host.CloudStorage)
        .WithSetting(Credential.PromotionSign, Sign).WithSetting(Credential.PromotionSignTime, "1700000000"));

    private UIAdBanner Show(LoopbackAnswer list)
    {
        server.Serve(ListPath, list);
        return UI.Instantiate(UI.FindTemplate<UIAdBanner>(UIAdBanner.PREFAB_UIAdBanner)!, DataApp.main.mainCanvas.Object);
    }

    private JsonObject Entry(
        string title, string? detail = null, string package = "com.example.other", string? url = null, string? pic = null) =>
        new()
        {
            ["title"] = title,
            ["detail"] = detail,
            ["pic"] = pic ?? Picture("HomeBgH", 640, 110),
            ["icon"] = Picture("AppIcon", 256, 256),
            ["PACKAGE"] = new JsonObject { ["ios"] = package },
            ["APPID"] = new JsonObject(),
            ["URL"] = new JsonObject { ["ios"] = url ?? $"https://store.example/{title[..4]}" },
        };

    /// <summary>The lower part of one of the app's own pictures.</summary>
    private string Picture(string key, int width, int height)
    {
        var whole = TextureCache.main.LoadByKey(key)!;
        var part = whole.Crop(new Rect(0, 0, whole.Width, whole.Width * height / width));
        return server.Serve($"/{key}-{width}x{height}.png", TextureUtil.ConvertSize(part, width, height).EncodePng());
    }
}
