using Platform.Objects;

namespace Casino.Slot;

/// <summary>The display objects that are on while a cell's symbol <see cref="index"/> is highlighted; either may be absent.</summary>
public sealed class SlotEffect
{
    public int index;
    public GameObject? Effect1;
    public GameObject? Effect2;
}

/// <summary>A cell's effect table, indexed by symbol id.</summary>
public sealed class SlotItemEffctsSet
{
    public SlotEffect[] slotEffect = [];
}
