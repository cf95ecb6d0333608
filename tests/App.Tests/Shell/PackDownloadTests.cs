/*
 * Runs the download of the game pack against a local server, from the first byte to playing the
 * unpacked games, and through its failures. A test sets the server's answers with Serve, and Start
 * boots an app that points at it and waits for the download screen. With no answer set, the first
 * try fails and BtnAgain appears, which several tests use as their starting point. The app is
 * disposed at the end of the test method and the server after it, so the app never outlives its
 * server.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Ombrix.Tests.Services;

namespace Ombrix.Tests.Shell;

public sealed class PackDownloadTests : IDisposable
{
    private const string PackPath = "/pack.zip";

    /// <summary>The packaged games, zipped as a server would offer them.</summary>
    private static readonly Lazy<byte[]> RealPack = new(() =>
    {
        using var bytes = new MemoryStream();
        // The base directory is included, so entry names begin with CloudRes/, as they do in the
        // small archives made by ZipOf.
        ZipFile.CreateFromDirectory(
            $"{Repo.Content}/Assets/GameRes/CloudRes", bytes, CompressionLevel.NoCompression, includeBaseDirectory: true);
        return bytes.ToArray();
    });

    private readonly LoopbackServer server = new();

    /// <summary>
    /// The path is worked out at each use, because the root belongs to the app that is running
    /// then.
    /// </summary>
    private static string VersionFile => $"{CloudRes.main.rootPath}/version.json";

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(Look.TabletEnglish, false)]
    [InlineData(Look.TabletChinese, true)]
    [InlineData(Look.PhoneEnglish, true)]
    [InlineData(Look.PhoneChinese, false)]
    public void A_first_pack_is_interrupted_resumed_unpacked_and_played(Look look, bool ignoresRange)
    {
        // The resumed download must succeed both when the server honours the Range header and when
        // it ignores it.
        var pack = new LoopbackAnswer(RealPack.Value) { IgnoresRange = ignoresRange };
        // The extra byte keeps the share at or above one half: of 1001 bytes, 500 would be 49.95%
        // and might show as 49, while 501 is 50.05%.
        var half = pack.Body.Length / 2 + 1;
        server.Serve(PackPath, pack with { StallsAfter = half });
        using var app = Start(look);
        app.WaitUntil(() => app.Find<UIProgress>().percent == 50).Settle().Snapshot("download");
        Assert.StartsWith("50% ", app.Find<UICloudResController>().textTitle.text);

        // A failed try after the restart must leave the partial file alone, so that the next one
        // can still resume from it.
        server.Serve(PackPath, pack with { Status = 503 });
        app.Restart().WaitUntil(() => app.Shows("BtnAgain")).Snapshot("download-failed");
        server.Serve(PackPath, pack);
        app.Tap("BtnAgain").WaitUntil(app.Shows<UIHomeMerge>);

        // The last request starts exactly at the byte where the first transfer stalled, so neither
        // the restart nor the 503 lost or added any data.
        Assert.Equal($"bytes={half}-", server.Requests[^1].Header("Range"));
        Assert.False(CloudRes.main.isNeedShow);
        app.Tap("BtnMerge").TapCell(0).Settle();
        // Pictures under the data folder prove that the game plays from the downloaded pack and
        // not from the packaged one.
        Assert.All(GameLevelParse.main.listGameItems, item => Assert.StartsWith(app.DataFolder, item.pic));
        Assert.NotEmpty(app.FindAll<UIMergeItem>());
        Assert.True(app.Restart().Shows<UIHomeMerge>());
    }

    [Theory]
    [InlineData("truncated", "The download could not be unpacked")]
    [InlineData("escaping", "The download could not be unpacked")]
    [InlineData("escaping by a long name", "The download could not be unpacked")]
    [InlineData("cut off", "The download stopped")]
    [InlineData("dead server", "The games cannot be reached")]
    public void A_failed_update_says_so_keeps_the_old_pack_and_stays_due(string fault, string message)
    {
        using var app = Start();
        app.WaitUntil(() => app.Shows("BtnAgain"));
        // This text plays the part of an installed pack; finding it unchanged later shows that the
        // failed update did not touch it.
        FileUtil.WriteStringToFile(VersionFile, "old");
        // Cutting the last ten bytes damages the directory record at the end of the zip. The
        // escaping names climb out of the target folder with "../", and the long one also tries
        // the length of the log lines. The last arm serves the remaining two faults, cut off and
        // dead server.
        server.Serve(PackPath, fault switch
        {
            "truncated" => new(RealPack.Value[..^10]),
            "escaping" => new(ZipOf("CloudRes/version.json", "../planted.txt")),
            "escaping by a long name" => new(ZipOf("CloudRes/version.json", $"../{new string('p', 60_000)}/planted.txt")),
            _ => new LoopbackAnswer(RealPack.Value) { CutOffAfter = 1000 },
        });
        if (fault == "dead server")
        {
            // The test class disposes the server again afterwards, so its Dispose has to bear a
            // second call.
            server.Dispose();
        }

        app.Tap("BtnAgain").WaitUntil(() => app.Shows("BtnAgain")).Settle();

        var screen = app.Find<UICloudResController>();
        Assert.StartsWith(message, screen.textTitle.text);
        Assert.Equal(("old", true), (File.ReadAllText(VersionFile), CloudRes.main.isNeedShow));
        // Only a transfer that was cut off leaves its zip, since only that one can be resumed; an
        // archive that failed to unpack is deleted.
        Assert.Equal(fault == "cut off", File.Exists(screen.filePathZip));
        Assert.Empty(Directory.GetFiles(app.DataFolder, "planted.txt", SearchOption.AllDirectories));
        Assert.All(app.Warnings, line => Assert.InRange(line.Length, 0, 1000));
    }

    /// <summary>
    /// A server that refuses the transfer with words of its own, which may echo a signed request, at a length that would
    /// flood the log at every try again.
    /// </summary>
    [Theory]
    [EveryLook]
    public void A_refused_transfer_shows_the_status_and_its_standard_name_and_none_of_the_servers_words(Look look)
    {
        const string Secret = "sig-planted";
        var reason = $"Unauthorized; you sent X-Api-Key:{Secret} {new string('x', 60_000)}";
        // HEAD gets a good answer, so the refusal strikes the transfer itself and not the check
        // before it.
        server.Serve(PackPath, request => request.Method == "HEAD"
            ? new(RealPack.Value)
            : new("<h1>Denied: you sent a signature</h1>") { Status = 401, Reason = reason });
        using var app = Start(look);
        app.WaitUntil(() => app.Shows("BtnAgain")).Settle().Snapshot("download-refused");

        Assert.Equal(
            $"{Language.main.GetString("CLOUD_RES_TRANSFER_FAIL")} 401 Unauthorized",
            app.Find<UICloudResController>().textTitle.text);
        // The screen may name the status but repeat nothing from the server's reason or body, both
        // of which contain the word "sent".
        Assert.DoesNotContain(app.Texts(), text => text.Contains("sent") || text.Contains(Secret));
        var warning = Assert.Single(app.Warnings);
        Assert.EndsWith(": cannot be downloaded (401 Unauthorized)", warning);
        Assert.DoesNotContain("sent", warning);
        app.AssertKeptSecret(Secret);
    }

    /// <summary>The installed pack states its version in a file of its own, which came from the server.</summary>
    [Theory]
    [EveryLook]
    public void A_servers_versions_are_read_inside_the_panel(Look look)
    {
        using var app = Start(look);
        foreach (var (name, version) in OutsideTexts.All)
        {
            FileUtil.WriteStringToFile(VersionFile, new JsonObject { ["version"] = version }.ToJsonString());
            CloudRes.main.resVersionWeb = version;
            // The screen is set as root anew for each text, so that it reads the version file and
            // the web version just written.
            AppSceneBase.main.SetRootViewController(CloudResViewController.main);
            var screen = app.Settle().Find<UICloudResController>();
            if (name == "all at once")
            {
                app.Snapshot("download-outside-text", screen.textVersionLocal.title, screen.textVersionWeb.title);
            }

            OutsideTexts.AssertShownInside(
                app, name, app.Find("Board"), [screen.textVersionLocal.title, screen.textVersionWeb.title]);
            // Fitting inside the panel is not enough: the whole version must still stand at the
            // end of the line.
            Assert.All([screen.textVersionLocal, screen.textVersionWeb], line => Assert.EndsWith(version, line.text));
        }
    }

    /// <summary>A flag that an earlier build or a hand left stored, in a build that downloads no pack.</summary>
    [Theory]
    [InlineData("desktop", true)]
    [InlineData("gp", false)]
    public void A_leftover_flag_where_packs_are_off_is_not_honoured(string channel, bool hasAddress)
    {
        // The two cases switch packs off in different ways: desktop by its channel although an
        // address is set, gp by an empty address.
        using var app = TestApp.AtHome(new()
        {
            Channel = channel,
            Config = { ["CloudRes"] = new JsonObject { ["url"] = hasAddress ? server.Address + PackPath : "" } },
            Stored = { [DataCloudRes.Key_Need_Update_CloudRes] = 1 },
        });

        Assert.False(CloudRes.main.isNeedShow);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void The_back_key_leads_home_from_the_download_screen_and_the_pack_stays_due_until_it_is_installed()
    {
        using var app = Start();
        app.WaitUntil(() => app.Shows("BtnAgain"));

        app.PressBack();
        Assert.True(app.Shows<UIHomeMerge>());
        Assert.True(CloudRes.main.isNeedShow);

        server.Serve(PackPath, new LoopbackAnswer(RealPack.Value));
        // Unpacking is seen to begin and then to end before the back key is pressed, so the press
        // cannot interrupt it. By then the pack counts as installed and is no longer due.
        app.Restart().WaitUntil(() => app.Find<UICloudResController>() is { isStartZip: true });
        app.WaitUntil(() => !app.Find<UICloudResController>().isStartZip, seconds: 5).PressBack();
        Assert.True(app.Shows<UIHomeMerge>());
        Assert.False(CloudRes.main.isNeedShow);
        Assert.True(app.Restart().Shows<UIHomeMerge>());
    }

    /// <summary>
    /// Exactly 1024 KB/s keeps its unit and 1025 takes the next. A size of 1024.999K shows as
    /// 1024.0K, so the fraction is dropped and not rounded up. G is the largest unit, which makes 3
    /// &lt;&lt; 40 bytes 3072.0G.
    /// </summary>
    [Theory]
    [InlineData(1024 * 1024, 1024 * 1024 + 1023, "45% 1024.00KB/s 1024.0K")]
    [InlineData(1025 * 1024, 12_897_485, "45% 1.00MB/s 12.3M")]
    [InlineData(0, 3UL << 40, "45% 0.00KB/s 3072.0G")]
    public void Speeds_and_sizes_take_the_next_unit_above_1024(float speed, ulong length, string line) =>
        Assert.Equal(line, DownloadText.Progress(45, speed, length));

    private static byte[] ZipOf(params string[] emptyFiles)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block must end before the
        // bytes are copied.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            Array.ForEach(emptyFiles, name => archive.CreateEntry(name));
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// Answers needed by the very first try must be served before this call. The caller owns the
    /// returned app and disposes it.
    /// </summary>
    private TestApp Start(Look look = Look.TabletEnglish)
    {
        var app = TestApp.Boot(new(look)
        {
            Channel = "gp",
            Config = { ["CloudRes"] = new JsonObject { ["url"] = server.Address + PackPath } },
        });
        return app.WaitUntil(app.Shows<UICloudResController>);
    }
}
