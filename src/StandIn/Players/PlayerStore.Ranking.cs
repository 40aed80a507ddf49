using Microsoft.Data.Sqlite;
using StandIn.Storage;

namespace StandIn.Players;

// The chips ranking: most chips first, ties by user id, so every player has one place.
public sealed partial class PlayerStore
{
    /// <summary>The <paramref name="count"/> players with the most chips, best first.</summary>
    public IReadOnlyList<Player> Richest(int count)
    {
        var ids = new List<string>();
        using (var db = StoreFile.Connect(_connection, Synchronous))
        using (var command = db.CreateCommand())
        {
            command.CommandText = "SELECT _id FROM players ORDER BY available_chips DESC, _id ASC LIMIT $count";
            command.Parameters.AddWithValue("$count", count);
            using var reader = command.ExecuteReader();
            while (reader.Read()) ids.Add(reader.GetString(0));
        }
        return ids.Select(Find).OfType<Player>().ToList();
    }

    /// <summary>The place of <paramref name="player"/> in the ranking, from 1.</summary>
    public long RankOf(Player player)
    {
        using var db = StoreFile.Connect(_connection, Synchronous);
        using var command = db.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM players WHERE available_chips > $chips OR (available_chips = $chips AND _id < $id)";
        command.Parameters.AddWithValue("$chips", player.AvailableChips);
        command.Parameters.AddWithValue("$id", player.Id);
        return (long)command.ExecuteScalar()! + 1;
    }
}
