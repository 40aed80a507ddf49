using Newtonsoft.Json.Linq;
using StandIn.Lobby;
using StandIn.Realtime.Game;

namespace StandIn.WheelOfChance;

/// <summary>The player's Wheel-of-Chance free-spin credits as the own profile lists them: id, slot (id and name) and spins.</summary>
internal static class WheelFreeSpinProfile
{
    public static JArray Credits(FreeSpinCreditStore credits, SlotCatalog slots, string userId)
    {
        var names = slots.All().ToDictionary(s => s.Id, s => s.Name);
        return new JArray(credits.AllOf(userId).Select(c => new JObject
        {
            ["_id"] = c.Id,
            ["slot_id"] = new JObject { ["_id"] = c.SlotId, ["name"] = names.GetValueOrDefault(c.SlotId, "") },
            ["free_spin"] = c.Spins,
        }));
    }
}
