namespace Platform.Storage.Nrbf;

public enum NrbfTypeKind
{
    Primitive,
    String,
    /// <summary>A member declared as <c>object</c>: it may hold any value.</summary>
    Object,
    /// <summary>A class of a named library (not the system library).</summary>
    Class,
    /// <summary>The system library's generic list.</summary>
    List,
    /// <summary>A single-dimensional, zero-based array.</summary>
    Array,
}
