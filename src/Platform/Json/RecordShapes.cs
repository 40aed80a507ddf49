/*
 * Sorts types into the kinds the mapper supports and works out which members a record has.
 * MembersOf takes the lock and calls Build, which discovers the members, checks each one and goes
 * down into nested records through Check. A shape is stored only after its checks pass, so a
 * faulty type throws again on every use. JsonRecords gives one instance to both reader and writer,
 * so they agree on names and order.
 */
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Platform.Json;

/// <summary>
/// The members of each record type, in declaration order (base class first), found once and
/// kept per mapper. Unsupported member types and records that contain themselves are code
/// faults and throw <see cref="NotSupportedException"/> the first time the type is used.
/// </summary>
internal sealed class RecordShapes
{
    /// <summary>
    /// DeclaredOnly makes each class in the chain list just its own members, which lets Discover
    /// put base members first.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Type, IReadOnlyList<RecordMember>> _members = new();

    /// <summary>How values of the type are read, or null when records cannot hold it.</summary>
    public static ValueKind? KindOf(Type type)
    {
        // The order of tests matters: bool, float and double are primitives too and must be caught
        // before the integer test, and List<T> would otherwise pass as a record.
        if (type == typeof(string)) return ValueKind.Text;
        if (type == typeof(bool)) return ValueKind.Boolean;
        if (type == typeof(float) || type == typeof(double)) return ValueKind.Real;
        // Enums and decimal are not primitives to reflection, so they end up unsupported.
        if (type.IsPrimitive && type != typeof(char) && type != typeof(nint) && type != typeof(nuint)) return ValueKind.Integer;
        if (type.IsArray) return type.GetArrayRank() == 1 ? ValueKind.Array : null;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ValueKind.List;
        var isRecord = type.IsClass && !type.IsAbstract && !type.ContainsGenericParameters
            && !typeof(JToken).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type)
            && type.GetConstructor(Type.EmptyTypes) != null;
        return isRecord ? ValueKind.Record : null;
    }

    /// <summary>The element type of a list or array kind.</summary>
    public static Type ElementOf(Type type) => type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];

    public IReadOnlyList<RecordMember> MembersOf(Type record)
    {
        lock (_members) return Build(record, []);
    }

    /// <summary>
    /// The enclosing list holds the chain of records being built, outermost first, and is used for
    /// one MembersOf call only.
    /// </summary>
    private IReadOnlyList<RecordMember> Build(Type record, List<Type> enclosing)
    {
        if (_members.TryGetValue(record, out var known)) return known;
        enclosing.Add(record);
        var members = Discover(record);
        foreach (var member in members) Check(record, member, enclosing);
        // Taken off again so that two sibling members of the same record type are not mistaken for
        // a cycle.
        enclosing.RemoveAt(enclosing.Count - 1);
        _members[record] = members;
        return members;
    }

    private void Check(Type record, RecordMember member, List<Type> enclosing)
    {
        var kind = KindOf(member.Type);
        var where = $"{record.Name}.{member.Name}";
        // Only the element's kind is checked, and its members wait until an element is read or
        // written. A node holding a list of nodes is therefore allowed, since an empty list ends
        // the nesting.
        if (kind is ValueKind.List or ValueKind.Array)
        {
            if (KindOf(ElementOf(member.Type)) is null) throw Unsupported(where, ElementOf(member.Type));
            return;
        }
        if (kind is null) throw Unsupported(where, member.Type);
        if (kind != ValueKind.Record) return;
        // If A holds B and B holds A, the chain is A, B when B's member is checked, and A is found
        // in it.
        if (enclosing.Contains(member.Type))
            throw new NotSupportedException(
                $"{where} leads back to {member.Type.Name}, so an empty record would never end; hold it in a list or array instead.");
        Build(member.Type, enclosing);
    }

    private static List<RecordMember> Discover(Type record)
    {
        var members = new List<RecordMember>();
        foreach (var type in Lineage(record))
        {
            var fields = type.GetFields(Declared).Where(f => !f.IsInitOnly && !f.IsLiteral).Select(f => new RecordMember(f));
            var properties = type.GetProperties(Declared)
                .Where(p => p.GetIndexParameters().Length == 0 && p.GetMethod?.IsPublic == true && p.SetMethod?.IsPublic == true)
                .Select(p => new RecordMember(p));
            // Fields and properties are sorted apart because their metadata tokens come from
            // different tables, so fields precede properties within each class.
            foreach (var member in fields.OrderBy(m => m.Token).Concat(properties.OrderBy(m => m.Token)))
            {
                // A derived member replaces a base member of the same name and moves to the later
                // position. Names stay unique, which JObject.Add in RecordWriter relies on.
                members.RemoveAll(m => m.Name == member.Name);
                members.Add(member);
            }
        }
        return members;
    }

    /// <summary>
    /// A stack yields the last type pushed first, so the walk up from the record comes out base
    /// class first.
    /// </summary>
    private static IEnumerable<Type> Lineage(Type record)
    {
        var chain = new Stack<Type>();
        for (var type = record; type != null && type != typeof(object); type = type.BaseType) chain.Push(type);
        return chain;
    }

    private static NotSupportedException Unsupported(string where, Type type) =>
        new($"{where} is a {type.Name}; records hold text, whole and real numbers, bool, List<T>, T[] and other records.");
}
