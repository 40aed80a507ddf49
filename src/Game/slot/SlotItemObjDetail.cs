using Platform.Drawing;

namespace Casino.Slot;

/// <summary>
/// One symbol of a symbol set. <paramref name="animationIndex"/> is the symbol id: the same id
/// names the same symbol in every set, paylines compare cells by it and a cell's effect table is
/// indexed by it.
/// </summary>
public sealed record SlotItemObjDetail(int animationIndex, Sprite sprite_Item, SlotItemType itemType);
