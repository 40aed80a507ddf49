using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace StandIn.Realtime.Game;

/// <summary>
/// The rooms and who sits where, in SQLite ("rooms.db" in the stand-in's data folder), so seats
/// survive restarts and dropped connections: a seat belongs to the player, not to a connection.
/// A player holds at most one seat; a room holds <see cref="SeatsPerRoom"/>, and it is removed
/// when its last seat is freed. Each call opens its own connection.
/// </summary>
internal sealed class SeatStore
{
    public const string FileName = "rooms.db";
    public const int SeatsPerRoom = 5;

    private readonly string _connection;

    private SeatStore(string dataFolder) =>
        _connection = new SqliteConnectionStringBuilder { DataSource = Path.Combine(dataFolder, FileName), Pooling = false }.ToString();

    /// <summary>Opens (or creates) the store of <paramref name="dataFolder"/>, which must exist.</summary>
    public static SeatStore Open(string dataFolder)
    {
        var store = new SeatStore(dataFolder);
        using var db = store.Connect();
        Execute(db, """
            CREATE TABLE IF NOT EXISTS rooms (
                room_id TEXT PRIMARY KEY,
                kind TEXT NOT NULL,
                slot_id TEXT NOT NULL,
                pool_key TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS seats (
                user_id TEXT PRIMARY KEY,
                room_id TEXT NOT NULL REFERENCES rooms (room_id),
                seat INTEGER NOT NULL,
                UNIQUE (room_id, seat));
            """);
        return store;
    }

    /// <summary>The room with this id, or null.</summary>
    public SlotRoom? Find(string roomId)
    {
        using var db = Connect();
        return FindRoom(db, roomId);
    }

    /// <summary>The player's seat, or null.</summary>
    public Seat? SeatOf(string userId)
    {
        using var db = Connect();
        using var command = Command(db, "SELECT room_id, seat FROM seats WHERE user_id = $user", ("$user", userId));
        using var row = command.ExecuteReader();
        if (!row.Read()) return null;
        var (roomId, number) = (row.GetString(0), row.GetInt32(1));
        return FindRoom(db, roomId) is { } room ? new Seat(room, number) : null;
    }

    /// <summary>The user ids seated in the room, by seat number.</summary>
    public IReadOnlyList<string> Occupants(string roomId)
    {
        using var db = Connect();
        using var command = Command(db, "SELECT user_id FROM seats WHERE room_id = $room ORDER BY seat", ("$room", roomId));
        using var row = command.ExecuteReader();
        var occupants = new List<string>();
        while (row.Read()) occupants.Add(row.GetString(0));
        return occupants;
    }

    /// <summary>Seats a player who holds no seat in the pool's oldest room with a free seat, or in a new room of the pool.</summary>
    public Seat SitInPool(string userId, RoomPool pool)
    {
        using var db = Connect();
        using var transaction = db.BeginTransaction();
        var room = VacantRoom(db, pool) ?? CreateRoom(db, pool);
        var seat = Sit(db, userId, room)!;
        transaction.Commit();
        return seat;
    }

    /// <summary>Seats a player who holds no seat in <paramref name="room"/>; null when every seat is taken.</summary>
    public Seat? SitIn(string userId, SlotRoom room)
    {
        using var db = Connect();
        using var transaction = db.BeginTransaction();
        var seat = Sit(db, userId, room);
        transaction.Commit();
        return seat;
    }

    /// <summary>Frees the player's seat; the room goes when it was the last one.</summary>
    public void Free(string userId)
    {
        using var db = Connect();
        using var transaction = db.BeginTransaction();
        Execute(db, "DELETE FROM seats WHERE user_id = $user", ("$user", userId));
        Execute(db, "DELETE FROM rooms WHERE room_id NOT IN (SELECT room_id FROM seats)");
        transaction.Commit();
    }

    private static Seat? Sit(SqliteConnection db, string userId, SlotRoom room)
    {
        var taken = new HashSet<int>();
        using (var command = Command(db, "SELECT seat FROM seats WHERE room_id = $room", ("$room", room.Id)))
        using (var row = command.ExecuteReader())
            while (row.Read()) taken.Add(row.GetInt32(0));
        var free = Enumerable.Range(0, SeatsPerRoom).Where(n => !taken.Contains(n)).Cast<int?>().FirstOrDefault();
        if (free is not { } number) return null;
        Execute(db, "INSERT INTO seats (user_id, room_id, seat) VALUES ($user, $room, $seat)", ("$user", userId), ("$room", room.Id), ("$seat", number));
        return new Seat(room, number);
    }

    private static SlotRoom? VacantRoom(SqliteConnection db, RoomPool pool)
    {
        using var command = Command(db, """
            SELECT room_id FROM rooms r
            WHERE kind = $kind AND slot_id = $slot AND pool_key = $key
              AND (SELECT COUNT(*) FROM seats s WHERE s.room_id = r.room_id) < $seats
            ORDER BY rowid LIMIT 1
            """, ("$kind", KindText(pool.Kind)), ("$slot", pool.SlotId), ("$key", pool.Key), ("$seats", SeatsPerRoom));
        return command.ExecuteScalar() is string id ? new SlotRoom(id, pool) : null;
    }

    private static SlotRoom CreateRoom(SqliteConnection db, RoomPool pool)
    {
        var room = new SlotRoom(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12)), pool);
        Execute(db, "INSERT INTO rooms (room_id, kind, slot_id, pool_key) VALUES ($room, $kind, $slot, $key)",
            ("$room", room.Id), ("$kind", KindText(pool.Kind)), ("$slot", pool.SlotId), ("$key", pool.Key));
        return room;
    }

    private static SlotRoom? FindRoom(SqliteConnection db, string roomId)
    {
        using var command = Command(db, "SELECT kind, slot_id, pool_key FROM rooms WHERE room_id = $room", ("$room", roomId));
        using var row = command.ExecuteReader();
        if (!row.Read()) return null;
        var kind = row.GetString(0) == KindText(RoomKind.Tournament) ? RoomKind.Tournament : RoomKind.Slot;
        return new SlotRoom(roomId, new RoomPool(kind, row.GetString(1), row.GetString(2)));
    }

    private static string KindText(RoomKind kind) => kind == RoomKind.Tournament ? "tournament" : "slot";

    private static void Execute(SqliteConnection db, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Command(db, sql, parameters);
        command.ExecuteNonQuery();
    }

    private static SqliteCommand Command(SqliteConnection db, string sql, params (string Name, object Value)[] parameters)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        return command;
    }

    private SqliteConnection Connect()
    {
        var db = new SqliteConnection(_connection);
        db.Open();
        return db;
    }
}
