using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Platform.Logging;
using StandIn.Storage;

namespace StandIn.Players;

/// <summary>
/// The stand-in's players, in SQLite ("players.db" in the stand-in's data folder), so they survive
/// restarts. One store per file in the process (<see cref="Open"/> hands out the same one), so the
/// server's endpoint groups and a test seeding players see the same players. Players are held in
/// memory once read; every change goes through one writer that commits in groups, and a change
/// returns only once it is durable. Safe from any thread: changes of one player run one at a time.
/// </summary>
public sealed partial class PlayerStore
{
    public const string FileName = "players.db";

    private const string Synchronous = "FULL";

    private static readonly Dictionary<string, PlayerStore> Stores = new();
    private static readonly object Opening = new();

    private readonly ConcurrentDictionary<string, Entry> _players = new();
    private readonly string _connection;
    private readonly StoreWriter _writer;
    private volatile Log _log;

    private PlayerStore(string path, Log log)
    {
        _log = log;
        _connection = StoreFile.Open(path, Synchronous, log, Prepare);
        _writer = new StoreWriter(_connection, Synchronous, FileName, () => _log);
    }

    /// <summary>
    /// The store of <paramref name="dataFolder"/>: the database and its table are created when
    /// missing, a table from before the ledger gets its columns, and a file that cannot serve is set
    /// aside and started afresh. The store reports to <paramref name="log"/> from then on, when given.
    /// </summary>
    public static PlayerStore Open(string dataFolder, Log? log = null)
    {
        var path = Path.GetFullPath(Path.Combine(dataFolder, FileName));
        PlayerStore store;
        lock (Opening)
        {
            if (!Stores.TryGetValue(path, out store!))
            {
                Directory.CreateDirectory(dataFolder);
                store = Stores[path] = new PlayerStore(path, log ?? new Log());
            }
        }
        if (log is not null) store._log = log;
        return store;
    }

    /// <summary>Commits what is queued and forgets the store of <paramref name="dataFolder"/>; the next <see cref="Open"/> reads the file again.</summary>
    public static async ValueTask CloseAsync(string dataFolder)
    {
        PlayerStore? store;
        lock (Opening)
        {
            if (!Stores.Remove(Path.GetFullPath(Path.Combine(dataFolder, FileName)), out store)) return;
        }
        await store._writer.DisposeAsync();
        SqliteConnection.ClearAllPools();
    }

    /// <summary>Adds a player (seeding for tests, and for sign-up); returns once it is durable.</summary>
    /// <exception cref="InvalidOperationException">A player with that id or player id exists.</exception>
    public void Add(Player player)
    {
        try
        {
            _writer.WriteAsync(db => Execute(db, $"INSERT INTO players ({Columns}) VALUES ({Parameters})", Values(player))).GetAwaiter().GetResult();
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19) // SQLITE_CONSTRAINT
        {
            throw new InvalidOperationException($"A player with the id \"{player.Id}\" or the player id \"{player.PlayerId}\" exists already.", e);
        }
    }

    /// <summary>The player with this user id, or null.</summary>
    public Player? Find(string id) => Held(id)?.Player;

    /// <summary>The columns a player can be looked up by besides its id.</summary>
    public enum Key
    {
        PlayerId,
        DeviceKey,
        SocialId,

        /// <summary>The current login's session: who sent a request that names another player.</summary>
        Session,
    }

    /// <summary>
    /// The first player (in id order) whose <paramref name="key"/> holds <paramref name="value"/>;
    /// null for none and for an empty value, which binds nobody.
    /// </summary>
    public Player? FindBy(Key key, string value)
    {
        if (value.Length == 0) return null;
        var column = key switch
        {
            Key.PlayerId => "player_id",
            Key.DeviceKey => "device_key",
            Key.Session => "session_id",
            _ => "social_id",
        };
        string? id;
        using (var db = StoreFile.Connect(_connection, Synchronous)) id = FindIdBy(db, column, value);
        return id is null ? null : Find(id);
    }

    /// <summary>
    /// Reads the player and writes back what <paramref name="change"/> makes of it, with no other
    /// change of that player in between. A null from <paramref name="change"/> writes nothing.
    /// Returns the player as stored afterwards (once durable); null when there is no such player.
    /// </summary>
    /// <exception cref="InvalidOperationException"><paramref name="change"/> returned a player with another id.</exception>
    public Player? Update(string id, Func<Player, Player?> change) => UpdateAsync(id, change).GetAwaiter().GetResult();

    /// <summary><see cref="Update"/> without holding a thread while the change is made durable.</summary>
    public async Task<Player?> UpdateAsync(string id, Func<Player, Player?> change)
    {
        if (Held(id) is not { } entry) return null;
        Player after;
        Task durable;
        lock (entry)
        {
            if (entry.Player is not { } before) return null;
            if (change(before) is not { } changed) return before;
            if (changed.Id != before.Id)
                throw new InvalidOperationException($"{nameof(Update)} cannot change a player's id; {nameof(Add)} the other player instead.");
            after = changed;
            entry.Player = after;
            // Queued under the player's lock, so its writes reach the file in the order they were made.
            durable = _writer.WriteAsync(db => Execute(db, UpdateSql, Values(after)));
        }
        try
        {
            await durable;
        }
        catch
        {
            // The file did not take it: what it holds is the truth again.
            _players.TryRemove(id, out _);
            throw;
        }
        return after;
    }

    /// <summary>The held entry of the player, read from the file the first time; null when there is no such player.</summary>
    private Entry? Held(string id)
    {
        if (_players.TryGetValue(id, out var entry)) return entry;
        using var db = StoreFile.Connect(_connection, Synchronous);
        if (Find(db, id) is not { } player) return null;
        return _players.GetOrAdd(id, _ => new Entry { Player = player });
    }

    /// <summary>One held player; its lock orders that player's changes.</summary>
    private sealed class Entry
    {
        public volatile Player? Player;
    }
}
