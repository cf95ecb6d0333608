using System.Net;
using System.Net.Http.Headers;

namespace Ombrix.Resources;

/// <summary>Hears of a download, on the main thread. Each download ends in exactly one finish or one failure.</summary>
public interface IFileDownloadKavroDelegate
{
    void OnFileDownloadKavroProgress(FileDownloadKavro download);

    void OnFileDownloadKavroDidFinish(FileDownloadKavro download);

    void OnFileDownloadKavroDidFail(FileDownloadKavro download, string error);
}

/// <summary>
/// Downloads a file straight to disk, going on from where an earlier attempt at the same remote file stopped.
/// Destroying the component ends the download without a report.
/// </summary>
public sealed class FileDownloadKavro : Component
{
    /// <summary>The failure text when the server cannot be asked, or does not say, how long the file is.</summary>
    public const string ErrorNoFile = "获取不到资源文件";

    /// <summary>What the failure text of a transfer begins with; the app's own words of the failure follow.</summary>
    public const string ErrorTransfer = "下载失败";

    private const int BufferSize = 128 * 1024;

    private long tickDownloadStart;
    private long totalLength;

    // Written by the worker that fills the file, read each frame.
    private long bytesOnDisk;
    private long bytesReceived;
    private bool isReceiving;

    public IFileDownloadKavroDelegate? iDelegate { get; set; }

    /// <summary>Bytes a second.</summary>
    public float downloadSpeed { get; private set; }

    /// <summary>Of the whole file, earlier attempts included.</summary>
    public int downloadPercent { get; private set; }

    /// <summary>The bytes received by the current request.</summary>
    public ulong downloadByte { get; private set; }

    public ulong lengthByte { get; private set; }

    /// <summary>A request that has received this many bytes is replaced by a new one for the rest.</summary>
    public double loadedBytes { get; set; } = 1e9;

    /// <summary>How long the server may stay silent before the download fails.</summary>
    public TimeSpan Patience { get; set; } = HttpTransfer.DefaultPatience;

    public bool IsRunning { get; private set; }

    /// <summary>Starts the download and returns at once. While one is running, it does nothing.</summary>
    public void Download(string url, string filePath)
    {
        if (!IsRunning)
        {
            DownloadAndReport(url, filePath).Forget();
        }
    }

    protected override void OnFrame()
    {
        if (isReceiving)
        {
            ReportProgress();
        }
    }

    /// <summary>The HEAD answer, which says how long the file is; one that does not is a failure.</summary>
    private static async Task<HttpResponseMessage> AskLength(HttpTransfer transfer, string url)
    {
        var head = await transfer.Send(HttpTransfer.Request(HttpMethod.Head, url));
        if (head.IsSuccessStatusCode && head.Content.Headers.NonValidated.Contains("Content-Length")
            && head.Content.Headers.ContentLength is not null)
        {
            return head;
        }

        var status = head.StatusCode;
        var reason = head.ReasonPhrase;
        head.Dispose();
        throw head.IsSuccessStatusCode
            ? new DownloadFault("The server does not say how long the file is.")
            : new HttpRequestException($"The server answered {(int)status} {reason}.", null, status);
    }

    private async Task DownloadAndReport(string url, string filePath)
    {
        IsRunning = true;
        var failure = await BreakpointResume(url, filePath);
        IsRunning = isReceiving = false;
        Lifetime.ThrowIfCancellationRequested();
        if (failure is null)
        {
            Log.Verbose($"下载成功{filePath}");
            iDelegate?.OnFileDownloadKavroDidFinish(this);
        }
        else
        {
            var cause = failure.Value.Cause;
            // The platform's message quotes the server's reason phrase; only a verbose line holds the server's words.
            Log.Warning($"{WebAddress.Redact(url)}: cannot be downloaded ({TransferFailure.Describe(cause)})");
            Log.Verbose($"{WebAddress.Redact(url)}: {cause.GetType().Name}: {Outside.Text(cause.Message)}");
            iDelegate?.OnFileDownloadKavroDidFail(this, failure.Value.Text);
        }
    }

