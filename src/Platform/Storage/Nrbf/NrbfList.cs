using System.Collections;

namespace Platform.Storage.Nrbf;

/// <summary>
/// The system library's generic list of <see cref="ItemType"/>, stored as the list stores itself: an
/// item array of <see cref="Capacity"/> slots, the count and a version number. By default it is
/// what a list built from its items holds: capacity equal to the count, version 0.
/// </summary>
public sealed class NrbfList : IEnumerable<object?>, IEquatable<NrbfList>
{
    private readonly List<object?> _items = new();
    private readonly int? _capacity;

    public NrbfList(NrbfType itemType, IEnumerable<object?>? items = null, int? capacity = null, int version = 0)
    {
        Type = NrbfType.ListOf(itemType);
        if (capacity < 0) throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "A capacity is never negative.");
        _capacity = capacity;
        Version = version;
        foreach (var item in items ?? []) Add(item);
    }

    public NrbfType ItemType => Type.Element!;

    public NrbfType Type { get; }

    public IReadOnlyList<object?> Items => _items;

    /// <summary>The length of the item array; the writer refuses a list with more items than this.</summary>
    public int Capacity => _capacity ?? _items.Count;

    public int Version { get; }

    public void Add(object? item)
    {
        if (!ItemType.Accepts(item))
            throw new ArgumentException($"A list of {ItemType} cannot hold {NrbfClass.Describe(item)}.", nameof(item));
        _items.Add(item);
    }

    public IEnumerator<object?> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool Equals(NrbfList? other) =>
        other is not null && (ReferenceEquals(this, other) ||
            (Type == other.Type && Capacity == other.Capacity && Version == other.Version && _items.SequenceEqual(other._items)));

    public override bool Equals(object? obj) => Equals(obj as NrbfList);

    public override int GetHashCode() => HashCode.Combine(Type, _items.Count);

    public override string ToString() => $"{Type} ({_items.Count} items)";
}
