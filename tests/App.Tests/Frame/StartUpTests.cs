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

        Common.gold = 3;
        Common.SetBool("KEY_BACKGROUND_MUSIC", false);
        app.Machine.Locale = "en-GB";
        app.Restart();

        Assert.Equal((3, false, true), (Common.gold, Common.GetBool("KEY_BACKGROUND_MUSIC"), Language.main.IsChinese()));
    }

    [Fact]
    public void A_start_empties_the_response_cache_and_nothing_else()
    {
        using var app = TestApp.Boot();
        var cache = Common.GetCachePath();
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

        Common.OnPrivacyFinish();
        Common.OnPrivacyFinish();

        Assert.Single(app.Android.Calls, call => call.Name == "CommonUtils.OnPrivacyFinish");
        var preloads = app.Android.Calls.Where(call => call.Name.EndsWith("PreLoad", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(preloaded, string.Join(' ', preloads.Select(call => call.Arguments[0])));
    }

    [Fact]
    public void Days_of_use_count_from_the_first_call_and_never_fall_below_one()
    {
        using var app = TestApp.Blank();
        var start = app.Machine.Now;

        var days = new[] { 0, 23.9, 24, 240, -48 }.Select(hours =>
        {
            app.Machine.Now = start.AddHours(hours);
            return Common.GetDayIndexOfUse();
        });

        Assert.Equal([1, 1, 2, 11, 1], days.ToArray());
    }

    private sealed class RecordingTools : IDeveloperTools
    {
        public List<string> Requests { get; } = [];

        public void RegenerateIndexes() => Requests.Add("indexes");

        public void ShowFirstScreen(AppSceneBase scene) => Requests.Add($"screen {scene.sizeCanvas.X}");
    }
}
