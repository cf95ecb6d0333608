using System.Net;

namespace Ombrix.Services;

/// <summary>What a server answered. An error page is an answer too.</summary>
public sealed record WebAnswer(bool IsSuccess, byte[] Body);

/// <summary>The run's HTTP client for small requests. Each one ends, in bounded time, and never by throwing.</summary>
public sealed class WebClient : IDisposable
{
    private const int MaxBodyBytes = 32 * 1024 * 1024;

    private readonly Lazy<HttpClient> client = new(() =>
        new HttpClient(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All })
        {
            MaxResponseContentBufferSize = MaxBodyBytes,
        });

    public static WebClient main => PerRun.Get<WebClient>();

    /// <summary>How long a request may take in all. The first screen can be waiting for it.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(9);

    /// <summary>
    /// Null when there was no answer. An address that is blank, or not http or https, has none and does not touch the network.
    /// The task never completes before the call returns.
    /// </summary>
    /// <param name="prepare">Changes the plain GET before it is sent.</param>
    public async Task<WebAnswer?> SendAsync(string? url, Action<HttpRequestMessage>? prepare = null, TimeSpan? patience = null)
    {
        await Task.Yield();
        if (!WebAddress.IsWeb(url))
        {
            return null;
        }

        try
        {
            using var timeout = new CancellationTokenSource(patience ?? Patience);
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            prepare?.Invoke(request);
            using var response = await client.Value.SendAsync(request, timeout.Token);
            var isSuccess = response.IsSuccessStatusCode || response.StatusCode == HttpStatusCode.NotModified;
            return new WebAnswer(isSuccess, await response.Content.ReadAsByteArrayAsync());
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or IOException
            or InvalidDataException or InvalidOperationException or FormatException)
        {
            // Only the type is logged: a message can quote a header, and with it a token.
            Log.Verbose($"No answer from {WebAddress.Redact(url)}: {error.GetType().Name}");
            return null;
        }
    }

    public void Dispose()
    {
        if (client.IsValueCreated)
        {
            client.Value.Dispose();
        }
    }
}
