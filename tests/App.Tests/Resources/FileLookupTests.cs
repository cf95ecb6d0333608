/*
 * Checks how FileUtil and ResManager find and read files on desktop, Android and editor builds,
 * and then path splitting, folder copies, property lists and the prefab cache. Tests that depend
 * on a build or on packaged content make a TestApp with its own files first, because the static
 * lookups work on the current app. The others use a temporary folder or plain texts.
 */
namespace Ombrix.Tests.Resources;

public class FileLookupTests
{
    public static TheoryData<string> Builds => ["desktop", "android", "editor"];

    /// <summary>
    /// Any name other than the two listed gives the desktop build, a misspelt one included.
    /// </summary>
    internal static BuildFlags BuildNamed(string name) =>
        name switch { "android" => BuildFlags.Android, "editor" => BuildFlags.Editor, _ => BuildFlags.Desktop };

    [Theory, MemberData(nameof(Builds))]
    public void A_path_is_read_from_the_first_source_that_has_it(string build)
    {
        using var app = TestApp.Blank(new()
        {
            Build = BuildNamed(build),
            Files =
            {
                ["Resources/Both.txt"] = "packaged",
                ["Assets/Both.json"] = "asset",
                ["Assets/GameRes/marked.txt"] = "\uFEFF苹果",
                ["Assets/empty.txt"] = "",
                ["Resources/Picture.png"] = TextureTests.Png(Color.Red),
            },
        });
        var plain = $"{app.DataFolder}/plain.txt";
        FileUtil.WriteStringToFile(plain, "plain");
        (string Path, bool Exists, string? Text)[] cases =
        [
            ("Both.json", true, "packaged"),
            ($"{ResManager.dirGameRes}/marked.txt", true, "苹果"),
            (plain, true, "plain"),
            ("empty.txt", true, null),
            ("Picture.png", true, null),
            (app.DataFolder, false, null),
            ("../Resources/Both.txt", false, null),
            (" ", false, null),
        ];

        // "Both.json" finds Resources/Both.txt before the asset, so the extension does not count
        // there. The byte order mark is dropped from the text. An empty file and a picture exist
        // but give null as text, and a folder, a path that climbs out with ".." and a blank do not
        // exist.
        Assert.Equal(
            cases, cases.Select(each => (each.Path, FileUtil.FileIsExist(each.Path), FileUtil.ReadStringAuto(each.Path))));
        // Asked for as an asset, the same name skips the packaged resource. A full path on disk
        // counts as an asset in the editor only.
        Assert.Equal("asset", FileUtil.ReadStringAsset("Both.json"));
        Assert.Equal(build == "editor", FileUtil.FileIsExistAsset(plain));
    }

    [Fact]
    public void A_failing_Android_side_reads_as_a_missing_asset()
    {
        using var app = TestApp.Blank(new() { Build = BuildFlags.Android, Files = { ["Assets/a.txt"] = "a" } });
        // The asset is there, so false and null below come from the failing calls, which must not
        // reach the caller as exceptions.
        app.Android.FailingCalls.UnionWith(["FileUtil.FileIsExistAsset", "FileUtil.ReadDataAsset"]);

        Assert.False(FileUtil.FileIsExistAsset("a.txt"));
        Assert.Null(FileUtil.ReadDataAsset("a.txt"));
    }

    [Fact]
    public void The_editor_reads_the_content_and_writes_under_the_output_folder()
    {
        using var app = TestApp.Blank(new() { Build = BuildFlags.Editor });

        Assert.Equal(ResManager.FullPath($"{Repo.Content}/Assets/GameRes/CloudRes"), ResManager.dirCloudRes);
        // The added "/" keeps a neighbouring folder whose name merely begins alike from passing.
        Assert.All(
            [ResManager.dirProjectOutPutApp, ResManager.dirResourceDataApp, ResManager.dirProjectXcode],
            folder => Assert.StartsWith(ResManager.FullPath(app.OutFolder) + "/", folder));
    }

    /// <summary>
    /// The last dot and the last slash are looked for separately over the whole path. In
    /// "Level/a.b/item" the dot lies in a folder's name, so the extension is "b/item"; without a
    /// slash the folder is the name itself.
    /// </summary>
    [Theory]
    [InlineData("a/b/icon.png", "a/b/icon", "icon", "png", "a/b")]
    [InlineData("Level/a.b/item", "Level/a", "item", "b/item", "Level/a.b")]
    [InlineData("name", "name", "name", "", "name")]
    public void A_path_comes_apart_at_its_last_dot_and_slash(string path, string stem, string name, string ext, string dir) =>
        Assert.Equal(
            (stem, name, ext, dir),
            (FileUtil.GetFileBeforeExtWithOutDot(path), FileUtil.GetFileName(path),
                FileUtil.GetFileExt(path), FileUtil.GetFileDir(path)));

    [Fact]
    public void A_tree_is_copied_listed_and_deleted_without_following_links()
    {
        using var folder = new TempFolder();
        // The inner folder "from" shows whether target paths are built by replacing text, d.PNG
        // whether the extension is matched by case, and stale.png whether old content of the
        // target is removed.
        Array.ForEach(["from/b.png", "from/a/from/c.png", "from/d.PNG", "to/stale.png"], file => folder.Write(file, "x"));

        FileUtil.CopyDir2(folder["from"], folder["to"]);
        List<string> listed = [];
        FileUtil.GetFileList(folder["to"], "png", listed);
        Assert.Equal([folder["to/a/from/c.png"], folder["to/b.png"]], listed);

        // The link leads back to the source: deleting the tree has to remove the link and leave
        // b.png behind it.
        Directory.CreateSymbolicLink(folder["to/link"], folder["from"]);
        FileUtil.DeleteDir(folder["to"]);
        Assert.Equal((false, true), (FileUtil.DirIsExist(folder["to"]), File.Exists(folder["from/b.png"])));
    }

    [Fact]
    public void A_property_list_keeps_texts_lists_and_maps()
    {
        // The DTD's address cannot be reached, so loading must not depend on it. Numbers are kept
        // as texts, and the flag is left out of the result.
        var plist = new Plist2Dictionary();
        plist.LoadXmlData("""
            <!DOCTYPE plist SYSTEM "http://example.invalid/plist.dtd">
            <plist><dict>
              <key>version</key><integer>1</integer>
              <key>flag</key><true/>
              <key>items</key><array><string>a</string><dict><key>in</key><array><string>b</string></array></dict></array>
            </dict></plist>
            """);

        Assert.Equal("""{"version":"1","items":["a",{"in":["b"]}]}""", System.Text.Json.JsonSerializer.Serialize(plist.dicRoot));
        // Broken XML empties the result, so the entries of the previous load are not mistaken for
        // its content.
        plist.LoadXmlData("<plist><dict>");
        Assert.Empty(plist.dicRoot);
    }

    [Fact]
    public void A_template_is_loaded_once_by_path_or_key()
    {
        using var app = TestApp.Blank(new()
        {
            Files = { ["Resources/Prefab/Thing.prefab"] = """{"components": {"Image": {}}}""" },
        });

        // The path with and without its extension gives the same object, so both forms share one
        // loaded template.
        Assert.Same(PrefabCache.main.Load("Prefab/Thing"), PrefabCache.main.Load<Image>("Prefab/Thing.prefab")!.Object);
        Assert.Null(PrefabCache.main.Load(null));
        Assert.Null(MissingKeys.Probe(() => PrefabCache.main.LoadByKey<Image>("Absent")));
    }
}
