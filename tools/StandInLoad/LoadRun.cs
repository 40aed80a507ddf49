using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json.Linq;
using StandIn.Players;

namespace StandInLoad;

/// <summary>
/// One load run: players seeded in a fresh data folder, the stand-in started as a child process,
/// the clients joined and spinning for the run's seconds while a REST probe asks for profiles,
/// then the figures and the ledger check: every bet the server answered is booked, and no more
/// than were sent. With a kill, the server is killed mid-load and restarted before the check.
/// </summary>
internal sealed class LoadRun(LoadOptions options) : IDisposable
{
    public const string ApiKey = "load-test-api-key";
    private const long StartChips = 1_000_000;
    private const int JoinsAtOnce = 100;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "standin-load-" + Guid.NewGuid().ToString("N"));
    private ServerProcess? _server;

    public async Task<bool> RunAsync()
    {
        var players = Seed();
        _server = await ServerProcess.StartAsync(options.ServerDll, _folder, ApiKey);
        var clients = players.Select(p => new LoadClient(p, _server.BaseAddress)).ToArray();
        var joinWatch = Stopwatch.StartNew();
        foreach (var batch in clients.Chunk(JoinsAtOnce)) await Task.WhenAll(batch.Select(c => c.JoinAsync(CancellationToken.None)));
        Console.WriteLine($"joined {clients.Count(c => c.Joined)} of {clients.Length} in {joinWatch.Elapsed.TotalSeconds:0.0} s");

        var bookings = new List<double>();
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(options.Seconds));
        var rest = new RestProbe(_server.BaseAddress, ApiKey, players);
        var probing = rest.RunAsync(stop.Token);
        var spinning = clients.Select((c, i) => c.SpinAsync(TimeSpan.FromMilliseconds(1000.0 * i / clients.Length), stop.Token, bookings)).ToArray();
        if (options.KillAt > 0)
        {
            await Task.Delay(TimeSpan.FromSeconds(options.KillAt));
            _server.Kill();
            Console.WriteLine($"killed the stand-in {options.KillAt} s into the load");
        }
        await Task.WhenAll(spinning);
        await probing;
        foreach (var client in clients) await client.CloseAsync();

        Report(clients, bookings, rest.Latencies);
        if (options.KillAt > 0)
        {
            _server.Dispose();
            _server = await ServerProcess.StartAsync(options.ServerDll, _folder, ApiKey, _server.Port);
            Console.WriteLine("restarted the stand-in on the same data folder");
        }
        return await LedgerAgreesAsync(clients);
    }

    public void Dispose()
    {
        _server?.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held; the temporary folder is cleaned up later.
        }
    }

    private Player[] Seed()
    {
        var store = PlayerStore.Open(_folder);
        var players = Enumerable.Range(0, options.Clients).Select(i => new Player
        {
            Id = $"{i:x24}", PlayerId = $"LOAD-{i}", SessionId = Guid.NewGuid().ToString("N"), Name = $"Load {i}", AvailableChips = StartChips,
        }).ToArray();
        foreach (var player in players) store.Add(player);
        return players;
    }

    private void Report(LoadClient[] clients, List<double> bookings, List<double> rest)
    {
        var offered = (long)clients.Length * options.Seconds;
        var answered = clients.Sum(c => (long)c.Answered);
        Console.WriteLine($"clients {clients.Length}, seconds {options.Seconds}: joined {clients.Count(c => c.Joined)}, errors {clients.Sum(c => c.Errors)}");
        Console.WriteLine($"spins offered {offered}, sent {clients.Sum(c => c.Sent)}, answered {answered} ({100.0 * answered / offered:0.0} %)");
        Console.WriteLine($"booking ms: {Figures.Describe(bookings)}");
        Console.WriteLine($"REST ms ({rest.Count} profile requests): {Figures.Describe(rest)}");
    }

    /// <summary>Reads every player's chips through the stand-in's REST: the bets booked must cover the answered ones and no more than were sent.</summary>
    private async Task<bool> LedgerAgreesAsync(LoadClient[] clients)
    {
        using var http = new HttpClient();
        long booked = 0, lost = 0, extra = 0, disagree = 0;
        foreach (var client in clients)
        {
            var chips = await RestProbe.ChipsAsync(http, _server!.BaseAddress, ApiKey, client.Player.Id);
            var bets = (StartChips - chips) / LoadClient.Bet;
            booked += bets;
            if (bets < client.Answered) lost += client.Answered - bets;
            if (bets > client.Sent) extra += bets - client.Sent;
            if (client.Answered > 0 && client.LastChips != StartChips - client.Answered * LoadClient.Bet) disagree++;
        }
        var answered = clients.Sum(c => (long)c.Answered);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ledger: {booked} bets booked, {answered} answered; answered but not booked {lost}, booked beyond those sent {extra}, answers whose chips disagree {disagree}"));
        var exact = options.KillAt > 0 || booked == answered;
        return lost == 0 && extra == 0 && disagree == 0 && exact;
    }
}
