using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Players;
using StandIn.Rest;

namespace StandIn.Realtime.Game;

/// <summary>What the game server's event handlers share: the stores, the seating, the socket server and the log.</summary>
internal sealed class GameServer
{
    private GameServer(StandInRoutes routes)
    {
        var folder = routes.Options.DataFolder;
        Log = routes.Options.Log;
        Players = PlayerStore.Open(folder, Log);
        Seats = SeatStore.Open(folder, Log);
        Tuning = new RoomTuning(SettingsStore.Open(folder, Log));
        Clock = routes.Options.Clock;
        Ledger = new ChipLedger(Players, Clock);
        Realtime = routes.Realtime;
        Seating = new RoomSeating(this);
        Slots = Lobby.SlotCatalog.Open(folder);
        Tournaments = StandIn.Tournaments.TournamentBook.Open(folder, routes.Options.Clock, Log);
        FreeSpins = FreeSpinCreditStore.Open(folder, Log);
        Clubs = StandIn.Clubs.ClubStore.Open(folder, Log);
        ClubEvents = new StandIn.Clubs.ClubEventPlay(folder, routes.Options.Clock, Log);
        SpinStats = SpinStatStore.Open(folder, Log);
    }

    /// <summary>The clubs: a member's jackpot win is shared with the others of the club.</summary>
    internal StandIn.Clubs.ClubStore Clubs { get; }

    /// <summary>The club events and league points that members' bookings count.</summary>
    public StandIn.Clubs.ClubEventPlay ClubEvents { get; }

    /// <summary>The players' slot statistics, counted from the bookings.</summary>
    public SpinStatStore SpinStats { get; }
    /// <summary>Which spin may still pay its fruit bonus prize.</summary>
    public FruitBonusBook FruitBonus { get; } = new();

    /// <summary>Why a fruit bonus prize of the player is refused (the room's slot, the multiplier, the amount, its spin), or null.</summary>
    public string? FruitBonusRefusal(string playerId, SyncRequest sync)
    {
        if (Players.Find(playerId) is not { } player) return "the player is not in the store";
        var slot = Seats.SeatOf(playerId)?.Room.Pool.SlotId is { } id ? Slots.Find(id)?.Name ?? "" : "";
        return FruitBonus.Refusal(player, sync, slot);
    }

    /// <summary>The Wheel-of-Chance credits and the free spins each player may book.</summary>
    public FreeSpinCreditStore FreeSpins { get; }

    /// <summary>The slot catalogue: a room's slot id is a catalogue id.</summary>
    public Lobby.SlotCatalog Slots { get; }

    /// <summary>The catalogue's record of the slot, or just its id as id and name when the catalogue has no such slot.</summary>
    public JObject SlotDetails(string slotId) =>
        Slots.Find(slotId) is { } slot ? Lobby.DashboardEndpoint.SlotDetail(slot) : new JObject { ["_id"] = slotId, ["slot_name"] = slotId };

    /// <summary>The operator's tournaments: who may join a tournament room, and the hits its syncs count.</summary>
    public StandIn.Tournaments.TournamentBook Tournaments { get; }

    public PlayerStore Players { get; }

    public SeatStore Seats { get; }

    public RoomTuning Tuning { get; }

    public ChipLedger Ledger { get; }

    public TimeProvider Clock { get; }

    public SocketServer Realtime { get; }

    public Log Log { get; }

    public RoomSeating Seating { get; }

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SocketServer, GameServer> Servers = new();

    /// <summary>Opens the game server of <paramref name="routes"/>; the groups mapped after it find it by <see cref="Of"/>.</summary>
    public static GameServer Open(StandInRoutes routes)
    {
        var game = new GameServer(routes);
        Servers.AddOrUpdate(routes.Realtime, game);
        return game;
    }

    /// <summary>The game server on this socket server (its seats are held in memory, so every group asks this one).</summary>
    public static GameServer? Of(SocketServer realtime) => Servers.TryGetValue(realtime, out var game) ? game : null;

    /// <summary>The players seated in the room, by seat, but <paramref name="except"/>.</summary>
    public IEnumerable<Player> PlayersIn(SlotRoom room, string? except = null) =>
        Seats.Occupants(room.Id).Where(id => id != except).Select(Players.Find).OfType<Player>();

    /// <summary>
    /// Maps a room event that acts for the connection's registered player (<see cref="GameRequest.Acting"/>)
    /// and is acknowledged only to refuse: <paramref name="act"/> gets the payload and the player's id
    /// and returns null when it acted, else the refusal.
    /// </summary>
    public void OnActing(string eventName, Func<SocketConnection, JObject, string, GameRefusal?> act) =>
        Realtime.On(eventName, (connection, payload, ack) =>
        {
            var (request, playerId, refusal) = GameRequest.Acting(connection, payload);
            if ((refusal ?? act(connection, request!, playerId!)) is { } refused) Refuse(connection, eventName, refused, ack);
        });

    /// <summary>Logs the refusal in red and, when the client asked for one, acknowledges it with the refusal's item.</summary>
    public void Refuse(SocketConnection connection, string eventName, GameRefusal refusal, SocketAck? ack)
    {
        Refused(connection, eventName, refusal.Reason);
        ack?.Send(refusal.Item());
    }

    /// <summary>Logs a refusal that gets no answer.</summary>
    public void Refused(SocketConnection connection, string eventName, string reason) =>
        Log.Error($"<color=red>Socket connection #{connection.Number}: \"{eventName}\" refused ({reason})</color>");

    /// <summary>The connections bound to the player.</summary>
    public IEnumerable<SocketConnection> ConnectionsOf(string playerId) => Realtime.Connections.Where(c => c.PlayerId == playerId);
}
