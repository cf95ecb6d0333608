using System.Text.Json.Nodes;

namespace Ombrix.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Settings_are_on_disk_within_a_second_and_there_for_the_next_run()
    {
        using (var stage = Start(_data.Path))
        {
            Settings.SetInt("gold", 10);
            Settings.SetFloat("bounce", 0.3f);
            stage.Host.Wait(1);
            Assert.Contains("\"bounce\": 0.3,", File.ReadAllText(_data["settings.json"]));
            Settings.SetString("name", "小明");
        }

        using var again = Start(_data.Path);
        Assert.Equal((10, 0.3f, "小明", 7),
            (Settings.GetInt("gold"), Settings.GetFloat("bounce"), Settings.GetString("name"), Settings.GetInt("name", 7)));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("""{ "gold": 1""", true)]
    [InlineData("""[{ "gold": 1 }]""", false)]
    [InlineData("\"gold\"", false)]
    public void Only_a_file_that_does_not_parse_is_kept_aside_and_one_that_holds_no_object_gives_the_defaults(
        string text, bool keptAside)
    {
        _data.Write("settings.json", text);

        using var stage = Start(_data.Path);

        Assert.False(Settings.Has("gold"));
        Assert.Equal(keptAside, File.Exists(_data["settings.json.unreadable-1"]));
        Assert.StartsWith($"{_data["settings.json"]}: ", Assert.Single(stage.Host.LinesOf(LogLevel.Warning)));
    }

    [Theory]
    [InlineData("""{ "x": {} }""", new[] { "x" })]
    [InlineData("""{ "x": [3], "y": true }""", new[] { "x", "y" })]
    [InlineData("""{ "x": null, "z": false, "z": 1, "y": 1, "y": null }""", new[] { "x", "y" }, "z")]
    [InlineData("""{ "x": "\ud800", "y\n\"": { "gold": 1 } }""", new[] { "x", "y\\n\\\"" })]
    [InlineData("""{ "x": [Deep], "y": { "z": [Deep] } }""", new[] { "x", "y" })]
    public void A_value_that_is_neither_a_number_nor_a_text_loses_only_its_own_key(
        string wrongMembers, string[] named, string? alsoKept = null)
    {
        // Far deeper than a JSON reader goes by default.
        var deep = new string('[', 100_000) + new string(']', 100_000);
        wrongMembers = wrongMembers.Replace("[Deep]", deep);
        _data.Write("settings.json", $$"""{ "gold": 12, "bounce": 1e39, "huge": -1e400, "name": "小明", {{wrongMembers[1..^1]}} }""");

        using var stage = Start(_data.Path);

        Assert.Equal((12, float.MaxValue, float.MinValue, "小明"),
            (Settings.GetInt("gold"), Settings.GetFloat("bounce"), Settings.GetFloat("huge"), Settings.GetString("name")));
        Assert.Empty(Directory.GetFiles(_data.Path, "*unreadable*"));
        var warning = Assert.Single(stage.Host.LinesOf(LogLevel.Warning));
        Assert.StartsWith($"{_data["settings.json"]}: ", warning);
        Assert.All(named, key => Assert.Contains($"\"{key}\"", warning));
        Assert.DoesNotContain('\n', warning);

        Settings.SetInt("new", 1);
        stage.Host.Wait(1);
        Assert.Equal(["bounce", "gold", "huge", "name", "new", .. alsoKept is null ? [] : new[] { alsoKept }],
            JsonNode.Parse(File.ReadAllText(_data["settings.json"]))!.AsObject().Select(member => member.Key));
    }

    /// <summary>A link in the user's folder is set aside or replaced itself: whatever it points to is never written.</summary>
    [Theory]
    [InlineData("settings.json", "not JSON")]
    [InlineData("settings.json", """{ "gold": 1 }""")]
    [InlineData("settings.json.tmp", "a draft's name")]
    public void A_link_is_set_aside_or_replaced_and_what_it_points_to_stays_as_it_was(string name, string text)
    {
        using var elsewhere = new TempFolder();
        var target = elsewhere.Write("theirs.txt", text);
        File.CreateSymbolicLink(_data[name], target);

        using (var stage = Start(_data.Path))
        {
            Settings.SetInt("gold", 5);
            stage.Host.Wait(1);
        }

        Assert.Equal(text, File.ReadAllText(target));
        Assert.Equal(["theirs.txt"], Directory.GetFiles(elsewhere.Path).Select(Path.GetFileName));
        Assert.Null(new FileInfo(_data["settings.json"]).LinkTarget);
        Assert.Contains("\"gold\": 5", File.ReadAllText(_data["settings.json"]));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_one_warning()
    {
        using var stage = Start(Path.Combine(_data.Write("file", ""), "data"));

        for (var i = 1; i <= 3; i++)
        {
            Settings.SetInt("gold", i);
            stage.Host.Wait(1);
        }

        Assert.Equal(3, Settings.GetInt("gold"));
        Assert.Single(stage.Host.LinesOf(LogLevel.Warning));
    }

    [Fact]
    public void An_overlay_wins_and_no_path_leads_out_of_the_content()
    {
        using var stage = new Stage();
        stage.WriteResource("Showcase/Ball.prefab", "{}");
        stage.Folder.Write("content/Assets/inside.txt", "x");
        stage.Folder.Write("content/secret.txt", "x");
        var content = stage.Host.Run.Content;

        Assert.Empty(Template.Load("Showcase/Ball")!.Components);
        Assert.NotNull(content.FindResource("Showcase/Ball", ResourceKind.Picture));
        Assert.NotNull(content.FindAsset("inside.txt"));
        Assert.Null(content.FindAsset("../secret.txt") ?? content.FindResource("../secret"));
    }

    private static Stage Start(string dataFolder) => new(options => options with { DataFolder = dataFolder });
}
