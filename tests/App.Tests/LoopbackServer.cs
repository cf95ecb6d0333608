using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Ombrix.Tests;

/// <summary>What <see cref="LoopbackServer"/> was asked. Header names are compared without case.</summary>
public sealed record LoopbackRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body)
{
    /// <summary>The target without its query.</summary>
    public string Path => Target.Split('?')[0];

    public string? Header(string name) => Headers.GetValueOrDefault(name);
}

/// <summary>An answer of <see cref="LoopbackServer"/>: a static server's unless a fault is switched on.</summary>
public sealed record LoopbackAnswer(byte[] Body)
{
    public LoopbackAnswer(string text)
        : this(Encoding.UTF8.GetBytes(text))
    {
    }

    public int Status { get; init; } = 200;

    /// <summary>The words after the status; by default its standard name.</summary>
    public string? Reason { get; init; }

    /// <summary>Sends the whole body whatever range is asked for.</summary>
    public bool IgnoresRange { get; init; }

    /// <summary>Promises the whole body but hangs up after this many bytes of it.</summary>
    public int? CutOffAfter { get; init; }

    /// <summary>Sends this many bytes of the body, and the rest only after <see cref="LoopbackServer.Release"/>.</summary>
    public int? StallsAfter { get; init; }
}

/// <summary>
/// A small HTTP server on a free loopback port. A path that was given no answer gets <see cref="Otherwise"/>, by default 404.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Func<LoopbackRequest, LoopbackAnswer>> routes = [];
    private readonly ConcurrentQueue<LoopbackRequest> requests = [];
    private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public LoopbackServer()
    {
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    /// <summary>Scheme, host and port, without a final "/".</summary>
    public string Address { get; }

    public LoopbackAnswer Otherwise { get; set; } = new("Not found") { Status = 404 };

    /// <summary>Every request so far, in order of arrival.</summary>
    public IReadOnlyList<LoopbackRequest> Requests => [.. requests];

    /// <summary>Answers a path, with any query, from now on. Returns its full address.</summary>
    public string Serve(string path, Func<LoopbackRequest, LoopbackAnswer> answer)
    {
        routes[path] = answer;
        return Address + path;
    }

    public string Serve(string path, LoopbackAnswer answer) => Serve(path, _ => answer);

    public string Serve(string path, byte[] body) => Serve(path, new LoopbackAnswer(body));

    public string Serve(string path, string text) => Serve(path, new LoopbackAnswer(text));

    /// <summary>Lets stalled answers go on.</summary>
    public void Release() => released.TrySetResult();

    /// <summary>Stops listening: the address then is a dead server's.</summary>
    public void Dispose()
    {
        listener.Dispose();
        Release();
    }

    private async Task Accept()
    {
        try
        {
            while (true)
            {
                _ = Converse(await listener.AcceptTcpClientAsync());
            }
        }
        catch (Exception error) when (error is SocketException or InvalidOperationException)
        {
            // The server was stopped.
        }
    }

    private async Task Converse(TcpClient client)
    {
        using (client)
        {
            try
            {
                var request = await Read(client.GetStream());
                requests.Enqueue(request);
                var answer = routes.GetValueOrDefault(request.Path)?.Invoke(request) ?? Otherwise;
                await Write(client.GetStream(), request, answer);
            }
            catch (IOException)
            {
                // The client hung up, as it may.
            }
        }
    }

    private static async Task<LoopbackRequest> Read(Stream stream)
    {
        // Latin-1 reads one character for each byte, which is what Content-Length counts.
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var start = (await reader.ReadLineAsync() ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync())?.Split(':', 2) is [var name, var value])
        {
            headers[name] = value.Trim();
        }

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
        {
            await reader.ReadBlockAsync(body);
        }

        return new(start[0], start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    private async Task Write(Stream stream, LoopbackRequest request, LoopbackAnswer answer)
    {
        var (status, body) = (answer.Status, answer.Body.AsMemory());
        var tag = $"\"{Convert.ToHexString(SHA256.HashData(answer.Body))}\"";
        var headers = $"Connection: close\r\nETag: {tag}\r\n";
        if (status == 200 && !answer.IgnoresRange && (request.Header("If-Range") ?? tag) == tag
            && request.Header("Range")?.Split('=', '-') is ["bytes", var first, ""])
        {
            headers += $"Content-Range: bytes {first}-{body.Length - 1}/{body.Length}\r\n";
            (status, body) = (206, body[int.Parse(first)..]);
        }

        await stream.WriteAsync(Encoding.UTF8.GetBytes(
            $"HTTP/1.1 {status} {answer.Reason ?? ((HttpStatusCode)status).ToString()}\r\n"
            + $"{headers}Content-Length: {body.Length}\r\n\r\n"));
        if (request.Method == "HEAD")
        {
            return;
        }

        var atOnce = Math.Min(answer.CutOffAfter ?? answer.StallsAfter ?? body.Length, body.Length);
        await stream.WriteAsync(body[..atOnce]);
        if (answer.StallsAfter is not null)
        {
            await released.Task;
            await stream.WriteAsync(body[atOnce..]);
        }
    }
}