    /// <returns>The failure's text for the listener, and its cause; null when the file is complete.</returns>
    private async Task<(string Text, Exception Cause)?> BreakpointResume(string url, string filePath)
    {
        using var transfer = new HttpTransfer(Patience, Lifetime);
        HttpResponseMessage? head = null;
        try
        {
            head = await AskLength(transfer, url);
            Lifetime.ThrowIfCancellationRequested();
            totalLength = head.Content.Headers.ContentLength!.Value;
            Log.Verbose($"获取大小{totalLength}");
            PartialFile.Claim(filePath, url, head);
            var version = head.Headers.ETag;
            bytesOnDisk = PartialFile.LengthOf(filePath);
            while (bytesOnDisk < totalLength)
            {
                (tickDownloadStart, bytesReceived, isReceiving) = (Common.GetCurrentTimeMs(), 0, true);
                await Task.Run(() => ReceiveRest(transfer, url, version, filePath), Lifetime);
                Lifetime.ThrowIfCancellationRequested();
                ReportProgress();
            }

            return null;
        }
        catch (Exception error) when (HttpTransfer.IsFailure(error))
        {
            return (head is null ? ErrorNoFile : $"{ErrorTransfer} {TransferFailure.Describe(error)}", error);
        }
        finally
        {
            head?.Dispose();
        }
    }

    /// <summary>One GET, off the main thread: until the file is complete or <see cref="loadedBytes"/> have come.</summary>
    private async Task ReceiveRest(HttpTransfer transfer, string url, EntityTagHeaderValue? version, string filePath)
    {
        using var request = HttpTransfer.Request(HttpMethod.Get, url);
        request.Headers.Range = new RangeHeaderValue(bytesOnDisk, null);
        request.Headers.IfRange = version is { IsWeak: false } ? new RangeConditionHeaderValue(version) : null;
        using var answer = (await transfer.Send(request)).EnsureSuccessStatusCode();

        // A server that ignores the range sends everything, which replaces the file and cannot be continued either.
        var isRange = answer.StatusCode == HttpStatusCode.PartialContent;
        var headers = answer.Content.Headers;
        var length = (isRange ? headers.ContentRange?.Length : headers.ContentLength) ?? totalLength;
        if (length != totalLength || (isRange && headers.ContentRange?.From != bytesOnDisk))
        {
            throw new DownloadFault("The server sent something other than what was asked for.");
        }

        await using var body = await answer.Content.ReadAsStreamAsync();
        await using var file = new FileStream(
            filePath, isRange ? FileMode.Append : FileMode.Create, FileAccess.Write, FileShare.Read, 0);
        bytesOnDisk = file.Length;
        var buffer = new byte[BufferSize];
        do
        {
            var count = await transfer.Read(body, buffer);
            if (count == 0 || bytesOnDisk + count > totalLength)
            {
                throw new DownloadFault("The answer is not as long as the file.");
            }

            file.Write(buffer, 0, count);
            bytesOnDisk += count;
            bytesReceived += count;
        }
        while (bytesOnDisk < totalLength && !(isRange && bytesReceived >= loadedBytes));
    }

    private void ReportProgress()
    {
        if (iDelegate is null)
        {
            return;
        }

        var seconds = (Common.GetCurrentTimeMs() - tickDownloadStart) / 1000f;
        Log.Verbose($"ticktime = {seconds} tickDownloadStart={tickDownloadStart}");
        (downloadByte, lengthByte) = ((ulong)bytesReceived, (ulong)totalLength);
        downloadPercent = (int)(bytesOnDisk * 100 / totalLength);
        downloadSpeed = seconds > 0 ? downloadByte / seconds : 0;
        iDelegate.OnFileDownloadKavroProgress(this);
    }
}
