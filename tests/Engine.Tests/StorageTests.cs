using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Ombrix.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    /// <summary>The largest settings file that a start reads.</summary>
    private const int ReadLimit = 4 << 20;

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
            Assert.Contains("\"bounce\":0.3,", File.ReadAllText(_data["settings.json"]));
            Settings.SetString("name", "小明");
        }

        using var again = Start(_data.Path);
        Assert.Equal((10, 0.3f, "小明", 7),
            (Settings.GetInt("gold"), Settings.GetFloat("bounce"), Settings.GetString("name"), Settings.GetInt("name", 7)));
    }

    /// <summary>
    /// Whatever the file holds in place of an object is kept as it was, before the first save writes the defaults.
    /// </summary>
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
        Assert.Contains("\"new\":1", File.ReadAllText(_data["settings.json"]));
        var warning = Assert.Single(stage.Host.LinesOf(LogLevel.Warning));
        Assert.StartsWith($"{_data["settings.json"]}: ", warning);
        Assert.Contains("settings.json.unreadable-1", warning);
    }

    /// <summary>
    /// What is written takes no more room than what was read, however its texts are spelt: a start reads it again. A text
    /// in the file escapes what JSON requires.
    /// </summary>
    [Theory]
    [InlineData("x")]
    [InlineData("<>&'+")]
    [InlineData("é小😀\u2028\u007f")]
    [InlineData("\\u0001\\\"\\\\\\n")]
    [InlineData("Keys")]
    public void A_file_as_large_as_a_start_reads_is_written_back_as_one_it_reads(string piece)
    {
        // Many keys of small numbers, or texts of the piece over and over, up to a little below the limit.
        var (members, pieceBytes) = (new List<string>(), Encoding.UTF8.GetByteCount(piece));
        for (var size = 2; size < ReadLimit - 1000; size += Encoding.UTF8.GetByteCount(members[^1]) + 1)
        {
            var pieces = Math.Min(10_000, (ReadLimit - 1000 - size) / pieceBytes);
            members.Add(piece == "Keys"
                ? $"\"k{members.Count}\":{members.Count}"
                : $"\"x{members.Count}\":\"{string.Concat(Enumerable.Repeat(piece, pieces))}\"");
        }

        var file = $"{{{string.Join(",", members)}}}";
        var expected = JsonNode.Parse(file)!.AsObject().Select(member => (member.Key, Value: member.Value!.ToString())).ToList();
        _data.Write("settings.json", file);

        using (var stage = Start(_data.Path))
        {
            Settings.SetInt("new", 1);
            stage.Host.Wait(1);
            Assert.Empty(stage.Host.LinesOf(LogLevel.Warning));
        }

        using var again = Start(_data.Path);
        Assert.Empty(again.Host.LinesOf(LogLevel.Warning));
        Assert.Equal(1, Settings.GetInt("new"));
        Assert.Equal(expected, expected.Select(member =>
            (member.Key, piece == "Keys" ? $"{Settings.GetInt(member.Key)}" : Settings.GetString(member.Key))));
    }

    /// <summary>A change that would make the file larger than a start reads is refused; the other changes are kept.</summary>
    [Fact]
    public void A_change_that_would_make_the_file_too_large_to_read_is_refused_with_a_warning()
    {
        var text = new string('x', ReadLimit - 1000);
        var file = _data.Write("settings.json", $$"""{"x":"{{text}}"}""");
        var before = File.ReadAllBytes(file);

        using (var stage = Start(_data.Path))
        {
            Settings.SetString("more", new string('y', 2000));
            stage.Host.Wait(1);
            Assert.Equal(before, File.ReadAllBytes(file));
            Assert.False(Settings.Has("more"));
            Assert.Contains("\"more\"", Assert.Single(stage.Host.LinesOf(LogLevel.Warning)));

            Settings.SetString("more", new string('z', 3000));
            Settings.SetInt("gold", 5);
            stage.Host.Wait(1);
            Assert.Single(stage.Host.LinesOf(LogLevel.Warning));
        }

        using var again = Start(_data.Path);
        Assert.Empty(again.Host.LinesOf(LogLevel.Warning));
        Assert.Equal((text, 5, false), (Settings.GetString("x"), Settings.GetInt("gold"), Settings.Has("more")));
    }

    /// <summary>
    /// In a folder whose path leaves room for a draft's name but not for a copy's, a file that cannot be read cannot be kept
    /// aside either, and is then not written over.
    /// </summary>
    [LinuxFact]
    public void A_file_that_cannot_be_kept_aside_is_not_written_over()
    {
        // The longest path that Linux takes, and folders of up to 200 characters to a path at which a copy's is one longer.
        const int LongestPath = 4095, LongestName = 200;
        var folder = _data.Path;
        for (int left; (left = LongestPath - "/settings.json.unreadable-1".Length + 1 - folder.Length) > 0;)
        {
            folder = Path.Combine(folder, new string('d', left <= LongestName + 1 ? left - 1 : LongestName));
        }

        var file = Path.Combine(folder, "settings.json");
        var cutShort = Encoding.UTF8.GetBytes("""{ "gold": 1""");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(file, cutShort);

        using var stage = Start(folder);
        Settings.SetInt("gold", 5);
        stage.Host.Wait(1);

        Assert.Equal(cutShort, File.ReadAllBytes(file));
        Assert.Contains("cannot be moved", Assert.Single(stage.Host.LinesOf(LogLevel.Warning)));
        Assert.Equal(5, Settings.GetInt("gold"));
    }

    /// <summary>A file that is damaged at every start leaves one copy of each damage, and only the newest few stay.</summary>
    [Fact]
    public void Copies_kept_aside_differ_from_each_other_and_only_the_newest_few_stay()
    {
        string[] Copies() => [.. Directory.GetFiles(_data.Path, "settings.json.unreadable-*").Order().Select(File.ReadAllText)];
        for (var start = 1; start <= 6; start++)
        {
            _data.Write("settings.json", start <= 3 ? "the same damage" : $"damage {start}");
            using var stage = Start(_data.Path);
            Assert.Contains($"newest {AtomicFile.KeptCopies}", Assert.Single(stage.Host.LinesOf(LogLevel.Warning)));
            if (start == 3)
            {
                Assert.Equal(["the same damage"], Copies());
            }
        }

        Assert.Equal(["damage 4", "damage 5", "damage 6"], Copies());
    }

    /// <summary>
    /// A copy from which a setting could still be read is a child's progress: however many damaged files follow, it stays,
    /// and only the newest few of those that hold nothing do. A copy of junk that comes again counts as the newest.
    /// </summary>
    [Fact]
    public void Copies_that_hold_settings_outlast_any_number_of_later_damaged_files()
    {
        const string Progress = """{"KEY_GAME_GOLD":999,"KEY_GAME_LEVEL_PLACE0":7,"KEY_GAME_LEVEL_PLACE_FINISH2":1,"KEY_""";
        const string TrailingComma = """{"KEY_BACKGROUND_MUSIC":0,}""";
        string[] junk = ["\0\0\0\0", "[1,2,3]", TrailingComma, "Ice cream", "{\"a\":[1}", "[1,2,3]", "\"gold\""];
        foreach (var file in (string[])[Progress, .. junk])
        {
            _data.Write("settings.json", file);
            using var stage = Start(_data.Path);
            Assert.Contains("(of copies that hold no setting, only the newest 3 are kept)",
                Assert.Single(stage.Host.LinesOf(LogLevel.Warning)));
        }

        var copies = Directory.GetFiles(_data.Path, "settings.json.unreadable-*")
            .OrderBy(copy => long.Parse(copy[(copy.LastIndexOf('-') + 1)..], CultureInfo.InvariantCulture))
            .Select(File.ReadAllText);
        Assert.Equal([Progress, TrailingComma, "{\"a\":[1}", "[1,2,3]", "\"gold\""], copies);
    }

    /// <summary>
    /// One folder serves one run at a time: a second start is refused before it reads or writes anything, and the folder is
    /// free again once the first has ended.
    /// </summary>
    [Fact]
    public void A_second_run_on_a_folder_in_use_is_refused_and_writes_nothing()
    {
        using (var first = Start(_data.Path))
        {
            Settings.SetInt("gold", 5);
            first.Host.Wait(1);
            var before = File.ReadAllBytes(_data["settings.json"]);

            var refusal = Assert.Throws<FolderInUseException>(() => new HeadlessHost(first.Host.Run.Options));

            Assert.Equal(_data.Path, refusal.Folder);
            Assert.Equal(before, File.ReadAllBytes(_data["settings.json"]));
            Settings.SetInt("gold", 6);
        }

        using var again = Start(_data.Path);
        Assert.Equal(6, Settings.GetInt("gold"));
    }

    public static TheoryData<string> StandingKinds => [.. Standing.Kinds];

    public static TheoryData<string> StandingKindsSetAside => [.. Standing.Kinds.Where(kind => kind != "a link to a file")];

    /// <summary>
    /// The lock's file is no way to write elsewhere, and nothing in its way lets a second run in: a socket cannot be opened
    /// at all, and a device should not be.
    /// </summary>
    [LinuxTheory, MemberData(nameof(StandingKinds))]
    public void What_stands_at_the_locks_name_is_named_set_aside_and_the_folder_is_still_held(string kind)
    {
        using var elsewhere = new TempFolder();
        Standing.Make(kind, _data[FolderLock.FileName], elsewhere);
        var theirs = Standing.Snapshot(elsewhere);

        using var stage = Start(_data.Path);

        Assert.Contains($"{_data[FolderLock.FileName]}: is {kind}, not the file that keeps a second run out; it is kept as "
            + $"{FolderLock.FileName}.unreadable-1", Assert.Single(stage.Host.LinesOf(LogLevel.Warning)));
        Assert.Equal(theirs, Standing.Snapshot(elsewhere));
        Assert.Throws<FolderInUseException>(() => new HeadlessHost(stage.Host.Run.Options));
    }

    /// <summary>
    /// A pipe would hold up the start until something wrote into it, and a device would be read without end; a link to a
    /// file is read, and replaced by the next save.
    /// </summary>
    [LinuxTheory, MemberData(nameof(StandingKinds))]
    public void What_is_no_file_at_the_settings_name_is_named_kept_aside_unopened_and_a_save_lands(string kind)
    {
        var path = _data["settings.json"];
        using var elsewhere = new TempFolder();
        Standing.Make(kind, path, elsewhere);
        var theirs = Standing.Snapshot(elsewhere);

        using var stage = Start(_data.Path);
        var goldRead = Settings.GetInt("gold");
        Settings.SetInt("gold", 5);
        stage.Host.Wait(1);

        var warnings = stage.Host.LinesOf(LogLevel.Warning);
        if (kind == "a link to a file")
        {
            Assert.Equal((1, 0), (goldRead, warnings.Count()));
        }
        else
        {
            Assert.StartsWith($"{path}: is {kind}, not a file of settings; it is kept as settings.json.unreadable-1 ",
                Assert.Single(warnings));
            Assert.True(Path.Exists(_data["settings.json.unreadable-1"]));
        }

        Assert.Contains("\"gold\":5", File.ReadAllText(path));
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(theirs, Standing.Snapshot(elsewhere));
    }

    /// <summary>What is no file holds no bytes, and so is never taken for an empty copy kept aside before.</summary>
    [LinuxTheory, MemberData(nameof(StandingKindsSetAside))]
    public void What_is_no_file_at_the_settings_name_is_kept_aside_beside_an_empty_copy_of_before(string kind)
    {
        using var elsewhere = new TempFolder();
        _data.Write("settings.json.unreadable-1", "");
        Standing.Make(kind, _data["settings.json"], elsewhere);

        using var stage = Start(_data.Path);

        Assert.Contains("it is kept as settings.json.unreadable-2 ", Assert.Single(stage.Host.LinesOf(LogLevel.Warning)));
        Assert.Equal(kind, FileEntry.Of(_data["settings.json.unreadable-2"]).Description);
    }

    /// <summary>Nor is an empty file taken for what is no file, kept aside before.</summary>
    [LinuxTheory, MemberData(nameof(StandingKindsSetAside))]
    public void An_empty_file_of_settings_is_kept_aside_beside_what_is_no_file_of_before(string kind)
    {
        using var elsewhere = new TempFolder();
        Standing.Make(kind, _data["settings.json.unreadable-1"], elsewhere);
        _data.Write("settings.json", "");

        using var stage = Start(_data.Path);

        Assert.Contains("it is kept as settings.json.unreadable-2 ", Assert.Single(stage.Host.LinesOf(LogLevel.Warning)));
        Assert.Equal(kind, FileEntry.Of(_data["settings.json.unreadable-1"]).Description);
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
    [InlineData("[Many]", new[] { "k0", "k4" })]
    public void A_value_that_is_neither_a_number_nor_a_text_loses_only_its_own_key(
        string wrongMembers, string[] named, string? alsoKept = null)
    {
        // Far deeper than a JSON reader goes by default.
        var deep = new string('[', 100_000) + new string(']', 100_000);
        // Of keys that lose their values, a warning names a few.
        var many = wrongMembers == "[Many]"
            ? $"{{{string.Join(",", Enumerable.Range(0, 200_000).Select(i => $"\"k{i}\":[]"))}}}"
            : "";
        wrongMembers = wrongMembers.Replace("[Deep]", deep).Replace("[Long]", new string('k', 1_000_000)).Replace("[Many]", many);
        named = [.. named.Select(key =>
            key.Replace("[Cut]", new string('k', Outside.NameLength - key.IndexOf('[')) + "…"))];
        _data.Write("settings.json",
            $$"""{ "gold": 12, "bounce": 1e39, "huge": -1e400, "name": "小明", {{wrongMembers[1..^1]}} }""");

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
        Assert.Contains("\"gold\":5", File.ReadAllText(_data["settings.json"]));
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

        Assert.Contains("\"gold\":5", File.ReadAllText(_data["settings.json"]));
        Assert.All(standing.Where(name => name.EndsWith('/')), name => Assert.True(File.Exists(_data[$"{name}theirs.txt"])));
        Assert.Equal([FolderLock.FileName, "settings.json"], Directory.GetFiles(_data.Path).Select(Path.GetFileName).Order());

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
