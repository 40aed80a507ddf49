namespace Casino.WheelOfChance.Records;

/// <summary>
/// The operator's draw for the next spin, carried by the category and save replies: the slice,
/// and the slot id or map piece key it goes with. <see cref="slice"/> −1 (a reply without one)
/// leaves the draw to the wheel.
/// </summary>
public sealed class WheelNextDraw
{
    public int slice = -1;
    public string slot_id = "";
    public string piece = "";
}
