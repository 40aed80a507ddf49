namespace Casino.Slot;

/// <summary>A symbol set. Draws pick entries uniformly, so a set weights a symbol by listing it more than once.</summary>
public sealed class SlotItemObj
{
    public SlotItemObjDetail[] slotItemObjDetail = [];
}
