namespace Ombrix.Resources;

/// <summary>Hears of a <see cref="FileDownload"/>, on the main thread.</summary>
public interface IFileDownloadDelegate
{
    void OnFileDownloadProgress(FileDownload download);

    void OnFileDownloadDidFinish(FileDownload download);

    void OnFileDownloadDidFail(FileDownload download, string error);
}

/// <summary>Streams a file to disk from its first byte, keeping the byte counts in the stored settings.</summary>
public sealed class FileDownload
{
    public const string KeyLength = "DownloadLength";
    public const string KeyProgress = "DownloadProgress";

    private const int fragmentSize = 4096;
    private const int FragmentsPerRead = 64;

    private CancellationTokenSource? request;
    private long tickDownloadStart;

    public IFileDownloadDelegate? iDelegate { get; set; }

    public string saveFilePath { get; private set; } = "";

    /// <summary>Bytes a second.</summary>
    public float downloadSpeed { get; private set; }

    public int downloadPercent { get; private set; }

    public int downloadByte { get; private set; }

    public int lengthByte { get; private set; }

    /// <summary>The state of the request, in words.</summary>
    public string status { get; private set; } = "";

    /// <summary>From 0 to 1.</summary>
    public float progress { get; private set; }

    /// <summary>Starts the download in place of any that is running. The file is replaced once the server has agreed.</summary>
    public void Download(string url, string filePath)
    {
        saveFilePath = filePath;
        Destroy();
        Init();
        Settings.SetInt(KeyProgress, 0);
        request = new CancellationTokenSource();
        DownloadAndReport(url, request.Token).Forget();
    }

    public void Init()
    {
        Settings.Delete(KeyProgress);
        Settings.Delete(KeyLength);
        Settings.Save();
        downloadSpeed = 0;
    }

    /// <summary>Ends a running download without a report.</summary>
    public void Destroy()
    {
        if (request is not null)
        {
            status = "Request Aborted By User!";
            request.Cancel();
            request = null;
        }
    }

    /// <summary>Appends received blocks to the file and reports the progress.</summary>
    public void ProcessFragments(IReadOnlyList<byte[]>? fragments)
    {
        if (fragments is null or [])
        {
            return;
        }

        File.AppendAllBytes(saveFilePath, [.. fragments.SelectMany(fragment => fragment)]);
        var (stored, length) = (Settings.GetInt(KeyProgress) + fragments.Sum(block => block.Length), Settings.GetInt(KeyLength));
        Settings.SetInt(KeyProgress, stored);
        Settings.Save();
        progress = length > 0 ? (float)stored / length : 0;
        if (iDelegate is null)
        {
            return;
        }

        var seconds = (Common.GetCurrentTimeMs() - tickDownloadStart) / 1000f;
        Log.Verbose($"ticktime = {seconds} tickDownloadStart={tickDownloadStart}");
        (downloadByte, lengthByte, downloadPercent) = (stored, length, (int)(progress * 100));
        downloadSpeed = seconds > 0 ? stored / seconds : 0;
        iDelegate.OnFileDownloadProgress(this);
    }

    private async Task DownloadAndReport(string url, CancellationToken cancel)
    {
        var failure = await Receive(url, cancel);
        var error = failure?.Text;
        cancel.ThrowIfCancellationRequested();
        request = null;
        status = error ?? "Streaming finished!";
        if (error is null)
        {
            Settings.Delete(KeyProgress);
            Settings.Save();
            iDelegate?.OnFileDownloadDidFinish(this);
        }
        else
        {
            Log.Warning($"{WebAddress.Redact(url)}: cannot be downloaded ({failure?.Kind})");
            Log.Verbose($"{WebAddress.Redact(url)}: {Outside.Text(error)}");
            iDelegate?.OnFileDownloadDidFail(this, error);
        }
    }

    /// <returns>
    /// The failure text, which quotes the server, and the app's own words for what failed; null when the file is complete.
    /// </returns>
    private async Task<(string Text, string Kind)?> Receive(string url, CancellationToken cancel)
    {
        var timeoutText = "Connection Timed Out!";
        try
        {
            using var transfer = new HttpTransfer(HttpTransfer.DefaultPatience, cancel);
            using var answer = await transfer.Send(HttpTransfer.Request(HttpMethod.Get, url));
            await using var body = await answer.Content.ReadAsStreamAsync(cancel);
            timeoutText = "Processing the request Timed Out!";
            var buffer = new byte[fragmentSize * FragmentsPerRead];
            if (!answer.IsSuccessStatusCode)
            {
                var message = System.Text.Encoding.UTF8.GetString(buffer, 0, await transfer.Read(body, buffer));
                return ("Request finished Successfully, but the server sent an error. "
                    + $"Status Code: {(int)answer.StatusCode}-{answer.ReasonPhrase} Message: {message}",
                    TransferFailure.Status(answer.StatusCode));
            }

            cancel.ThrowIfCancellationRequested();
            AtomicFile.Write(saveFilePath, "");
            Settings.SetInt(KeyLength, int.CreateSaturating(answer.Content.Headers.ContentLength ?? 0));
            (tickDownloadStart, status) = (Common.GetCurrentTimeMs(), "Processing");
            while (await transfer.Read(body, buffer) is > 0 and var count)
            {
                cancel.ThrowIfCancellationRequested();
                ProcessFragments([.. buffer[..count].Chunk(fragmentSize)]);
            }

            return null;
        }
        catch (Exception error) when (HttpTransfer.IsFailure(error))
        {
            return (error is TimeoutException ? timeoutText : $"Request Finished with Error! {error.Message}\n{error.StackTrace}",
                TransferFailure.Describe(error));
        }
    }
}
