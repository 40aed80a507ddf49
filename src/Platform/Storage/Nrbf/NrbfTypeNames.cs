namespace Platform.Storage.Nrbf;

/// <summary>
/// The type names the system library's types go by on the wire. The system library is written as
/// the classic framework names it, as the formatter does for types forwarded from it.
/// </summary>
internal static class NrbfTypeNames
{
    public const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>Decimal arrays are declared as a system class, not as a primitive array.</summary>
    public const string DecimalArray = "System.Decimal[]";

    public const string ArraySuffix = "[]";

    private const string ListPrefix = "System.Collections.Generic.List`1[[";
    private const string ListSuffix = "]]";
    private const string StringName = "System.String";
    private const string ObjectName = "System.Object";
    private const string SystemLibrarySimpleName = "mscorlib";

    public static string List(NrbfType item) => ListPrefix + QualifiedName(item) + ListSuffix;

    /// <summary>
    /// Splits a generic list's type name into its item type's name and library, or returns false
    /// when the name is not that of a list with one plain (non-generic, non-array) item type.
    /// </summary>
    public static bool TryParseList(string typeName, out string itemName, out string itemLibrary)
    {
        itemName = itemLibrary = "";
        if (!typeName.StartsWith(ListPrefix, StringComparison.Ordinal) || !typeName.EndsWith(ListSuffix, StringComparison.Ordinal))
            return false;
        var inner = typeName[ListPrefix.Length..^ListSuffix.Length];
        var comma = inner.IndexOf(", ", StringComparison.Ordinal);
        if (comma <= 0 || inner.AsSpan(0, comma).IndexOfAny('[', ']') >= 0 || inner.AsSpan(comma).IndexOfAny('[', ']') >= 0)
            return false;
        itemName = inner[..comma];
        itemLibrary = inner[(comma + 2)..];
        return itemLibrary.Length > 0;
    }

    /// <summary>The string, object or primitive type a system library type name stands for, if any.</summary>
    public static NrbfType? SystemType(string name, string library)
    {
        if (library.Split(',')[0] != SystemLibrarySimpleName) return null;
        if (name == StringName) return NrbfType.String;
        if (name == ObjectName) return NrbfType.Object;
        foreach (var primitive in Enum.GetValues<NrbfPrimitive>())
            if (name == NrbfPrimitives.SystemName(primitive)) return NrbfType.Of(primitive);
        return null;
    }

    private static string QualifiedName(NrbfType type) => type.Kind switch
    {
        NrbfTypeKind.Class => type.ClassName + ", " + type.Library,
        NrbfTypeKind.String => StringName + ", " + SystemLibrary,
        NrbfTypeKind.Object => ObjectName + ", " + SystemLibrary,
        _ => NrbfPrimitives.SystemName(type.Primitive) + ", " + SystemLibrary,
    };
}
