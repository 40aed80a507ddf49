using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Objects;

/// <summary>Finds a component's method by name for delayed calls and messages (any visibility, base types included).</summary>
internal static class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // Methods of a type never change, so one cache serves every host.
    private static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> Cache = new();

    /// <summary>The method named <paramref name="name"/> taking <paramref name="parameterCount"/> parameters (0 or 1), or null.</summary>
    public static MethodInfo? Find(Type type, string name, int parameterCount) =>
        Cache.GetOrAdd((type, name, parameterCount), key => Lookup(key.Item1, key.Item2, key.Item3));

    private static MethodInfo? Lookup(Type type, string name, int parameterCount)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length == parameterCount && !m.ContainsGenericParameters)
                    return m;
        }
        return null;
    }

    /// <summary>True when <paramref name="type"/> overrides the virtual hook <paramref name="name"/> of <paramref name="baseType"/>.</summary>
    public static bool Overrides(Type type, Type baseType, string name)
    {
        var method = type.GetMethod(name, Flags, Type.EmptyTypes);
        return method != null && method.GetBaseDefinition().DeclaringType == baseType && method.DeclaringType != baseType;
    }
}
