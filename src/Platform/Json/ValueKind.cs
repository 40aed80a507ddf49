namespace Platform.Json;

/// <summary>What a record member holds, which decides how a JSON value is read into it.</summary>
internal enum ValueKind
{
    Text,
    Integer,
    Real,
    Boolean,
    List,
    Array,
    Record,
}
