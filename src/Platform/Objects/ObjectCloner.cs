using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Objects;

/// <summary>
/// Copies an object tree for <c>Instantiate</c>. Components are copied field by field; references to
/// objects and components inside the copied tree are pointed at their copies (also inside arrays
/// and lists), references outside it are kept, and lists and arrays are copied rather than shared.
/// Delegates and events start empty on the copy: listeners belong to whoever added them.
/// </summary>
internal static class ObjectCloner
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Field lists of a type never change, so one cache serves every host.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static GameObject Clone(GameObject original, GameObject? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        foreach (var (source, clone) in map)
            if (source is Component && clone is Component c) Remap(c, map);
        copy.PlaceUnder(parent);
        return copy;
    }

    private static GameObject CopyTree(GameObject source, Dictionary<object, object> map)
    {
        var engine = source.Engine;
        var copy = engine.CreateDetached(source.Name);
        copy.Tag = source.Tag;
        map[source] = copy;
        var transform = (Transform)source.Transform.CloneShallow();
        copy.AdoptTransform(transform);
        map[source.Transform] = transform;
        foreach (var component in source.Components)
        {
            if (component is Transform || !component.IsAlive) continue;
            var clone = component.CloneShallow();
            if (clone is Behaviour b) b.ResetForClone();
            copy.AdoptComponent(clone);
            map[component] = clone;
        }
        foreach (var child in source.Children)
            if (child.IsAlive) CopyTree(child, map).PlaceUnder(copy);
        copy.SetActiveSilently(source.ActiveSelf);
        return copy;
    }

    private static void Remap(Component clone, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(clone.GetType()))
        {
            var value = field.GetValue(clone);
            if (value is null) continue;
            field.SetValue(clone, Translate(value, field.FieldType, map));
        }
    }

    private static object? Translate(object value, Type declared, Dictionary<object, object> map)
    {
        switch (value)
        {
            case Delegate: return null;
            case ICopiedOnInstantiate copied: return copied.CopyForInstance();
            case GameObject or Component: return map.TryGetValue(value, out var mapped) ? mapped : value;
            case string: return value;
            case Array array:
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } item) copy.SetValue(Translate(item, item.GetType(), map), i);
                return copy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) listCopy.Add(item is null ? null : Translate(item, item.GetType(), map));
                return listCopy;
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        for (var c = t; c != null && c != typeof(Behaviour) && c != typeof(Component); c = c.BaseType)
            fields.AddRange(c.GetFields(Flags).Where(f => !f.IsInitOnly || !f.FieldType.IsValueType));
        return fields.ToArray();
    });
}
