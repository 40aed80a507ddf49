namespace Casino.WheelOfChance.Records;

/// <summary>
/// The operator's draw for the next spin, carried by the category and save replies: the slice,
/// and the slot id or map piece key it goes with. A reply without one (<see cref="drawn"/> false)
/// leaves the draw to the wheel.
/// </summary>
public sealed class WheelNextDraw
{
    public bool drawn;
    public int slice;
    public string slot_id = "";
    public string piece = "";
}
