/*
 * Puts a field or a property behind one name, type, getter and setter, so RecordShapes can list
 * both and the reader and writer need not tell them apart.
 */
using System.Reflection;

namespace Platform.Json;

/// <summary>A public field or settable property of a record, named as its JSON key.</summary>
internal sealed class RecordMember
{
    /// <summary>
    /// Each constructor sets one of these two, so in Get and Set a null field means the property is
    /// there.
    /// </summary>
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public RecordMember(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Type = field.FieldType;
        Token = field.MetadataToken;
    }

    public RecordMember(PropertyInfo property)
    {
        _property = property;
        Name = property.Name;
        Type = property.PropertyType;
        Token = property.MetadataToken;
    }

    public string Name { get; }

    public Type Type { get; }

    /// <summary>Orders members as declared.</summary>
    public int Token { get; }

    public object? Get(object record) => _field != null ? _field.GetValue(record) : _property!.GetValue(record);

    public void Set(object record, object? value)
    {
        if (_field != null) _field.SetValue(record, value);
        else _property!.SetValue(record, value);
    }
}
