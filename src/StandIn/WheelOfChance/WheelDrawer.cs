using StandIn.Lobby;

namespace StandIn.WheelOfChance;

/// <summary>Draws a player's next spin: a slice uniformly, then a lobby slot or a missing map piece for the slices that need one.</summary>
internal sealed class WheelDrawer(Random random, SlotCatalog slots)
{
    private readonly Lock _gate = new();

    public WheelDraw Next(IReadOnlyCollection<string> found)
    {
        lock (_gate)
        {
            var slice = random.Next(WheelCategory.Count);
            return WheelCategory.SliceKinds[slice] switch
            {
                WheelCategory.Slots => new WheelDraw(slice, Pick(slots.All().Select(s => s.Id).ToList())),
                WheelCategory.Earth => new WheelDraw(slice, Piece(found)),
                _ => new WheelDraw(slice, ""),
            };
        }
    }

    /// <summary>Oceans and continent groups are even odds while both are missing, as on the device.</summary>
    private string Piece(IReadOnlyCollection<string> found)
    {
        var oceans = WheelMap.Oceans.Where(p => !found.Contains(p)).ToList();
        var continents = WheelMap.Continents.Where(p => !found.Contains(p)).ToList();
        if (oceans.Count == 0 && continents.Count == 0) (oceans, continents) = (WheelMap.Oceans.ToList(), WheelMap.Continents.ToList());
        var list = oceans.Count == 0 ? continents : continents.Count == 0 ? oceans : random.Next(2) == 0 ? oceans : continents;
        return Pick(list);
    }

    private string Pick(List<string> list) => list.Count == 0 ? "" : list[random.Next(list.Count)];
}
