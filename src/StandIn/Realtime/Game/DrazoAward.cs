using Newtonsoft.Json.Linq;
using StandIn.Lobby;

namespace StandIn.Realtime.Game;

/// <summary>
/// The operator's record of the Drazo award of the slots that have one (the game's own drazo.json,
/// built into the stand-in, by the slot's package): the award's free-spin prize is a series of its
/// own after a paid spin, or more spins in a running series. So a paid spin in such a slot allows
/// the free-spin wins of a scatter series and of one Drazo prize besides.
/// </summary>
internal static class DrazoAward
{
    private const string Resources = "StandIn.Drazo.";

    /// <summary>The free spins of the Drazo prize by slot id, for the catalogue's slots whose package has the award.</summary>
    private static readonly IReadOnlyDictionary<string, int> FreeSpinsBySlot = Read();

    /// <summary>The free-spin wins a paid spin allows in the player's slot: a scatter series', plus a Drazo prize's where the slot has the award.</summary>
    public static int SeriesBookings(GameServer game, string playerId)
    {
        var slotId = game.Seats.SeatOf(playerId)?.Room.Pool.SlotId;
        return WinCap.SeriesBookings + (slotId is not null && FreeSpinsBySlot.TryGetValue(slotId, out var spins) ? spins : 0);
    }

    private static Dictionary<string, int> Read()
    {
        var assembly = typeof(DrazoAward).Assembly;
        var byPackage = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var name in assembly.GetManifestResourceNames().Where(n => n.StartsWith(Resources, StringComparison.Ordinal)))
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            byPackage[name[Resources.Length..^".json".Length]] = Math.Max((int?)JObject.Parse(reader.ReadToEnd())["NoOfFreeSpin_Drazo"] ?? 0, 0);
        }
        return SlotCatalog.SeedSlots().OfType<JObject>()
            .Where(slot => byPackage.ContainsKey((string?)slot["package"] ?? ""))
            .ToDictionary(slot => SlotCatalog.IdFor((string)slot["slot_name"]!), slot => byPackage[(string)slot["package"]!], StringComparer.Ordinal);
    }
}
