/*
 * Keeps room membership in two mirrored dictionaries, room to connections and connection to rooms,
 * so that either side is found by key without a scan. Every public method takes the one lock, and
 * each join or removal updates both dictionaries inside it, which keeps them in step.
 */
namespace StandIn.Realtime;

/// <summary>Which connections are in which named room. Thread-safe.</summary>
internal sealed class RoomTable
{
    private readonly object _lock = new();
    private readonly Dictionary<string, HashSet<SocketConnection>> _members = new();
    private readonly Dictionary<SocketConnection, HashSet<string>> _roomsOf = new();

    public void Join(string room, SocketConnection connection)
    {
        lock (_lock)
        {
            Of(_members, room).Add(connection);
            Of(_roomsOf, connection).Add(room);
        }
    }

    public void Leave(string room, SocketConnection connection)
    {
        lock (_lock) Remove(room, connection);
    }

    public void LeaveAll(SocketConnection connection)
    {
        lock (_lock)
        {
            if (!_roomsOf.TryGetValue(connection, out var rooms)) return;
            // Remove takes names out of this same set, so the loop walks a copy of it.
            foreach (var room in rooms.ToArray()) Remove(room, connection);
        }
    }

    /// <summary>
    /// Returns a snapshot, empty for an unknown room, which the caller can walk after the lock is
    /// released.
    /// </summary>
    public SocketConnection[] Members(string room)
    {
        lock (_lock) return _members.TryGetValue(room, out var members) ? members.ToArray() : [];
    }

    private void Remove(string room, SocketConnection connection)
    {
        // A set that becomes empty goes together with its key, so neither dictionary grows with
        // abandoned rooms or departed connections.
        if (_members.TryGetValue(room, out var members) && members.Remove(connection) && members.Count == 0) _members.Remove(room);
        if (_roomsOf.TryGetValue(connection, out var rooms) && rooms.Remove(room) && rooms.Count == 0) _roomsOf.Remove(connection);
    }

    private static HashSet<TValue> Of<TKey, TValue>(Dictionary<TKey, HashSet<TValue>> table, TKey key) where TKey : notnull
    {
        if (!table.TryGetValue(key, out var set)) table[key] = set = new HashSet<TValue>();
        return set;
    }
}
