/*
 * Checks how lists of promoted apps are read, shown and opened, with a local server providing
 * lists and pictures. Entry and ListOf build the JSON, and Published sets up an app for a look and
 * channel. The last two tests hold an answer back after its first byte and let it go with Release,
 * which fixes the order in which answers and screen changes meet.
 */
using System.Text;
using System.Text.Json.Nodes;
using Ombrix.Tests.Resources;
using Ombrix.Tests.Services;
using static Ombrix.Tests.Shell.ShellSetup;

namespace Ombrix.Tests.Shell;

public sealed class PromotedAppsTests : IDisposable
{
    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// One field of the middle entry is changed in each case. Some values only drop that entry,
    /// which keeps "0 2"; a value of the wrong kind ends the reading there, so entry 2 is never
    /// reached and only "0" remains.
    /// </summary>
    [Theory]
    [InlineData("detail", "\"A good game\"", true, "0 1 2")]
    [InlineData("APPID", """{"huawei": "1", "appstore": "1"}""", true, "0 2")]
    [InlineData("URL", """{"android": " ", "ios": "https://example.org"}""", true, "0 2")]
    [InlineData("PACKAGE", """{"android": "com.ombrix.playbox"}""", true, "0 2")]
    [InlineData("PACKAGE", """{"android": "com.ombrix.playbox.pad"}""", true, "0 2")]
    [InlineData("title", "\"Play\"", true, "0 2")]
    [InlineData("title", "7", false, "0")]
    [InlineData("title", "\"[Half]\"", false, "0")]
    [InlineData("pic", "null", false, "0")]
    [InlineData("URL", "[]", false, "0")]
    public void An_entry_is_kept_dropped_or_ends_the_reading(string key, string value, bool isWhole, string kept)
    {
        using var app = TestApp.Blank(Published(Look.PhoneEnglish, "xiaomi"));
        var (changed, apps) = (Entry(1), new List<ItemInfo>());
        changed[key] = JsonNode.Parse(value);

        // Half of a surrogate pair, as a server may write it, which no text can hold.
        var list = ListOf(Entry(0), changed, Entry(2)).Replace("[Half]", "\\uD800");

        var wasRead = MoreAppParser.parserJson(Encoding.UTF8.GetBytes(list), apps, "list");

        // Each title ends in the number of its entry, so the last characters tell which ones were
        // kept. A reading that broke off must also leave exactly one warning.
        Assert.Equal((isWhole, kept), (wasRead, string.Join(' ', apps.Select(each => each.title[^1]))));
        Assert.Equal(isWhole ? 0 : 1, app.Warnings.Count());
    }

    [Theory]
    [EveryLook]
    public void Served_apps_show_on_the_home_screen_in_the_list_and_in_the_game(Look look)
    {
        using var app = TestApp.AtHome(Published(look).Promoting(server));

        app.WaitUntil(() => app.FindAll("Mark").Count == 3).Snapshot("home-promoted");
        var strip = app.Find<UIHomeAppCenter>().Transform.WorldRect;
        // The strip's own icons lie inside it by design and are left out; no other active button
        // may reach into it.
        Assert.DoesNotContain(app.Find<UIHomeMerge>().Object.GetAllInChildren<AnimateButton>(), button =>
            button.IsActiveAndEnabled && !button.Object.Name.StartsWith("BtnAppIcon")
            && button.Transform.WorldRect.Overlaps(strip));

        app.Tap("BtnMore").WaitUntil(() => app.Shows<UIMoreAppCellItem>() && !app.Shows<UIViewLoading>());
        Assert.Equal(Device.isLandscape ? 4 : 7, app.Settle().Snapshot("more-apps").Find<UIMoreAppController>().list.numRows);

        app.PressBack().Tap("BtnMerge").TapCell(0).CloseAd();
        app.WaitUntil(() => app.Shows("BtnApp")).Settle().Snapshot("game-promoted");
    }

    [Theory]
    [InlineData("xiaomi", "market://details?id=org.example.app0 com.xiaomi.market")]
    [InlineData("taptap", "https://example.org/0")]
    public void Without_the_server_the_packaged_list_leads_to_the_channels_own_store(string channel, string page)
    {
        // The server has the first picture but no list, so the app falls back on the packaged one.
        // The second entry's picture is missing there, so its button must not appear.
        var picture = server.Serve("/0.png", TextureTests.Png(Color.Red));
        var list = ListOf(Entry(0, picture), Entry(1, server.Address + "/missing.png"));
        using var app = TestApp.AtHome(
            Published(channel: channel).WithFile($"Resources/{Common.rootDirAppCenter}/{HomeList}", list));

        // Leaving for a store goes through the parent gate, so the tap alone opens nothing.
        app.WaitUntil(() => app.Shows("BtnAppIcon0")).CloseAd().Tap("BtnAppIcon0").PassGate();

        Assert.Contains(page, Assert.Single(app.WaysOut()));
        Assert.False(app.Shows("BtnAppIcon1"));
    }

    [Fact]
    public void A_late_picture_stays_out_of_a_row_that_shows_another_app_by_now()
    {
        var late = server.Serve("/late.png", new LoopbackAnswer(TextureTests.Png(Color.Red)) { StallsAfter = 1 });
        var prompt = server.Serve("/prompt.png", TextureTests.Png(Color.Blue));
        // Entries 0 to 5 share the red picture that stalls, and all later ones get the blue one at
        // once.
        server.ServeList(MoreList, ListOf(Enumerable.Range(0, 20).Select(number => Entry(number, number < 6 ? late : prompt))));
        using var app = TestApp.Blank(Published(Look.PhoneEnglish).WithHosts(server, Host.CloudStorage) with { Verbose = true });
        // Both counts read the wording of log lines, which is why the app runs verbose; a change
        // to those messages has to be made here too.
        int Answers() => app.Lines.Count(line => line.Text.StartsWith("MoreAppParser OnHttpRequestFinished"));
        int Requests() => app.Lines.Count(line => line.Text.Contains("Get:url=") && line.Text.EndsWith(".png"));
        app.Open(MoreViewController.main).WaitUntil(app.Shows<UIMoreAppCellItem>);

        // Scrolling away while the red pictures are still under way lets their rows be reused for
        // other apps.
        app.Find<TableView>().ScrollToRow(12);
        app.Step(2).WaitUntil(() => !app.Shows<UIViewLoading>());
        server.Release();
        // Waiting until each request is answered makes sure that the red pictures have arrived
        // before the rows are checked.
        app.WaitUntil(() => Answers() == Requests());

        Assert.All(app.FindAll<UIMoreAppCellItem>(), item => Assert.Equal(Color.Blue, item.imageItem.Texture!.GetPixel(0, 0)));
    }

    [Fact]
    public void A_list_that_arrives_after_the_screen_has_closed_changes_nothing()
    {
        server.Serve($"/ombrix/app_center/{MoreList}", new LoopbackAnswer(ListOf(Entry(0))) { StallsAfter = 1 });
        using var app = TestApp.Blank(Published().WithHosts(server, Host.CloudStorage));
        // The parser is fetched while the screen is open, as it can no longer be reached through
        // the screen once that has closed.
        var parser = app.Open(MoreViewController.main).Snapshot("more-apps-empty").Find<UIMoreAppController>().moreAppParser!;

        app.PressBack();
        server.Release();

        // The wait proves that the list did arrive and was read, so the absence of rows is not due
        // to a missing answer.
        Assert.False(app.WaitUntil(() => parser.listApp.Count > 0).Settle().Shows<UIMoreAppCellItem>());
    }
}
