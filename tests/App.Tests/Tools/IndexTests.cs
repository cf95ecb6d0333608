/*
 * Covers the generator of the resource indexes, which lead from a short key to a file's path. One
 * test runs it dry over the repository to see that the committed indexes match the files, another
 * follows the keys of each app to files, and a third runs it over a small made-up content folder.
 * Generate wraps each run in a host of its own and returns the indexes that the generator reports
 * as changed.
 */
using System.Text.Json.Nodes;
using Ombrix.Tools;

namespace Ombrix.Tests.Tools;

public class IndexTests
{
    private const string AppImages = "Resources/ConfigData/Image/ImageResApp.json";

    public static TheoryData<string> Apps => [.. AppBoot.AppsOf(Repo.Content)];

    [Fact]
    public void The_committed_indexes_are_up_to_date()
    {
        var stale = Generate(Repo.Content, isDryRun: true);

        Assert.True(stale.Count == 0, $"Run './run tools --do index'. Out of date: {string.Join(", ", stale)}");
    }

    [Theory, MemberData(nameof(Apps))]
    public void Every_key_of_every_app_leads_to_a_file(string name)
    {
        using var app = TestApp.Blank(new() { App = name });
        IEnumerable<string> paths =
        [
            .. KeysOf(ImageRes.main).Select(ImageRes.main.GetImage),
            .. KeysOf(ConfigAudio.main).Select(ConfigAudio.main.GetAudio),
            .. KeysOf(ConfigPrefab.main).Select(ConfigPrefab.main.GetPrefab),
        ];

        // DoesNotContain passes on an empty sequence, so without this line an app whose indexes
        // failed to load would pass.
        Assert.NotEmpty(paths);
        Assert.DoesNotContain(paths, path => !FileUtil.FileIsExist(path));
    }

    [Fact]
    public void Indexes_are_sorted_keep_their_borders_and_include_what_an_overlay_adds()
    {
        using var content = new TempFolder();
        // Two files share the key btn, and the one nearer the root wins. The capital extension
        // keeps loud.PNG out.
        string[] files =
        [
            "Resources/App/UI/z/btn.png", "Resources/App/UI/btn.jpg", "Resources/App/UI/Panel.png", "Resources/App/UI/loud.PNG",
            "Script/Resources/Prefab/Home/UIHome.prefab", "Assets/GameRes/CloudRes/Audio/Moo.ogg",
            "apps/farm/Assets/GameRes/CloudRes/Baa.wav", "apps/farm/Resources/App/UI/Panel.png",
        ];
        Array.ForEach(files, file => content.Write(file, "x"));
        content.Write("Resources/App/UI/boards.json", """{"Panel": "1,2,3,4"}""");
        // The border of btn survives although its path is replaced, while "gone" is dropped
        // because no file bears that name.
        content.Write(AppImages, """{"btn": {"path": "old.png", "board": "9,9,9,9"}, "gone": {"path": "gone.png"}}""");

        Generate(content.Path);

        // Capitals sort before small letters, so Panel precedes btn.
        Assert.Equal(
            """
            {
                "Panel": { "path": "App/UI/Panel.png", "board": "1,2,3,4" },
                "btn": { "path": "App/UI/btn.jpg", "board": "9,9,9,9" }
            }

            """,
            File.ReadAllText(content[AppImages]));
        Assert.Equal("""{"UIHome":"Prefab/Home/UIHome.prefab"}""", Compact("Script/Resources/Prefab/ConfigPrefab.json"));
        Assert.Equal(
            """{"Baa":"Baa.wav","Moo":"Audio/Moo.ogg"}""", Compact("apps/farm/Assets/GameRes/CloudRes/AudioCloudRes.json"));
        Assert.Equal("{}", Compact("Resources/ConfigData/Prefab/ConfigPrefabApp.json"));
        // The farm's Panel.png has a key and path that the base index already holds, so no image
        // index is written for it. Baa is a new key, so the farm gets an audio index, which
        // repeats the base's Moo.
        Assert.DoesNotContain(
            [$"apps/farm/{AppImages}", "Resources/ConfigData/Audio/ConfigAudioApp.json"], file => File.Exists(content[file]));
        Assert.Empty(Generate(content.Path));

        string Compact(string file) => JsonNode.Parse(File.ReadAllText(content[file]))!.ToJsonString();
    }

    private static IEnumerable<string> KeysOf(ConfigBase index) =>
        index.listItem.SelectMany(layer => layer.rootJson?.AsObject() ?? []).Select(member => member.Key);

    private static List<string> Generate(string content, bool isDryRun = false)
    {
        using var data = new TempFolder();
        // The generator is not told the content folder; it works on that of the running host,
        // which must therefore stay alive until the end. The empty environment keeps the machine's
        // own variables out.
        using var host = new HeadlessHost(
            new RunOptions { ContentFolder = content, DataFolder = data.Path, Environment = _ => null });
        var generator = new MakeResConfig { IsDryRun = isDryRun };
        generator.MakeConfigAll();
        return generator.Changed;
    }
}
