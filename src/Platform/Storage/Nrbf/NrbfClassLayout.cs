namespace Platform.Storage.Nrbf;

/// <summary>
/// The metadata of a class record: name, library (null for the system library), member names and
/// types. A later record of an equal layout refers to the first one instead of repeating it.
/// </summary>
internal sealed class NrbfClassLayout(string name, string? library, string[] memberNames, NrbfType[] memberTypes)
    : IEquatable<NrbfClassLayout>
{
    public const string ItemsMember = "_items";
    public const string SizeMember = "_size";
    public const string VersionMember = "_version";

    public string Name { get; } = name;

    public string? Library { get; } = library;

    public string[] MemberNames { get; } = memberNames;

    public NrbfType[] MemberTypes { get; } = memberTypes;

    /// <summary>The item type when this is the system library's generic list.</summary>
    public NrbfType? ListItemType { get; init; }

    public static NrbfClassLayout Of(NrbfClass record) => new(record.Name, record.Library,
        record.Members.Select(m => m.Name).ToArray(), record.Members.Select(m => m.Type).ToArray());

    public static NrbfClassLayout Of(NrbfList list) => new(NrbfTypeNames.List(list.ItemType), null,
        [ItemsMember, SizeMember, VersionMember],
        [NrbfType.ArrayOf(list.ItemType), NrbfType.Of(NrbfPrimitive.Int32), NrbfType.Of(NrbfPrimitive.Int32)])
    {
        ListItemType = list.ItemType,
    };

    public bool Equals(NrbfClassLayout? other) =>
        other is not null && Name == other.Name && Library == other.Library &&
        MemberNames.SequenceEqual(other.MemberNames) && MemberTypes.SequenceEqual(other.MemberTypes);

    public override bool Equals(object? obj) => Equals(obj as NrbfClassLayout);

    public override int GetHashCode() => HashCode.Combine(Name, Library, MemberNames.Length);
}
