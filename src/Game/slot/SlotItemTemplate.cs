using System.Numerics;
using Platform.Drawing;
using Platform.Objects;
using Platform.World;

namespace Casino.Slot;

/// <summary>
/// The cell template of a theme: makes one inactive reel cell under a column, with its symbol
/// renderer (sorting order 2), its highlight and, when the theme has a glow picture, a glow behind
/// the symbol that every symbol's highlight switches on. Cells are made rather than copied from a
/// prototype object so that each owns its effect table.
/// </summary>
public sealed class SlotItemTemplate
{
    /// <summary>Sorting order of a cell at rest.</summary>
    public const int RestSortingOrder = 2;

    /// <summary>Symbol ids a cell can show: its effect table has one entry per id.</summary>
    public const int SymbolIdCount = 15;

    private static readonly Color GlowTint = new(1f, 0.86f, 0.45f, 0.9f);

    private readonly Sprite? _glow;
    private readonly float _glowSize;

    /// <param name="glow">The highlight glow, or null for none.</param>
    /// <param name="glowSize">The glow's width and height in world units.</param>
    public SlotItemTemplate(Sprite? glow, float glowSize)
    {
        _glow = glow;
        _glowSize = glowSize;
    }

    /// <summary>A new inactive cell, a child of <paramref name="column"/>.</summary>
    public SlotItem Create(GameObject column)
    {
        var cell = column.AddChild("SlotItem");
        cell.SetActive(false);
        cell.AddComponent<SpriteRenderer>().SortingOrder = RestSortingOrder;
        var effects = cell.AddComponent<SlotItemEffects>();
        var item = cell.AddComponent<SlotItem>();
        var glow = _glow is null ? null : Glow(cell);
        effects._SlotItemEffctsSet.slotEffect = Enumerable.Range(0, SymbolIdCount)
            .Select(id => new SlotEffect { index = id, Effect1 = glow })
            .ToArray();
        return item;
    }

    /// <summary>Drawn just behind the symbol (farther in z), off until a highlight.</summary>
    private GameObject Glow(GameObject cell)
    {
        var glow = cell.AddChild("Glow");
        glow.SetActive(false);
        glow.Transform.LocalPosition = new Vector3(0f, 0f, 0.01f);
        var size = _glow!.Size / _glow.PixelsPerUnit;
        glow.Transform.LocalScale = new Vector3(_glowSize / size.X, _glowSize / size.Y, 1f);
        var renderer = glow.AddComponent<SpriteRenderer>();
        renderer.Sprite = _glow;
        renderer.Color = GlowTint;
        renderer.SortingOrder = RestSortingOrder;
        return glow;
    }
}
