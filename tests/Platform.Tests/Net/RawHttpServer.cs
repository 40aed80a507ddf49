/*
 * Accepts loopback connections, parses one request from each, records it and sends a configurable
 * reply. The constructor starts AcceptLoop, which hands each client to its own Serve task, so a
 * stalled reply does not hold up later connections. Serve queues the parsed request before it
 * waits on Release, so a test can inspect it through NextRequest while the reply is still held
 * back. One cancellation source ends the accept loop and the pending waits on Dispose.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.Channels;

namespace Platform.Tests.Net;

/// <summary>What the server saw: the request line, header lines and body bytes, exactly as sent.</summary>
public sealed record SeenRequest(string RequestLine, IReadOnlyList<string> HeaderLines, byte[] Body)
{
    /// <summary>
    /// The middle part of the request line: "GET /a?b=1 HTTP/1.1" gives "/a?b=1", still escaped as
    /// sent.
    /// </summary>
    public string Target => RequestLine.Split(' ')[1];

    /// <summary>
    /// Matches the name without regard to case and returns null when the header is absent. A header
    /// sent twice makes SingleOrDefault throw instead of picking one.
    /// </summary>
    public string? Header(string name) =>
        HeaderLines.Where(l => l.StartsWith(name + ":", StringComparison.OrdinalIgnoreCase))
            .Select(l => l[(name.Length + 1)..].Trim()).SingleOrDefault();
}

/// <summary>
/// A loopback HTTP/1.1 server on a raw socket, so tests see the request target and body bytes
/// that really went out. Replies with <see cref="Status"/> and <see cref="Body"/> once
/// <see cref="Release"/> allows it; <see cref="StallBody"/> sends the head and then nothing.
/// </summary>
public sealed class RawHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so servers in parallel tests do not collide;
    /// BaseUrl reads back the chosen one.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Channel<SeenRequest> _seen = Channel.CreateUnbounded<SeenRequest>();
    private readonly CancellationTokenSource _stop = new();

    public RawHttpServer()
    {
        _listener.Start();
        _ = AcceptLoop();
    }

    public int Status { get; set; } = 200;

    public byte[] Body { get; set; } = Encoding.UTF8.GetBytes("ok");

    /// <summary>Replies wait for this; completed at once unless a test replaces it.</summary>
    public TaskCompletionSource Release { get; set; } = Completed();

    public bool StallBody { get; set; }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public async Task<SeenRequest> NextRequest()
    {
        // Bounds the wait, so a request that is never sent fails the test by cancellation after
        // ten seconds instead of hanging it.
        using var budget = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        return await _seen.Reader.ReadAsync(budget.Token);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private static TaskCompletionSource Completed()
    {
        var done = new TaskCompletionSource();
        done.SetResult();
        return done;
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var request = await ReadRequest(stream);
            _seen.Writer.TryWrite(request);
            // Status, Body and StallBody are read after this wait, so a test may still change them
            // until it completes Release.
            await Release.Task.WaitAsync(_stop.Token);
            var head = $"HTTP/1.1 {Status} {Reason(Status)}\r\nContent-Length: {Body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
            // The head has already promised Body.Length bytes, so the client is left waiting for a
            // body until it gives up or the server is disposed.
            if (StallBody) await Task.Delay(Timeout.Infinite, _stop.Token);
            await stream.WriteAsync(Body, _stop.Token);
        }
        catch (Exception)
        {
            // The client gave up (timeout, test over); nothing to answer.
        }
    }

    private async Task<SeenRequest> ReadRequest(NetworkStream stream)
    {
        var bytes = new List<byte>();
        var buffer = new byte[4096];
        int headEnd;
        // A head can arrive split over several reads, so the whole buffer is searched again after
        // each one. The last read may also carry the first body bytes, which stay in the list.
        while ((headEnd = HeadEnd(bytes)) < 0)
        {
            var read = await stream.ReadAsync(buffer, _stop.Token);
            if (read == 0) throw new IOException("connection closed before the request head ended");
            bytes.AddRange(buffer.AsSpan(0, read).ToArray());
        }
        var lines = Encoding.UTF8.GetString(bytes.ToArray(), 0, headEnd).Split("\r\n");
        var request = new SeenRequest(lines[0], lines[1..], []);
        // A request without Content-Length is taken to have no body.
        var length = int.Parse(request.Header("Content-Length") ?? "0");
        // The 4 is the blank-line separator. With the head ending at 50 and a length of 3, reading
        // goes on until 57 bytes are held.
        while (bytes.Count < headEnd + 4 + length)
        {
            var read = await stream.ReadAsync(buffer, _stop.Token);
            // A client that closes early leaves a shorter body in the record; no exception is
            // raised for it.
            if (read == 0) break;
            bytes.AddRange(buffer.AsSpan(0, read).ToArray());
        }
        return request with { Body = bytes.Skip(headEnd + 4).Take(length).ToArray() };
    }

    private static int HeadEnd(List<byte> bytes)
    {
        // Finds the first CR LF CR LF and returns the index where it starts. The bound i + 3 keeps
        // the four-byte look-ahead inside the list, and fewer than four bytes give -1.
        for (var i = 0; i + 3 < bytes.Count; i++)
            if (bytes[i] == '\r' && bytes[i + 1] == '\n' && bytes[i + 2] == '\r' && bytes[i + 3] == '\n') return i;
        return -1;
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };
}
