using static Ombrix.Tests.Services.ServiceSetup;

namespace Ombrix.Tests.Frame;

public class StartUpTests
{
    [Fact]
    public void The_first_run_stores_its_defaults_and_a_second_run_keeps_what_was_changed()
    {
        using var app = TestApp.Boot(new(Look.TabletChinese));
        Assert.Equal(10, Common.gold);
        Assert.True(Common.GetBool("KEY_ENABLE_PLAYSOUND") && Common.GetBool("KEY_BACKGROUND_MUSIC"));
        Assert.Empty(app.Lines);

        // These values differ from the defaults and the device now speaks English, so a second run
        // that wrote its defaults again or asked the device for the language would show.
        Common.gold = 3;
        Common.SetBool("KEY_BACKGROUND_MUSIC", false);
        app.Machine.Locale = "en-GB";
        app.Restart();

        Assert.Equal((3, false, true), (Common.gold, Common.GetBool("KEY_BACKGROUND_MUSIC"), Language.main.IsChinese()));
    }

    /// <summary>
    /// The third row runs the sticker app while the altered file still belongs to the merge game: a
    /// start checks the templates of games other than its own too.
    /// </summary>
    [Theory]
    [InlineData("merge", "\"@Prop\"", "\"@Props\"", "\"@Props\" leads nowhere")]
    [InlineData("merge", "\"gravity\"", "\"gravty\"", "GameMerge.gravty: unknown field")]
    [InlineData("sticker", "\"@Prop\"", "\"@Props\"", "\"@Props\" leads nowhere")]
    public void A_faulty_template_of_a_game_ends_the_start_and_not_the_game(string name, string part, string fault, string said)
    {
        const string file = "Resources/App/Prefab/Game/Merge/GameMerge.prefab";
        // The quotes are part of the text replaced, so only a whole JSON string is changed and the
        // rest of the template stays valid.
        var text = File.ReadAllText($"{Repo.Content}/{file}").Replace(part, fault);

        using var app = TestApp.Boot(new() { App = name, Files = { [file] = text }, AllowFatal = true });

        Assert.Equal(2, app.ExitCode);
        // The message is escaped because it contains dots, and the anchors demand one line that
        // starts with the template's path and ends with the cause.
        Assert.Matches($"^App/Prefab/Game/Merge/GameMerge.prefab: .*{System.Text.RegularExpressions.Regex.Escape(said)}$",
            Assert.Single(app.Lines).Text);
    }

    [Fact]
    public void The_start_checks_the_templates_of_the_games_without_building_them()
    {
        using var app = TestApp.AtHome(new() { App = "merge" });

        // The census counts the live objects by type, so a GameMerge built during the checks would
        // turn up among its keys.
        Assert.DoesNotContain(typeof(GameMerge), new Ombrix.Tests.Robustness.Census(app.Host.Run).Objects.Keys);
    }

