/*
 * Exercises the resource pack from the version check to the install: when a pack is due, how a zip
 * replaces the old pack, and what is left after a bad archive or a killed install. Start boots a
 * blank app whose version check is led to the loopback server, and the tests then act on
 * singletons such as CloudRes.main. Zip builds archives in memory, and Install takes them through
 * staging, unpacking, commit and clean-up in that order. The zip tool's test needs no app, only a
 * temporary folder.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Ombrix.Tests.Resources;

public sealed class PackTests : IDisposable
{
    private const string VersionPath = "/GetCloudResVersion_miniprogram";

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the count of requests starts at
    /// zero every time.
    /// </summary>
    private readonly LoopbackServer server = new();

    /// <summary>
    /// Computed at each read, because rootPath comes from the app that is running, and one test
    /// restarts it.
    /// </summary>
    private static string VersionFile => $"{CloudRes.main.rootPath}/version.json";

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("gp", "http://pack.invalid", true)]
    [InlineData("gp", "", false)]
    [InlineData("huawei", "http://pack.invalid", false)]
    public void A_missing_pack_is_due_at_once_where_packs_are_enabled(string channel, string url, bool isDue)
    {
        using var app = Start(channel, url);

        CloudRes.main.StartParseVersion();

        // The same flag is expected twice: rootPath is an absolute path just where a pack is due,
        // that is with a url and on a channel that has packs.
        Assert.Equal((isDue, isDue), (CloudRes.main.isNeedShow, Path.IsPathRooted(CloudRes.main.rootPath)));
        Assert.Equal("", CloudRes.main.resVersionLocal);
    }

    /// <summary>
    /// Start configures 1.0.9. An answer of 1.0.10 beats that and an installed 1.0.0, so it is due;
    /// 1.0.9 beats only the installed one, so it is not. A number, HTML, a failed request or half a
    /// surrogate pair as the answer makes nothing due, while an unreadable installed version does
    /// not hold an update back.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", """{"version": "1.0.10"}""", true)]
    [InlineData("1.0.0", """{"version": "1.0.9"}""", false)]
    [InlineData("1.0.10", """{"version": "1.0.10"}""", false)]
    [InlineData("1.0.0", """{"version": 7}""", false)]
    [InlineData("1.0.0", "<html>", false)]
    [InlineData("0.1", null, false)]
    [InlineData("1.0.0", """{"version": "\uD800"}""", false)]
    [InlineData("\\uDC00", """{"version": "1.0.10"}""", true)]
    public void An_update_is_due_when_the_server_is_ahead_of_both_the_configured_and_the_installed_pack(
        string installed, string? answer, bool isDue)
    {
        using var app = Start();
        FileUtil.WriteStringToFile(VersionFile, $$"""{"version": "{{installed}}"}""");
        // A null answer becomes status 500 with version 9 in its body, which would be due if the
        // status were ignored.
        server.Serve(VersionPath, new LoopbackAnswer(answer ?? """{"version": "9"}""") { Status = answer is null ? 500 : 200 });

        var check = CloudRes.main.CheckNeedShow();
        app.WaitUntil(() => check.IsCompleted);

        Assert.Equal((isDue, 1), (CloudRes.main.isNeedShow, server.Requests.Count));
    }

    [Fact]
    public void An_installed_pack_replaces_the_old_one_and_is_seen_and_heard_at_once()
    {
        using var app = Start();
        var picture = $"{CloudRes.main.rootPath}/Cow.png";
        AtomicFile.Write(picture, TextureTests.Png(Color.Blue));
        FileUtil.WriteStringToFile(VersionFile, "old");
        // Puts the blue picture into the cache, so that red further down proves that the install
        // dropped it.
        Assert.NotNull(TextureCache.main.Load(picture));
        Assert.Equal("", MissingKeys.Probe(() => ImageRes.main.GetImage("Cow") + ConfigAudio.main.GetAudio("Moo")));

        Assert.True(Install(Zip(
            ("CloudRes/", []),
            ("CloudRes/ImageResCloudRes.json", """{"Cow": {"path": "Cow.png"}}"""u8.ToArray()),
            ("CloudRes/AudioCloudRes.json", """{"Moo": "Audio/Moo.wav"}"""u8.ToArray()),
            ("CloudRes/Cow.png", TextureTests.Png(Color.Red)),
            ("CloudRes/Audio/Moo.wav", SoundTests.Click))));
        AudioPlay.main.PlayByKey("Moo");

        Assert.Equal((Color.Red, "Moo"), (TextureCache.main.LoadByKey("Cow")!.GetPixel(0, 0), app.Machine.Sound.Played[^1]));
        // The new archive has no version.json, so its absence shows that the folder is replaced as
        // a whole and not merged.
        Assert.Equal((100, false), (ZipLib.main.GetPercent(), File.Exists(VersionFile)));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("altered")]
    [InlineData("escaping")]
    [InlineData("not a pack")]
    public void A_bad_archive_loses_nothing_and_leaves_nothing(string fault)
    {
        using var app = Start();
        FileUtil.WriteStringToFile(VersionFile, "old");
        var version = ("CloudRes/version.json", "fresh"u8.ToArray());
        // Zip stores entries uncompressed, so "fresh" stands readable in the bytes. Latin-1 maps
        // each byte to one character and back, and "flesh" is as long, so only the entry's
        // checksum is wrong. The escaping archive has a good entry first, which must not be
        // installed either.
        var archive = fault switch
        {
            "truncated" => Zip(version)[..^10],
            "altered" => Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(Zip(version)).Replace("fresh", "flesh")),
            "escaping" => Zip(version, ("CloudRes/../../planted.txt", [1])),
            _ => Zip(("Other/version.json", [1])),
        };

        Assert.False(Install(archive));

        Assert.Equal("old", File.ReadAllText(VersionFile));
        // The one file left is the old version file: no zip, staging folder or planted file
        // remains.
        Assert.Single(Directory.GetFiles($"{app.DataFolder}/cache", "*", SearchOption.AllDirectories));
    }

    /// <param name="folders">
    /// What an install that was killed left: the pack folder and those beside it, with their versions.
    /// </param>
    [Theory]
    [InlineData("old after the first move", ".old=old", "old")]
    [InlineData("new after the second move", "=new .old=old", "new")]
    [InlineData("old while unpacking", "=old .new/CloudRes=new", "old")]
    public void An_install_killed_at_any_step_leaves_one_whole_pack(string moment, string folders, string version)
    {
        using var app = Start();
        // Each part is a suffix and a content: "=new" is the pack folder itself, ".old=old" the
        // folder beside it with .old appended.
        foreach (var (suffix, content) in folders.Split(' ').Select(each => each.Split('=')).Select(pair => (pair[0], pair[1])))
        {
            FileUtil.WriteStringToFile($"{CloudRes.main.rootPath}{suffix}/version.json", content);
        }

        CloudRes.main.isNeedShow = true;

        app.Restart();
        CloudRes.main.StartParseVersion();

        Assert.True(File.Exists(VersionFile), moment);
        Assert.Equal((version, false), (File.ReadAllText(VersionFile), Directory.Exists($"{CloudRes.main.rootPath}.old")));
    }

    [Fact]
    public void The_zip_tool_unpacks_what_it_packed_and_skips_an_escaping_entry()
    {
        using var folder = new TempFolder();
        ZipTool.ZipFile([folder.Write("in/a.txt", "apple")], folder["a.zip"], 9);

        ZipTool.UnZipFile(folder["a.zip"], folder["out"]);
        // Both escaping names would land beside the out folder. Where a backslash is no separator,
        // the first would become an odd file inside it, which the list of names below would show.
        ZipTool.UnZipFile(
            folder.Write("b.zip", Zip((@"..\planted.txt", [1]), ("../planted.txt", [1]), ("b.txt", [1]))), folder["out"]);

        Assert.Equal(["a.txt", "b.txt"], Directory.GetFiles(folder["out"]).Select(Path.GetFileName).Order());
        Assert.Equal(("apple", false), (File.ReadAllText(folder["out/a.txt"]), File.Exists(folder["planted.txt"])));
    }

    private static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        using var bytes = new MemoryStream();
        // The archive must be closed before ToArray, because its central directory is written on
        // closing.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in entries)
            {
                using var entry = archive.CreateEntry(name, CompressionLevel.NoCompression).Open();
                entry.Write(content);
            }
        }

        return bytes.ToArray();
    }

    private static bool Install(byte[] archive)
    {
        var path = CloudRes.main.rootPath + ".zip";
        AtomicFile.Write(path, archive);
        ZipLib.main.UnZipFile(path, PackInstaller.PrepareStaging());
        // Unpacking runs on its own thread, so Error is final only after the join. With an error
        // set, Commit is not reached, and the zip is discarded either way.
        ZipLib.main.threadZip!.Join();
        var isInstalled = ZipLib.main.Error is null && PackInstaller.Commit();
        PackInstaller.Discard(path);
        return isInstalled;
    }

    private TestApp Start(string channel = "gp", string url = "http://pack.invalid") => TestApp.Blank(new()
    {
        Channel = channel,
        Config = { ["CloudRes"] = new JsonObject { ["url"] = url, ["version"] = "1.0.9" } },
        Environment = { [Endpoints.VariableOf(Host.PackVersionServer)] = server.Address },
    });
}
