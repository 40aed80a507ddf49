using Platform.Logging;
using StandIn;
using StandIn.Players;
using StandIn.Rewards;

namespace Casino.Tests.Net.Realtime;

/// <summary>The stand-in on a free loopback port with a fresh data folder and one seeded player, for one test.</summary>
internal sealed class StandInGameServer : IAsyncDisposable
{
    public static readonly Player Player = new()
    {
        Id = "64f0c0ffee0000000000a1b2",
        PlayerId = "VLM-4821",
        SessionId = "sess-7f3e9b2c-d41a-4c55-9e0b-6a1f2d3c4b5a",
        Name = "Ada",
        Country = "Malta",
        Gender = "female",
        ProfilePicture = "Avatar_3",
        AvailableChips = 12_345_678_901,
    };

    public const string ApiKey = "test-api-key";

    private readonly string _folder = Directory.CreateTempSubdirectory("standin-game-").FullName;

    /// <summary>The stand-in's data folder (its SQLite stores).</summary>
    public string Folder => _folder;

    public MemoryLogSink Logs { get; } = new();

    public StandInServer Server { get; private set; } = null!;

    public static async Task<StandInGameServer> StartAsync()
    {
        var scope = new StandInGameServer();
        PlayerStore.Open(scope._folder).Add(Player);
        CollectedTodaysBonus(scope._folder, Player.Id);
        scope.Server = await scope.StartServerAsync(0);
        return scope;
    }

    /// <summary>
    /// A returning player has collected today's daily bonus, so the lobby shows its countdown, not
    /// the popup over the tiles (the daily bonus road has tests of its own).
    /// </summary>
    public static void CollectedTodaysBonus(string folder, string player) =>
        DailyBonusStore.Open(folder).Write(player, DailyBonusRecord.None with { LastCollected = DateTime.UtcNow, DayCount = 1 });

    /// <summary>Stops the server; <see cref="StartAgainAsync"/> brings up a new one on the same port and data folder.</summary>
    public ValueTask StopAsync() => Server.DisposeAsync();

    public async Task StartAgainAsync() => Server = await StartServerAsync(Server.Port);

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    private Task<StandInServer> StartServerAsync(int port) => StandInServer.StartAsync(new StandInOptions
    {
        DataFolder = _folder,
        Port = port,
        ApiKey = ApiKey,
        Log = new Log(Logs),
    });
}
