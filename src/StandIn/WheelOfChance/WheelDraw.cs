namespace StandIn.WheelOfChance;

/// <summary>
/// The operator's draw for a player's next spin: the slice, and for a free-spin slice the slot's
/// id, for an Earth slice the map piece's key ("" otherwise).
/// </summary>
internal sealed record WheelDraw(int Slice, string Target)
{
    public string Kind => WheelCategory.SliceKinds[Slice];
}