    [Fact]
    public void A_start_empties_the_response_cache_and_nothing_else()
    {
        using var app = TestApp.Boot();
        var cache = Common.GetCachePath();
        // A file directly in the cache, one in a folder inside it and one beside it: only the
        // first may go.
        string[] files = [$"{cache}/answer", $"{cache}/folder/kept", $"{cache}/../painting.png"];
        Array.ForEach(files, file => AtomicFile.Write(file, "x"));

        app.Restart();

        Assert.Equal([false, true, true], files.Select(File.Exists));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tool_player_is_asked_once_for_its_screen_and_the_editor_for_its_indexes(bool phone)
    {
        var tools = new RecordingTools();

        // One recorder serves three boots, so the list shows what all of them asked for in turn.
        // The tool player also settles, which gives a repeated request time to appear; the third,
        // default build must add nothing.
        TestApp.Boot(new() { Build = BuildFlags.ToolPlayer, Phone = phone, Tools = tools }).Settle().Dispose();
        TestApp.Boot(new() { Build = BuildFlags.Editor, Phone = phone, Tools = tools }).Dispose();
        TestApp.Boot(new() { Phone = phone, Tools = tools }).Dispose();

        Assert.Equal([phone ? "screen 1152" : "screen 2048", "indexes"], tools.Requests);
    }

    [Theory]
    [InlineData("vivo", "kavro mobvista vungle admob")]
    [InlineData("oppo", "")]
    [InlineData("xiaomi", "")]
    public void Consent_starts_the_ads_once_and_only_after_the_review(string channel, string preloaded)
    {
        using var app = TestApp.Blank(new() { Build = BuildFlags.Android, Channel = channel });

        // Called twice on purpose: the second call must neither reach the Android side nor preload
        // the ads again.
        Common.OnPrivacyFinish();
        Common.OnPrivacyFinish();

        Assert.Single(app.Android.Calls, call => call.Name == "CommonUtils.OnPrivacyFinish");
        // The ending is compared without regard to case, since the preload calls may spell it
        // differently. Their first arguments are joined in call order, so both the order and a
        // repeated round would show.
        var preloads = app.Android.Calls.Where(call => call.Name.EndsWith("PreLoad", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(preloaded, string.Join(' ', preloads.Select(call => call.Arguments[0])));
    }

    [Fact]
    public void The_home_is_reached_when_every_fact_and_notice_fails_on_the_Android_side()
    {
        string[] calls = ["getAppName", "getAppVersion", "getPackage", "getCachePath", "OnPrivacyFinish"];
        string[] failing = [.. calls.Select(call => $"CommonUtils.{call}"), "MainActivity.kavroStartUpFinish"];

        using var app = TestApp.AtHome(OnAndroid() with { Android = phone => phone.FailingCalls.UnionWith(failing) });

        // The failed call leaves the plain name null, while Language falls back to its own text
        // for the name.
        Assert.Null(Common.GetAppName());
        Assert.Equal(Language.main.GetString(AppString.APP_NAME), Language.main.GetAppName());
        // With getCachePath failing, a request must report that it cannot read from the cache.
        Assert.False(new HttpRequest(null).EnableReadFromCache());
    }

    [Fact]
    public void After_the_review_the_start_waits_for_no_server_and_a_newer_pack_is_due_at_the_next_one()
    {
        using var server = new LoopbackServer();
        server.Serve("/store/apps/details", new LoopbackAnswer("page") { StallsAfter = 1 });
        server.Serve("/GetCloudResVersion_miniprogram", new LoopbackAnswer("""{"version": "2.0.0"}"""));
        var setup = OnAndroid("gp").Reviewed().WithHosts(server, Host.GooglePlay, Host.PackVersionServer);
        using var app = TestApp.Boot(setup);
        // The home is found while the store's answer is still held back. Waiting for the request
        // afterwards proves that the store was really asked, so the start did not get there merely
        // by skipping it.
        var home = app.Find<UIHomeBase>();
        app.WaitUntil(() => server.Requests.Count == 1);

        // The store's late answer must not launch the app a second time.
        server.Release();
        app.WaitUntil(() => AppVersion.main.appVersionBase is { isNetWorkOk: true }).Settle();
        Assert.Same(home, app.Find<UIHomeBase>());

        setup.Environment[Config.PackUrlVariable] = server.Address + "/pack.zip";
        // The content's own pack is copied to where an installed one lies, so the served version
        // 2.0.0 counts as newer than a pack that is present.
        FileUtil.CopyDir($"{Repo.Content}/Assets/{ResManager.CLOUD_RES_DIR}", CloudRes.main.rootPath);
        // The first restart only learns that a newer pack exists and still shows the home. The
        // restart after it fetches the pack and shows its screen.
        app.Restart().WaitUntil(() => CloudRes.main.isNeedShow);
        Assert.True(app.Shows<UIHomeBase>());

        app.Restart().WaitUntil(() => server.Requests.Any(request => request.Path == "/pack.zip"));
        Assert.True(app.Shows<UICloudResController>());
    }

    [Fact]
    public void A_scene_root_that_only_leads_on_loads_the_second_scene_after_the_checks()
    {
        using var app = TestApp.Boot(new()
        {
            Files = { ["Resources/Scene/Second.prefab"] = """{ "name": "Second", "children": [{ "name": "Arrived" }] }""" },
            Adjust = options => options with { Scenes = [AppBoot.ScenePath, "Scene/Second"] },
        });
        // Set after the boot but before the tap that ends the checks, because that tap decides
        // whether the home or the second scene follows.
        AppSceneBase.main.multiScene = true;

        app.Tap("BtnYes");

        Assert.True(app.Shows("Arrived"));
        Assert.False(app.Shows<UIHomeBase>());
    }

    [Fact]
    public void A_return_from_the_background_brings_an_ad_only_after_consent()
    {
        using var app = TestApp.Blank(OnAndroid("vivo") with { Consented = false });
        // Without consent, leaving and returning must make no Android call of any kind, not just
        // no ad.
        Assert.Empty(app.CallsOf(() => app.LeaveAndReturn()));

        Common.SetBool(DataPrivacy.KEY_DISABLE_UIPRIVACY, true);

        Assert.Contains("AdInsertCommon.adIndsert_show()", app.CallsOf(() => app.LeaveAndReturn()));
    }

    [Fact]
    public void Days_of_use_count_from_the_first_call_and_never_fall_below_one()
    {
        using var app = TestApp.Blank();
        var start = app.Machine.Now;

        // Select is lazy, so the clock is moved and read step by step only when ToArray runs
        // below. The zero comes first and fixes the day that counting starts from.
        var days = new[] { 0, 23.9, 24, 240, -48 }.Select(hours =>
        {
            app.Machine.Now = start.AddHours(hours);
            return Common.GetDayIndexOfUse();
        });

        // Whole days since the first call plus one: 23.9 hours give 1, 24 give 2 and 240 give 11.
        // Two days back would give -1 and is raised to 1.
        Assert.Equal([1, 1, 2, 11, 1], days.ToArray());
    }

    private sealed class RecordingTools : IDeveloperTools
    {
        public List<string> Requests { get; } = [];

        public void RegenerateIndexes() => Requests.Add("indexes");

        /// <summary>
        /// The canvas width tells the device apart: 1152 for the phone and 2048 for the tablet.
        /// </summary>
        public void ShowFirstScreen(AppSceneBase scene) => Requests.Add($"screen {scene.sizeCanvas.X}");
    }
}
