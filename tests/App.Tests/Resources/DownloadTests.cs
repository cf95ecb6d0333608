/*
 * Tests two downloaders, FileDownloadKavro and FileDownload, over real HTTP against a loopback
 * server that can cut off, stall or refuse its answers. The nested Client is the delegate of both:
 * it holds the target path, collects the outcomes and, in Fetch, runs one FileDownloadKavro
 * download to its end. Tests then compare the file's bytes with the served ones and the Range
 * headers with those the server recorded. xUnit creates the class anew for each case, so the
 * server's list of requests starts empty.
 */
namespace Ombrix.Tests.Resources;

public sealed class DownloadTests : IDisposable
{
    private static readonly byte[] Pack = [.. Enumerable.Range(1, 20).Select(i => (byte)i)];
    /// <summary>
    /// The same length, but with each bit inverted (1 becomes 254), so the two packs differ at
    /// every position and a file spliced from both cannot pass for either.
    /// </summary>
    private static readonly byte[] OtherPack = [.. Pack.Select(value => (byte)~value)];

    private readonly LoopbackServer server = new();

    /// <summary>
    /// HEAD requests are left out, so this shows just the transfers; a GET without a Range header
    /// would appear as null.
    /// </summary>
    private IEnumerable<string?> RangesAsked =>
        server.Requests.Where(request => request.Method == "GET").Select(request => request.Header("Range"));

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_download_cut_off_at_any_byte_fails_and_then_resumes_to_the_right_file(bool serverIgnoresRange)
    {
        using var app = TestApp.Blank();
        for (var cut = 0; cut < Pack.Length; cut++)
        {
            // Each cut has a file of its own, so the complete pack of the round before is not
            // found in its place.
            var client = new Client(app, $"pack{cut}.zip");
            var answer = new LoopbackAnswer(Pack) { IgnoresRange = serverIgnoresRange };

            Assert.StartsWith(
                FileDownloadKavro.ErrorTransfer, client.Fetch(server.Serve("/pack", answer with { CutOffAfter = cut })));
            // The path now gives the same body uncut. The server derives the ETag from the body,
            // so what was received before still belongs to this version.
            Assert.Null(client.Fetch(server.Serve("/pack", answer)));

            Assert.Equal(Pack, client.Bytes);
            // The resume asks from the first missing byte even if the server ignores ranges. That
            // server then sends all 20 bytes, which must replace the partial file and not be added
            // to it.
            Assert.Equal($"bytes={cut}-", RangesAsked.Last());
            Assert.Equal((100, 20ul), (client.Downloader.downloadPercent, client.Downloader.lengthByte));
        }
    }

    [Theory]
    [InlineData(7)]
    [InlineData(null)]
    public void What_is_left_of_another_version_is_neither_extended_nor_reused(int? cut)
    {
        using var app = TestApp.Blank();
        var client = new Client(app);
        // With 7 a partial file of the other version is left, with null a complete one of the same
        // length, so the length alone cannot show that it is outdated.
        client.Fetch(server.Serve("/pack", new LoopbackAnswer(OtherPack) { CutOffAfter = cut }));

        Assert.Null(client.Fetch(server.Serve("/pack", Pack)));
        Assert.Null(client.Fetch(server.Serve("/pack", Pack)));

        Assert.Equal(Pack, client.Bytes);
        // Three fetches but two transfers: the new version starts again at byte 0, and the last
        // call finds the file complete and asks for no body.
        Assert.Equal(["bytes=0-", "bytes=0-"], RangesAsked);
    }

    [Fact]
    public void A_pack_that_changes_between_the_two_requests_is_not_spliced()
    {
        using var app = TestApp.Blank();
        var client = new Client(app);
        client.Fetch(server.Serve("/pack", new LoopbackAnswer(OtherPack) { CutOffAfter = 7 }));

        // HEAD still describes the old pack, so the 7 bytes on disk seem fit to be extended, but
        // the GET meets the new one. The server sends the whole body when If-Range names another
        // tag; 7 old bytes followed by 13 new ones would fail the comparison.
        client.Fetch(server.Serve("/pack", request => new(request.Method == "HEAD" ? OtherPack : Pack)));

        Assert.Equal(Pack, client.Bytes);
    }

    [Fact]
    public void Every_failure_is_reported_with_a_line_that_names_the_address_and_the_cause_and_none_writes_to_the_file()
    {
        using var app = TestApp.Blank();
        var client = new Client(app);
        // Disposed at once, so its address is well formed but nobody listens there.
        var dead = new LoopbackServer();
        dead.Dispose();
        const string Secrets = "?tok=secret&sign=secret&token=secret&Access_Token=secret&api_key=secret&password=secret&v=2";
        // HEAD succeeds, so the download gets as far as the transfer before the 500 arrives.
        var refusing = server.Serve("/pack", request => new(Pack) { Status = request.Method == "HEAD" ? 200 : 500 });
        (string Url, string Shown, string Cause)[] failures =
        [
            ("", FileDownloadKavro.ErrorNoFile, "no web address"),
            ("file:///etc/passwd", FileDownloadKavro.ErrorNoFile, "no web address"),
            (dead.Address.Replace("://", "://user:secret@") + Secrets, FileDownloadKavro.ErrorNoFile, "Connection error"),
            ($"{server.Address}/absent{Secrets}", FileDownloadKavro.ErrorNoFile, "404"),
            (refusing + Secrets, FileDownloadKavro.ErrorTransfer, "500"),
        ];

        foreach (var (url, shown, cause) in failures)
        {
            // Warnings add up over the loop; the count lets each round judge its own line only.
            var seen = app.Warnings.Count();
            Assert.StartsWith(shown, client.Fetch(url));
            // The file appears only once a transfer begins. The transfer failure is therefore last
            // in the list; before it, the same path would already exist for the other cases.
            Assert.Equal(shown == FileDownloadKavro.ErrorTransfer, File.Exists(client.Path));

            var line = Assert.Single(app.Warnings.Skip(seen));
            Assert.StartsWith($"{WebAddress.Redact(url)}: ", line);
            Assert.Contains(cause, line);
            Assert.DoesNotContain("secret", line);
            // The harmless parameter v=2 stays readable while the values of the others are hidden.
            Assert.Contains(url.Contains('?') ? "&v=2: " : ": ", line);
        }

        Assert.Empty(client.Bytes);
    }

