namespace Ombrix.Resources;

/// <summary>
/// The HTTP traffic of one download. A wait that outlasts the patience ends in a <see cref="TimeoutException"/>.
/// </summary>
internal sealed class HttpTransfer(TimeSpan patience, CancellationToken cancel) : IDisposable
{
    public static readonly TimeSpan DefaultPatience = TimeSpan.FromSeconds(30);

    private readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Whether an exception comes from the network, the server or the disk rather than from the program.</summary>
    public static bool IsFailure(Exception error) => error is HttpRequestException or TimeoutException || error.IsFileError();

    /// <summary>A request for a web address. Any other text, a blank one too, fails here without touching the network.</summary>
    public static HttpRequestMessage Request(HttpMethod method, string url) =>
        WebAddress.IsWeb(url) ? new(method, url) : throw new DownloadFault("There is no web address to download from.");

    /// <summary>Waits for the headers of the answer; its body stays to be read.</summary>
    public Task<HttpResponseMessage> Send(HttpRequestMessage request) =>
        client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).WaitAsync(patience, cancel);

    /// <summary>Waits for more of a body; 0 at its end.</summary>
    public Task<int> Read(Stream body, byte[] buffer) => body.ReadAsync(buffer, cancel).AsTask().WaitAsync(patience, cancel);

    /// <summary>Also drops a request that was given up on.</summary>
    public void Dispose() => client.Dispose();
}
