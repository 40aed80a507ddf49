using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Casino.Tests.Net.Rest;

/// <summary>
/// A backend on a free loopback port that records every request as it arrived (method, path as
/// sent, the two headers that matter, body bytes) and answers each with the reply chosen by
/// <see cref="Answer"/>; by default HTTP 404 with an empty body.
/// </summary>
internal sealed class RecordingBackend : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentQueue<ReceivedRequest> _requests = new();
    private volatile Func<ReceivedRequest, (int Status, string Body)> _answer = _ => (404, "");

    public RecordingBackend()
    {
        var port = FreePort();
        Root = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(Root);
        _listener.Start();
        _ = ServeAsync();
    }

    public string Root { get; }

    /// <summary>What the game's BackendBaseUrl is set to.</summary>
    public string BaseUrl => Root + "v1/";

    public IReadOnlyList<ReceivedRequest> Requests => _requests.ToArray();

    /// <summary>Every later request is answered with <paramref name="status"/> and <paramref name="body"/>.</summary>
    public void Answer(int status, string body) => _answer = _ => (status, body);

    public void Answer(Func<ReceivedRequest, (int Status, string Body)> answer) => _answer = answer;

    public void Dispose() => _listener.Close();

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
            var request = await ReadAsync(context.Request);
            var (status, body) = _answer(request);
            _requests.Enqueue(request);
            var bytes = Encoding.UTF8.GetBytes(body);
            context.Response.StatusCode = status;
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    private static async Task<ReceivedRequest> ReadAsync(HttpListenerRequest request)
    {
        using var body = new MemoryStream();
        await request.InputStream.CopyToAsync(body);
        return new ReceivedRequest(request.HttpMethod, request.RawUrl ?? "", request.Headers["apiKey"], request.Headers["Content-Type"], body.ToArray(), request.Headers["sessionId"]);
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}

/// <summary>One request as the backend received it.</summary>
internal sealed record ReceivedRequest(string Method, string RawPath, string? ApiKey, string? ContentType, byte[] Body, string? SessionId = null)
{
    public string BodyText => Encoding.ASCII.GetString(Body);
}
