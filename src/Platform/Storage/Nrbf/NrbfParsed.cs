namespace Platform.Storage.Nrbf;

/// <summary>A value that refers to an object of the payload by id; it is resolved once all records are read.</summary>
internal sealed record NrbfReference(int Id);

/// <summary>
/// A class record as read. Its values are nulls, primitives, strings or <see cref="NrbfReference"/>s,
/// in the order of its layout's members.
/// </summary>
internal sealed record NrbfParsedClass(int Id, NrbfClassLayout Layout, object?[] Values);

/// <summary>An array record as read, its items in the same forms as <see cref="NrbfParsedClass.Values"/>.</summary>
internal sealed record NrbfParsedArray(int Id, NrbfType ElementType, object?[] Items);

/// <summary>Every object of a payload by id (parsed classes, parsed arrays, strings) and the root's id.</summary>
internal sealed record NrbfParsedGraph(int RootId, IReadOnlyDictionary<int, object> Objects);
