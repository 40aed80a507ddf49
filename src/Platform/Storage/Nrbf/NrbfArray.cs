/*
 * Holds the items of one array in the record model, checking each against the element type as it
 * enters, because the constructor also goes through Add.
 */
using System.Collections;

namespace Platform.Storage.Nrbf;

/// <summary>A single-dimensional, zero-based array of <see cref="ElementType"/>; primitive arrays hold no nulls.</summary>
public sealed class NrbfArray : IEnumerable<object?>, IEquatable<NrbfArray>
{
    private readonly List<object?> _items = new();

    public NrbfArray(NrbfType elementType, IEnumerable<object?>? items = null)
    {
        Type = NrbfType.ArrayOf(elementType);
        foreach (var item in items ?? []) Add(item);
    }

    public NrbfType ElementType => Type.Element!;

    public NrbfType Type { get; }

    public IReadOnlyList<object?> Items => _items;

    public void Add(object? item)
    {
        if (!ElementType.Accepts(item))
            throw new ArgumentException($"An array of {ElementType} cannot hold {NrbfClass.Describe(item)}.", nameof(item));
        _items.Add(item);
    }

    public IEnumerator<object?> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Items are compared in order with their own Equals, so two arrays holding separate but equal
    /// records are equal.
    /// </summary>
    public bool Equals(NrbfArray? other) =>
        other is not null && (ReferenceEquals(this, other) || (Type == other.Type && _items.SequenceEqual(other._items)));

    public override bool Equals(object? obj) => Equals(obj as NrbfArray);

    /// <summary>
    /// Equal arrays share type and count, so they hash alike. Add changes the hash, so an array
    /// must not grow while it is a key in a content-based hash table.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Type, _items.Count);

    public override string ToString() => $"{Type} ({_items.Count} items)";
}
