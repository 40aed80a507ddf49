/*
 * Keeps the file side of the seat store. Prepare creates the tables, and Load then fills the
 * in-memory maps through AddRoom and Sit. Later changes go through Write, which wraps the caller's
 * inserts or deletes in one transaction on a connection of its own. Callers hold the store's lock
 * and update memory only after Write returns, so a failed write leaves memory as it was.
 */
using Microsoft.Data.Sqlite;
using StandIn.Storage;

namespace StandIn.Realtime.Game;

// The "rooms" and "seats" tables: read once when the store opens, written on every move.
internal sealed partial class SeatStore
{
    /// <summary>
    /// The keys back the store's rules in the file: user_id allows one seat per player, and UNIQUE
    /// (room_id, seat) one player per seat.
    /// </summary>
    private static void Prepare(SqliteConnection db) => StoreFile.Execute(db, """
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

    private void Load()
    {
        using var db = StoreFile.Connect(_connection, Synchronous);
        // Rooms load before seats, which look them up in _rooms. The rowid order restores the
        // order of creation, on which filling the oldest vacant room first depends.
        using (var command = Command(db, "SELECT room_id, kind, slot_id, pool_key FROM rooms ORDER BY rowid"))
        using (var row = command.ExecuteReader())
        {
            while (row.Read())
            {
                var kind = row.GetString(1) == KindText(RoomKind.Tournament) ? RoomKind.Tournament : RoomKind.Slot;
                AddRoom(new SlotRoom(row.GetString(0), new RoomPool(kind, row.GetString(2), row.GetString(3))));
            }
        }
        using (var command = Command(db, "SELECT user_id, room_id, seat FROM seats"))
        using (var row = command.ExecuteReader())
        {
            while (row.Read())
            {
                // A row whose room is unknown or whose number is out of range is skipped: with
                // five seats, 4 is the last valid index and 5 would overrun the room's array.
                if (_rooms.TryGetValue(row.GetString(1), out var room) && row.GetInt32(2) is >= 0 and < SeatsPerRoom and var number)
                    Sit(row.GetString(0), new Seat(room, number));
            }
        }
    }

    private void Write(Action<SqliteConnection> change)
    {
        using var db = StoreFile.Connect(_connection, Synchronous);
        // IMMEDIATE takes SQLite's write lock at the start rather than at the first change.
        StoreFile.Execute(db, "BEGIN IMMEDIATE");
        try
        {
            change(db);
            StoreFile.Execute(db, "COMMIT");
        }
        catch
        {
            // Undoes a half-made change, such as a new room whose seat insert failed, and lets the
            // caller see the exception.
            StoreFile.Execute(db, "ROLLBACK");
            throw;
        }
    }

    private static void InsertRoom(SqliteConnection db, SlotRoom room) =>
        Execute(db, "INSERT INTO rooms (room_id, kind, slot_id, pool_key) VALUES ($room, $kind, $slot, $key)",
            ("$room", room.Id), ("$kind", KindText(room.Pool.Kind)), ("$slot", room.Pool.SlotId), ("$key", room.Pool.Key));

    private static void InsertSeat(SqliteConnection db, string userId, Seat seat) =>
        Execute(db, "INSERT INTO seats (user_id, room_id, seat) VALUES ($user, $room, $seat)",
            ("$user", userId), ("$room", seat.Room.Id), ("$seat", seat.Number));

    /// <summary>
    /// These texts are stored, and Load reads anything but the tournament text as a slot room, so
    /// changing them would misread existing rows.
    /// </summary>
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
}
