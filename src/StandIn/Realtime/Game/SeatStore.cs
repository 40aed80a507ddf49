using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Platform.Logging;
using StandIn.Storage;

namespace StandIn.Realtime.Game;

/// <summary>
/// The rooms and who sits where, in SQLite ("rooms.db" in the stand-in's data folder), so seats
/// survive restarts and dropped connections: a seat belongs to the player, not to a connection.
/// A player holds at most one seat; a room holds <see cref="SeatsPerRoom"/>, and it is removed
/// when its last seat is freed. The whole table is held in memory, so every query is answered
/// from there; a change is written to the file before memory takes it. Thread-safe.
/// </summary>
internal sealed partial class SeatStore
{
    public const string FileName = "rooms.db";
    public const int SeatsPerRoom = 5;

    // Seats are no money: a power cut may lose the last moves, a crashed process loses none.
    private const string Synchronous = "NORMAL";

    private readonly object _gate = new();
    private readonly string _connection;
    private readonly Dictionary<string, string?[]> _occupants = new();
    private readonly Dictionary<string, SlotRoom> _rooms = new();
    private readonly Dictionary<RoomPool, List<SlotRoom>> _pools = new();
    private readonly Dictionary<string, Seat> _seats = new();

    private SeatStore(string dataFolder, Log log)
    {
        _connection = StoreFile.Open(Path.Combine(dataFolder, FileName), Synchronous, log, Prepare);
        Load();
    }

    /// <summary>Opens (or creates) the store of <paramref name="dataFolder"/>, which must exist.</summary>
    public static SeatStore Open(string dataFolder, Log? log = null) => new(dataFolder, log ?? new Log());

    /// <summary>The room with this id, or null.</summary>
    public SlotRoom? Find(string roomId)
    {
        lock (_gate) return _rooms.GetValueOrDefault(roomId);
    }

    /// <summary>The player's seat, or null.</summary>
    public Seat? SeatOf(string userId)
    {
        lock (_gate) return _seats.GetValueOrDefault(userId);
    }

    /// <summary>The user ids seated in the room, by seat number.</summary>
    public IReadOnlyList<string> Occupants(string roomId)
    {
        lock (_gate) return _occupants.TryGetValue(roomId, out var seats) ? seats.OfType<string>().ToArray() : [];
    }

    /// <summary>Seats a player who holds no seat in the pool's oldest room with a free seat, or in a new room of the pool.</summary>
    public Seat SitInPool(string userId, RoomPool pool)
    {
        lock (_gate)
        {
            var room = VacantRoom(pool);
            var isNew = room is null;
            room ??= new SlotRoom(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12)), pool);
            var seat = new Seat(room, isNew ? 0 : FreeSeat(room.Id)!.Value);
            Write(db =>
            {
                if (isNew) InsertRoom(db, room);
                InsertSeat(db, userId, seat);
            });
            if (isNew) AddRoom(room);
            Sit(userId, seat);
            return seat;
        }
    }

    /// <summary>Seats a player who holds no seat in <paramref name="room"/>; null when every seat is taken.</summary>
    public Seat? SitIn(string userId, SlotRoom room)
    {
        lock (_gate)
        {
            if (!_rooms.ContainsKey(room.Id) || FreeSeat(room.Id) is not { } number) return null;
            var seat = new Seat(room, number);
            Write(db => InsertSeat(db, userId, seat));
            Sit(userId, seat);
            return seat;
        }
    }

    /// <summary>Frees the player's seat; the room goes when it was the last one.</summary>
    public void Free(string userId)
    {
        lock (_gate)
        {
            if (!_seats.TryGetValue(userId, out var seat)) return;
            var seats = _occupants[seat.Room.Id];
            var last = seats.Count(s => s is not null) == 1;
            Write(db =>
            {
                Execute(db, "DELETE FROM seats WHERE user_id = $user", ("$user", userId));
                if (last) Execute(db, "DELETE FROM rooms WHERE room_id = $room", ("$room", seat.Room.Id));
            });
            _seats.Remove(userId);
            seats[seat.Number] = null;
            if (last) RemoveRoom(seat.Room);
        }
    }

    private SlotRoom? VacantRoom(RoomPool pool) =>
        _pools.TryGetValue(pool, out var rooms) ? rooms.FirstOrDefault(r => FreeSeat(r.Id) is not null) : null;

    private int? FreeSeat(string roomId)
    {
        var seats = _occupants[roomId];
        var free = Array.IndexOf(seats, null);
        return free < 0 ? null : free;
    }

    private void AddRoom(SlotRoom room)
    {
        _rooms[room.Id] = room;
        _occupants[room.Id] = new string?[SeatsPerRoom];
        if (!_pools.TryGetValue(room.Pool, out var rooms)) _pools[room.Pool] = rooms = new List<SlotRoom>();
        rooms.Add(room);
    }

    private void RemoveRoom(SlotRoom room)
    {
        _rooms.Remove(room.Id);
        _occupants.Remove(room.Id);
        if (_pools.TryGetValue(room.Pool, out var rooms) && rooms.Remove(room) && rooms.Count == 0) _pools.Remove(room.Pool);
    }

    private void Sit(string userId, Seat seat)
    {
        _seats[userId] = seat;
        _occupants[seat.Room.Id][seat.Number] = userId;
    }
}
