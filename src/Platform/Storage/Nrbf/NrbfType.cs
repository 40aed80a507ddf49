namespace Platform.Storage.Nrbf;

/// <summary>
/// The declared type of a record member, a list's items or an array's elements. Values compare by
/// content. Lists and arrays hold primitives, strings, objects or classes (not lists or arrays).
/// </summary>
public sealed record NrbfType
{
    private NrbfType(NrbfTypeKind kind, NrbfPrimitive primitive = 0, string? className = null,
        string? library = null, NrbfType? element = null)
    {
        Kind = kind;
        Primitive = primitive;
        ClassName = className;
        Library = library;
        Element = element;
    }

    public static NrbfType String { get; } = new(NrbfTypeKind.String);

    public static NrbfType Object { get; } = new(NrbfTypeKind.Object);

    public NrbfTypeKind Kind { get; }

    /// <summary>Set when <see cref="Kind"/> is <see cref="NrbfTypeKind.Primitive"/>.</summary>
    public NrbfPrimitive Primitive { get; }

    /// <summary>The full class name, set when <see cref="Kind"/> is <see cref="NrbfTypeKind.Class"/>.</summary>
    public string? ClassName { get; }

    /// <summary>The library name, set when <see cref="Kind"/> is <see cref="NrbfTypeKind.Class"/>.</summary>
    public string? Library { get; }

    /// <summary>The item or element type of a list or array.</summary>
    public NrbfType? Element { get; }

    public static NrbfType Of(NrbfPrimitive primitive)
    {
        if (!NrbfPrimitives.IsDefined(primitive))
            throw new ArgumentOutOfRangeException(nameof(primitive), primitive, "Not a primitive of the format.");
        return new(NrbfTypeKind.Primitive, primitive);
    }

    public static NrbfType Class(string name, string library)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(library);
        return new(NrbfTypeKind.Class, className: name, library: library);
    }

    public static NrbfType ListOf(NrbfType item) => new(NrbfTypeKind.List, element: Checked(item, nameof(item)));

    public static NrbfType ArrayOf(NrbfType element) => new(NrbfTypeKind.Array, element: Checked(element, nameof(element)));

    /// <summary>Whether a member, item or element of this type may hold <paramref name="value"/>.</summary>
    public bool Accepts(object? value) => Kind switch
    {
        NrbfTypeKind.Primitive => NrbfPrimitives.Of(value) == Primitive && !IsSurrogate(value),
        NrbfTypeKind.String => value is null or string,
        NrbfTypeKind.Object => value is null || TypeOf(value) is not null,
        _ => value is null || TypeOf(value) == this,
    };

    /// <summary>The type a value has by itself; null for null and for values the model cannot hold.</summary>
    public static NrbfType? TypeOf(object? value) => value switch
    {
        string => String,
        NrbfClass c => c.Type,
        NrbfList l => l.Type,
        NrbfArray a => a.Type,
        char c when char.IsSurrogate(c) => null,
        _ => NrbfPrimitives.Of(value) is { } primitive ? Of(primitive) : null,
    };

    public override string ToString() => Kind switch
    {
        NrbfTypeKind.Primitive => Primitive.ToString(),
        NrbfTypeKind.Class => ClassName!,
        NrbfTypeKind.List => $"List<{Element}>",
        NrbfTypeKind.Array => $"{Element}[]",
        _ => Kind.ToString(),
    };

    /// <summary>The name with every class's library, to tell apart two types whose names are alike.</summary>
    public string FullName => Kind switch
    {
        NrbfTypeKind.Class => $"{ClassName} of library \"{Library}\"",
        NrbfTypeKind.List => $"List<{Element!.FullName}>",
        NrbfTypeKind.Array => $"{Element!.FullName}[]",
        _ => ToString(),
    };

    /// <summary>
    /// "declared X but holds Y" for a value this type does not accept: the two types by name, with
    /// their libraries when the names alone look the same.
    /// </summary>
    public string Mismatch(object? value)
    {
        var held = TypeOf(value);
        var (declared, holds) = (ToString(), NrbfClass.Describe(value));
        if (declared == holds && held is not null) (declared, holds) = (FullName, held.FullName);
        return $"declared {declared} but holds {holds}";
    }

    private static bool IsSurrogate(object? value) => value is char c && char.IsSurrogate(c);

    private static NrbfType Checked(NrbfType element, string name)
    {
        ArgumentNullException.ThrowIfNull(element, name);
        if (element.Kind is NrbfTypeKind.List or NrbfTypeKind.Array)
            throw new ArgumentException("Lists and arrays hold primitives, strings, objects or classes, not lists or arrays.", name);
        return element;
    }
}
