using System.Text.Json.Nodes;
using Ombrix.Tests.Services;

namespace Ombrix.Tests.Shell;

/// <summary>Builds and servers in which the shell has everything to offer.</summary>
public static class ShellSetup
{
    public const string HomeList = "applist_home_kids.json", MoreList = "applist_moreapp_kids.json";
    public const string GameList = "app_game_page.json";

    private const string PlatformFile = """
        {
          "APPID": { "appstore": "1", "taptap": "2", "xiaomi": "3", "huawei": "4", "360": "5" },
          "SHARE": { "HAVE_SHARE": true, "platform": [{ "source": "weixin", "id": "6" }, { "source": "qq", "id": "7" }] }
        }
        """;

    private static readonly string[] Pictures = ["Merge", "Zuma", "FillColor", "Match", "Learn", "VideoMerge", "Play"];

    /// <summary>An Android build after its review, sold in five stores and with sharing on.</summary>
    public static AppSetup Published(Look look = Look.TabletEnglish, string channel = "360") =>
        new AppSetup(look) { Build = BuildFlags.Android, Channel = channel, Config = { ["NO_AD_DAY"] = "99" } }.Reviewed()
            .WithFile("Resources/ConfigData/config/config_android.json", PlatformFile)
            .WithFile("Resources/ConfigData/config/config_android_hd.json", PlatformFile);

    /// <summary>A list's entry for the package "org.example.appN", sold in every store.</summary>
    public static JsonObject Entry(int number, string pic = "") => new()
    {
        ["title"] = $"App {number}",
        ["pic"] = pic,
        ["icon"] = pic,
        ["PACKAGE"] = new JsonObject { ["android"] = $"org.example.app{number}", ["ios"] = $"org.example.ios{number}" },
        ["APPID"] = new JsonObject { ["360"] = "1", ["xiaomi"] = "1", ["taptap"] = "1", ["appstore"] = "1" },
        ["URL"] = new JsonObject { ["android"] = $"https://example.org/{number}", ["ios"] = $"https://example.org/ios/{number}" },
    };

    public static string ListOf(params IEnumerable<JsonNode> entries) =>
        new JsonObject { ["app"] = new JsonArray([.. entries]) }.ToJsonString();

    public static void ServeList(this LoopbackServer server, string file, string text) =>
        server.Serve($"/ombrix/app_center/{file}", text);

    /// <summary>Serves the same seven apps, with pictures, in the lists that this kind of app reads.</summary>
    public static AppSetup Promoting(this AppSetup setup, LoopbackServer server)
    {
        var list = ListOf(Pictures.Select((name, number) => Entry(number, server.Serve($"/{number}.png", PictureOf(name)))));
        var files = setup.Config["APP_FOR_KIDS"]?.GetValue<bool>() == false
            ? ["applist_home_minigame.json", "applist_moreapp_minigame.json", GameList]
            : new[] { HomeList, MoreList, GameList };
        Array.ForEach(files, file => server.ServeList(file, list));
        server.Serve("/adbanner/ad_list.json", list);
        return setup.WithHosts(server, Host.CloudStorage);
    }

    /// <summary>Dismisses the test ad that some stores' builds open with, and that a game may start with.</summary>
    public static TestApp CloseAd(this TestApp app) => app.Shows("SheetClose") ? app.Tap("SheetClose") : app;

    /// <summary>Everything by which the app has led elsewhere so far: addresses, store pages and shares.</summary>
    public static List<string> WaysOut(this TestApp app) =>
    [
        .. app.Machine.OpenedUrls,
        .. app.Android.Calls.Where(call => call.Method is "startActivity" or "ShareWeb" or "ShowMoreGame")
            .Select(call => call.ToString()),
    ];

    private static byte[] PictureOf(string game) => File.ReadAllBytes(
        Directory.EnumerateFiles($"{Repo.Content}/Resources", $"HomeBtn{game}.png", SearchOption.AllDirectories).First());
}
