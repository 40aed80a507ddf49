/*
 * Owns a running StandInServer and what it works on, for the length of one test. StartAsync builds
 * the scope and starts the server; StopAsync followed by StartAgainAsync restarts it with the same
 * folder, log sink, clock and ping times, so a test can check what survives. DisposeAsync ends
 * both the server and the folder.
 */
using Platform.Logging;

namespace StandIn.Tests;

/// <summary>A stand-in on a free loopback port with a fresh data folder and an in-memory log, for one test.</summary>
internal sealed class StandInScope : IAsyncDisposable
{
    public const string ApiKey = "test-api-key-0123456789";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "standin-" + Guid.NewGuid().ToString("N"));
    private readonly TimeSpan _pingInterval;
    private readonly TimeSpan _pingTimeout;
    private readonly TimeProvider _clock;

    private StandInScope(TimeSpan pingInterval, TimeSpan pingTimeout, TimeProvider clock)
    {
        _clock = clock;
        _pingInterval = pingInterval;
        _pingTimeout = pingTimeout;
    }

    public MemoryLogSink Logs { get; } = new();

    /// <summary>
    /// Null only inside StartAsync, which fills it before handing the scope out; the private
    /// constructor leaves no other way in.
    /// </summary>
    public StandInServer Server { get; private set; } = null!;

    public string DataFolder => _folder;

    public static async Task<StandInScope> StartAsync(TimeSpan? pingInterval = null, TimeSpan? pingTimeout = null, TimeProvider? clock = null)
    {
        var scope = new StandInScope(pingInterval ?? TimeSpan.FromSeconds(25), pingTimeout ?? TimeSpan.FromSeconds(60), clock ?? TimeProvider.System);
        // Port 0 lets the system pick a free port, so tests can run side by side.
        scope.Server = await scope.StartServerAsync(0);
        return scope;
    }

    /// <summary>Stops the server; <see cref="StartAgainAsync"/> brings up a new one on the same port and data folder.</summary>
    public ValueTask StopAsync() => Server.DisposeAsync();

    /// <summary>
    /// Reuses the port the previous server really got, so addresses stay valid after a restart.
    /// </summary>
    public async Task StartAgainAsync() => Server = await StartServerAsync(Server.Port);

    public async ValueTask DisposeAsync()
    {
        // The server goes first, so that it no longer uses the files when the folder is deleted.
        await Server.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    private Task<StandInServer> StartServerAsync(int port) => StandInServer.StartAsync(new StandInOptions
    {
        DataFolder = _folder,
        Port = port,
        ApiKey = ApiKey,
        Log = new Log(Logs),
        PingInterval = _pingInterval,
        PingTimeout = _pingTimeout,
        Clock = _clock,
    });
}
