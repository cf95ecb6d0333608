using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;

namespace Ombrix.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    /// <summary>Written after a save, for a watcher to tell of last.</summary>
    private const string LastFile = "last.tmp";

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

    /// <summary>Whatever the file holds in place of an object is kept as it was, before the first save writes the defaults.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{ "gold": 1""")]
    [InlineData("""[{ "gold": 1 }]""")]
    [InlineData("\"gold\"")]
    [InlineData("null")]
    [InlineData("7")]
    [InlineData("true")]
    [InlineData("\uFEFF[1]")]
    [InlineData("Big")]
    public void A_file_that_holds_no_object_is_kept_aside_whole_before_anything_is_written(string text)
    {
        // A text of 5 MB in an object that would parse.
        var bytes = Encoding.UTF8.GetBytes(text == "Big" ? $$"""{ "gold": 1, "x": "{{new string('x', 5 << 20)}}" }""" : text);
        File.WriteAllBytes(_data["settings.json"], bytes);

        using var stage = Start(_data.Path);
        Settings.SetInt("new", 1);
        stage.Host.Wait(1);

        Assert.False(Settings.Has("gold"));
        Assert.Equal(bytes, File.ReadAllBytes(_data["settings.json.unreadable-1"]));
        Assert.Contains("\"new\": 1", File.ReadAllText(_data["settings.json"]));
        var warning = Assert.Single(stage.Host.LinesOf(LogLevel.Warning));
        Assert.StartsWith($"{_data["settings.json"]}: ", warning);
        Assert.Contains("settings.json.unreadable-1", warning);
    }

    [Fact]
    public void A_text_as_long_as_a_file_may_hold_is_read_and_written_back()
    {
        var text = new string('x', (4 << 20) - 100);
        _data.Write("settings.json", $$"""{ "x": "{{text}}" }""");

        using (var stage = Start(_data.Path))
        {
            Settings.SetInt("new", 1);
            stage.Host.Wait(1);
            Assert.Empty(stage.Host.LinesOf(LogLevel.Warning));
        }

        using var again = Start(_data.Path);
        Assert.Equal((text, 1), (Settings.GetString("x"), Settings.GetInt("new")));
    }

    /// <summary>A pipe would hold up the start until something wrote into it.</summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("link to a folder")]
    [InlineData("link to a device")]
    public void What_is_no_file_at_the_settings_name_is_kept_aside_unopened_and_a_save_lands(string kind)
    {
        var path = _data["settings.json"];
        using var elsewhere = new TempFolder();
        switch (kind)
        {
            case "folder":
                _data.Write("settings.json/inside", "theirs");
                break;
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "link to a folder":
                File.CreateSymbolicLink(path, Directory.CreateDirectory(elsewhere["theirs"]).FullName);
                break;
            default:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }

        using var stage = Start(_data.Path);
        Settings.SetInt("gold", 5);
        stage.Host.Wait(1);

        Assert.Contains("settings.json.unreadable-1", Assert.Single(stage.Host.LinesOf(LogLevel.Warning)));
        Assert.True(Path.Exists(_data["settings.json.unreadable-1"]));
        Assert.Contains("\"gold\": 5", File.ReadAllText(path));
        Assert.Equal(kind == "link to a folder", Directory.Exists(elsewhere["theirs"]));
    }

    [Theory]
    [InlineData("""{ "x": {} }""", new[] { "x" })]
    [InlineData("""{ "x": [3], "y": true }""", new[] { "x", "y" })]
    [InlineData("""{ "x": null, "z": false, "z": 1, "y": 1, "y": null }""", new[] { "x", "y" }, "z")]
    [InlineData("""{ "x": "\ud800", "y\n\"": { "gold": 1 } }""", new[] { "x", "y\\n\\\"" })]
    [InlineData("""{ "x": [Deep], "y": { "z": [Deep] } }""", new[] { "x", "y" })]
    [InlineData("""{ "\ud800": 1, "x\udc00": "a", "\ud800": {}, "\ud83d\ude00": 1 }""", new[] { "\\ud800", "x\\udc00" }, "😀")]
    [InlineData("""{ "[Long]": {} }""", new[] { "[Cut]" })]
    [InlineData("""{ "\ud800[Long]": 1 }""", new[] { "\\ud800[Cut]" })]
    public void A_value_that_is_neither_a_number_nor_a_text_loses_only_its_own_key(
        string wrongMembers, string[] named, string? alsoKept = null)
    {
        // Far deeper than a JSON reader goes by default.
        var deep = new string('[', 100_000) + new string(']', 100_000);
        wrongMembers = wrongMembers.Replace("[Deep]", deep).Replace("[Long]", new string('k', 1_000_000));
        named = [.. named.Select(key => key.Replace("[Cut]", new string('k', Log.QuotedLength - key.IndexOf('[')) + "…"))];
        _data.Write("settings.json", $$"""{ "gold": 12, "bounce": 1e39, "huge": -1e400, "name": "小明", {{wrongMembers[1..^1]}} }""");

        using var stage = Start(_data.Path);

        Assert.Equal((12, float.MaxValue, float.MinValue, "小明"),
            (Settings.GetInt("gold"), Settings.GetFloat("bounce"), Settings.GetFloat("huge"), Settings.GetString("name")));
        Assert.Empty(Directory.GetFiles(_data.Path, "*unreadable*"));
        var warning = Assert.Single(stage.Host.LinesOf(LogLevel.Warning));
        Assert.StartsWith($"{_data["settings.json"]}: ", warning);
        Assert.All(named, key => Assert.Contains($"\"{key}\"", warning));
        Assert.DoesNotContain('\n', warning);
        Assert.InRange(warning.Length, 0, 1000);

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

    /// <summary>
    /// What cannot be removed at a draft's name does not stop the save, and a draft that a killed run left under any name is
    /// removed, so that no more than one is ever on disk.
    /// </summary>
    [Theory]
    [InlineData(new[] { "settings.json.tmp/" }, "settings.json.1.tmp")]
    [InlineData(new[] { "settings.json.tmp/", "settings.json.1.tmp/", "settings.json.2.tmp" }, "settings.json.2.tmp")]
    [InlineData(new[] { "settings.json.1.tmp", "settings.json.3.tmp" }, "settings.json.tmp")]
    public void A_save_lands_beside_what_stands_at_the_drafts_name(string[] standing, string draft)
    {
        foreach (var name in standing)
        {
            _data.Write(name.EndsWith('/') ? $"{name}theirs.txt" : name, "left by a killed run");
        }

        // Filled on the watcher's thread.
        var drafts = new ConcurrentQueue<string>();
        using var watcher = new FileSystemWatcher(_data.Path, "*.tmp") { EnableRaisingEvents = true };
        watcher.Created += (_, created) => drafts.Enqueue(created.Name!);

        using (var stage = Start(_data.Path))
        {
            Settings.SetInt("gold", 5);
            stage.Host.Wait(1);
            Assert.Empty(stage.Host.LinesOf(LogLevel.Warning));
        }

        Assert.Contains("\"gold\": 5", File.ReadAllText(_data["settings.json"]));
        Assert.All(standing.Where(name => name.EndsWith('/')), name => Assert.True(File.Exists(_data[$"{name}theirs.txt"])));
        Assert.Equal(["settings.json"], Directory.GetFiles(_data.Path).Select(Path.GetFileName));

        // The watcher tells of files in the order in which they came: once it has told of this one, it has told of every draft.
        _data.Write(LastFile, "");
        Assert.True(SpinWait.SpinUntil(() => drafts.Contains(LastFile), Unending.Patience), "The watcher fell silent.");
        Assert.Equal([draft, LastFile], drafts.Distinct());
    }

    [Fact]
    public void With_every_drafts_name_taken_a_save_is_refused_with_one_warning()
    {
        foreach (var name in AtomicFile.DraftsOf(_data["settings.json"]))
        {
            Directory.CreateDirectory(name);
        }

        using var stage = Start(_data.Path);
        Settings.SetInt("gold", 5);
        stage.Host.Wait(1);

        Assert.Contains("cannot be written", Assert.Single(stage.Host.LinesOf(LogLevel.Warning)));
        Assert.False(File.Exists(_data["settings.json"]));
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
