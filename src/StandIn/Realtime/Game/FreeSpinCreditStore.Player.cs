using Microsoft.Data.Sqlite;

namespace StandIn.Realtime.Game;

public sealed partial class FreeSpinCreditStore
{
    /// <summary>Every credit of the player, on any slot, oldest first: its id, slot id and spins.</summary>
    public IReadOnlyList<(string Id, string SlotId, int Spins)> AllOf(string userId)
    {
        lock (_gate)
        {
            using var db = Connect();
            using var command = db.CreateCommand();
            command.CommandText = "SELECT id, slot_id, spins FROM credits WHERE user_id = $user ORDER BY rowid";
            command.Parameters.AddWithValue("$user", userId);
            using var reader = command.ExecuteReader();
            var credits = new List<(string, string, int)>();
            while (reader.Read()) credits.Add((reader.GetString(0), reader.GetString(1), reader.GetInt32(2)));
            return credits;
        }
    }
}
