/*
 * Runs a small HTTP server in the test process that gives the same status and body to every
 * request. The constructor picks a free port, starts listening and leaves the Serve loop running
 * in the background until Dispose closes the listener.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Casino.Tests.Core.State;

/// <summary>Serves one fixed answer for the word list on a free loopback port and counts the requests.</summary>
internal sealed class WordListServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly int _status;
    private readonly string _body;
    private int _requests;

    public WordListServer(int status, string body)
    {
        _status = status;
        _body = body;
        var port = FreePort();
        Url = $"http://127.0.0.1:{port}/public/ProfanityWords.txt";
        // The prefix covers the whole port, so a request for another path would be answered and
        // counted too.
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        _listener.Start();
        // Not awaited: the loop waits for requests while the test goes on. The listener must be
        // started first, or the loop would end at once.
        _ = Serve();
    }

    public string Url { get; }

    public int Requests => Volatile.Read(ref _requests);

    public void Dispose() => _listener.Close();

    private async System.Threading.Tasks.Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            // Closing the listener makes the pending wait throw, which is the normal way out of
            // the loop.
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
            // Counted before the answer is sent, so a client that has its answer is already in the
            // count.
            Interlocked.Increment(ref _requests);
            var bytes = Encoding.UTF8.GetBytes(_body);
            context.Response.StatusCode = _status;
            // The length is counted in bytes, which can exceed the number of characters.
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The probe has to stop before the HTTP
        // listener can take that port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