    [Fact]
    public void A_server_that_falls_silent_fails_the_download()
    {
        using var app = TestApp.Blank();
        var client = new Client(app);
        // The server sends 5 bytes and holds back the rest, as nothing here releases it, so only
        // this time limit can end the download.
        client.Downloader.Patience = TimeSpan.FromSeconds(1);

        Assert.NotNull(client.Fetch(server.Serve("/pack", new LoopbackAnswer(Pack) { StallsAfter = 5 })));
    }

    [Theory]
    [InlineData(false, new[] { "bytes=0-", "bytes=5-" })]
    [InlineData(true, new[] { "bytes=0-" })]
    public void A_long_request_is_renewed_without_a_failure_where_the_server_can_resume(bool ignoresRange, string[] ranges)
    {
        using var app = TestApp.Blank();
        var client = new Client(app);
        client.Downloader.loadedBytes = 5;
        // The first GET stops after 5 of 20 bytes, which is the 25 percent awaited below; a GET
        // from another position gets nothing before the release. Where ranges work, a second
        // request continues at byte 5; otherwise the first one has to deliver everything.
        var url = server.Serve("/pack", request =>
            new(Pack) { IgnoresRange = ignoresRange, StallsAfter = request.Header("Range") == "bytes=0-" ? 5 : 0 });

        client.Downloader.Download(url, client.Path);
        app.WaitUntil(() => client.Downloader.downloadPercent == 25);
        server.Release();

        // This second start, as by an impatient finger, must not add a second writer.
        Assert.Null(client.Fetch(url));
        Assert.Equal(Pack, client.Bytes);
        Assert.Equal(ranges, RangesAsked);
    }

    [Theory]
    [InlineData(200, null, "Streaming finished!")]
    [InlineData(200, 7, "Request Finished with Error!")]
    [InlineData(404, null, "Status Code: 404")]
    public void The_streamed_download_replaces_its_file_or_says_why_not(int status, int? cut, string outcome)
    {
        using var app = TestApp.Blank();
        var client = new Client(app);
        var download = new FileDownload { iDelegate = client };
        FileUtil.WriteStringToFile(client.Path, "old");

        download.Download(server.Serve("/pack", new LoopbackAnswer(Pack) { Status = status, CutOffAfter = cut }), client.Path);
        app.WaitUntil(() => client.Outcomes.Count > 0);

        // A finish is recorded as null, so the text is then taken from the downloader's status.
        Assert.Contains(outcome, client.Outcomes[0] ?? download.status);
        // A 404 leaves the old content alone, while a body cut at 7 leaves the 7 bytes that
        // arrived, without any of the old text.
        Assert.Equal(status == 200 ? Pack[..(cut ?? Pack.Length)] : "old"u8.ToArray(), client.Bytes);
    }

    private sealed class Client : IFileDownloadKavroDelegate, IFileDownloadDelegate
    {
        private readonly TestApp app;

        public Client(TestApp app, string name = "pack.zip")
        {
            (this.app, Path) = (app, $"{app.DataFolder}/cache/{name}");
            Downloader = new SceneObject().Add<FileDownloadKavro>(downloader => downloader.iDelegate = this);
        }

        public FileDownloadKavro Downloader { get; }

        public string Path { get; }

        public byte[] Bytes => File.ReadAllBytes(Path);

        /// <summary>The failure's text, or null for a finish.</summary>
        public List<string?> Outcomes { get; } = [];

        /// <summary>
        /// Starts a download, waits until it no longer runs and returns the failure's text, or null
        /// for a finish. Clearing first lets one client fetch repeatedly, and Single fails if an
        /// outcome is reported twice or not at all.
        /// </summary>
        public string? Fetch(string url)
        {
            Outcomes.Clear();
            Downloader.Download(url, Path);
            app.WaitUntil(() => !Downloader.IsRunning);
            return Assert.Single(Outcomes);
        }

        /// <summary>
        /// A speed divided by an elapsed time of zero would be infinite or not a number.
        /// </summary>
        public void OnFileDownloadKavroProgress(FileDownloadKavro download) =>
            Assert.True(float.IsFinite(download.downloadSpeed));

        public void OnFileDownloadKavroDidFinish(FileDownloadKavro download) => Outcomes.Add(null);

        public void OnFileDownloadKavroDidFail(FileDownloadKavro download, string error) => Outcomes.Add(error);

        public void OnFileDownloadProgress(FileDownload download) => Assert.InRange(download.downloadPercent, 0, 100);

        public void OnFileDownloadDidFinish(FileDownload download) => Outcomes.Add(null);

        public void OnFileDownloadDidFail(FileDownload download, string error) => Outcomes.Add(error);
    }
}
