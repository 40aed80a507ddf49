namespace Platform.Storage.Nrbf;

/// <summary>A class the reader accepts: its full name, and its library name unless any library will do.</summary>
public sealed record NrbfAllowedClass
{
    public NrbfAllowedClass(string name, string? library = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (library is { Length: 0 }) throw new ArgumentException("Give a library name, or null for any library.", nameof(library));
        Name = name;
        Library = library;
    }

    public string Name { get; }

    /// <summary>Null when the class is accepted from any library.</summary>
    public string? Library { get; }

    public bool Matches(string name, string library) => Name == name && (Library is null || Library == library);
}
