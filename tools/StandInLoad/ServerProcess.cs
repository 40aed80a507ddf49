/*
 * Runs the server as a child process and hands it out only once it answers HTTP. StartAsync is the
 * way in: it chooses the port, starts the process, attaches the output readers and polls in
 * WaitReadyAsync. Dispose goes through Kill, so it also works after an earlier Kill.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace StandInLoad;

/// <summary>The stand-in as a child process on a loopback port, so it can be killed in the middle of the load.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process _process;

    private ServerProcess(Process process, int port)
    {
        _process = process;
        Port = port;
    }

    public int Port { get; }

    public Uri BaseAddress => new($"http://127.0.0.1:{Port}/");

    public static async Task<ServerProcess> StartAsync(string serverDll, string dataFolder, string apiKey, int port = 0)
    {
        // 0 means any free port. LoadRun passes the old port when it restarts a killed server, so
        // the address stays the same.
        port = port == 0 ? FreePort() : port;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { serverDll, "--port", port.ToString(), "--data", dataFolder, "--api-key", apiKey }) start.ArgumentList.Add(arg);
        var process = Process.Start(start) ?? throw new InvalidOperationException("the stand-in did not start");
        // Its console is drained (and dropped) so a full pipe never slows it down.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) => { if (e.Data is { } line) Console.Error.WriteLine("stand-in: " + line); };
        // The handlers above receive nothing until these two calls start the reading.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var server = new ServerProcess(process, port);
        await server.WaitReadyAsync();
        return server;
    }

    /// <summary>Kills the process at once (SIGKILL): what it has not made durable is lost.</summary>
    public void Kill()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        // Kill only requests the end; waiting ensures the process is gone before a restart takes
        // over its port and data folder.
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    private async Task WaitReadyAsync()
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(1) };
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            // Reports a failed start at once with its exit code, without polling until the
            // deadline.
            if (_process.HasExited) throw new InvalidOperationException($"the stand-in ended with code {_process.ExitCode}");
            try
            {
                using var reply = await http.GetAsync(new Uri(BaseAddress, "maintanance.html"));
                // Any success status counts as ready; another status, a refused connection or a 1
                // s timeout leads to a new try after 100 ms.
                if (reply.IsSuccessStatusCode) return;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
            {
                // Not listening yet.
            }
            await Task.Delay(100);
        }
        throw new TimeoutException("the stand-in did not answer within 30 s");
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port, which is released again so that the child can
        // bind it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
