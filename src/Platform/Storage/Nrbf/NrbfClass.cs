using System.Collections;

namespace Platform.Storage.Nrbf;

/// <summary>
/// A class record: a class of a named library with ordered, named, typed members. Build one with a
/// collection initialiser: <c>new NrbfClass("Settings", lib) { { "volume", 1f }, { "name", NrbfType.String, null } }</c>.
/// Records compare by content. A record may be shared within a graph but must not contain itself.
/// </summary>
public sealed class NrbfClass : IEnumerable<NrbfMember>, IEquatable<NrbfClass>
{
    private readonly List<NrbfMember> _members = new();

    public NrbfClass(string name, string library)
    {
        Type = NrbfType.Class(name, library);
    }

    public string Name => Type.ClassName!;

    public string Library => Type.Library!;

    public NrbfType Type { get; }

    public IReadOnlyList<NrbfMember> Members => _members;

    /// <summary>Adds a member whose type is that of <paramref name="value"/>; a null needs the typed overload.</summary>
    public void Add(string name, object value)
    {
        var type = NrbfType.TypeOf(value) ?? throw new ArgumentException(value is null
            ? $"Member '{name}' is null: give its declared type with Add(name, type, null)."
            : $"Member '{name}' holds a {value.GetType().Name}, which a record cannot hold.", nameof(value));
        Add(name, type, value);
    }

    public void Add(string name, NrbfType type, object? value)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(type);
        if (Find(name) is not null) throw new ArgumentException($"Class {Name} already has a member '{name}'.", nameof(name));
        if (!type.Accepts(value))
            throw new ArgumentException($"Member '{name}' is {type.Mismatch(value)}.", nameof(value));
        _members.Add(new NrbfMember(name, type, value));
    }

    /// <summary>
    /// The value of member <paramref name="name"/> as a <typeparamref name="T"/> (a null only for a
    /// nullable <typeparamref name="T"/>). Throws <see cref="NrbfFormatException"/> when the member is
    /// missing or holds something else, which a caller mapping a file treats as a damaged file.
    /// </summary>
    public T Get<T>(string name)
    {
        var member = Find(name) ?? throw new NrbfFormatException($"Class {Name} has no member '{name}'.");
        return member.Value switch
        {
            T value => value,
            null when default(T) is null => default!,
            _ => throw new NrbfFormatException($"Member '{name}' of class {Name} holds {Describe(member.Value)}, not {typeof(T).Name}."),
        };
    }

    public IEnumerator<NrbfMember> GetEnumerator() => _members.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool Equals(NrbfClass? other) =>
        other is not null && (ReferenceEquals(this, other) || (Type == other.Type && _members.SequenceEqual(other._members)));

    public override bool Equals(object? obj) => Equals(obj as NrbfClass);

    public override int GetHashCode() => HashCode.Combine(Type, _members.Count);

    public override string ToString() => $"{Name} ({_members.Count} members)";

    /// <summary>Adds a member the reader has already checked against its type.</summary>
    internal void AddChecked(NrbfMember member) => _members.Add(member);

    internal static string Describe(object? value) => value switch
    {
        null => "null",
        char c when char.IsSurrogate(c) => "a lone surrogate Char",
        _ => NrbfType.TypeOf(value)?.ToString() ?? value.GetType().Name,
    };

    private NrbfMember? Find(string name) => _members.Find(m => m.Name == name);
}
