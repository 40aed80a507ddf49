/*
 * Walks depth-first from the root: Lookup finds or makes the object of an id, Class, List and
 * Array fill it, and Resolve calls Lookup again for each reference among its values. The built
 * objects and the current path are shared by the whole walk, so one instance serves one graph. Bad
 * data ends the walk with an NrbfFormatException.
 */
namespace Platform.Storage.Nrbf;

/// <summary>
/// Turns the parsed records into the model, starting at the root: resolves references, checks each
/// value against its declared type, refuses cycles and chains deeper than the limit. An object
/// referred to twice becomes one shared model object.
/// </summary>
internal sealed class NrbfGraphBuilder(NrbfParsedGraph graph, NrbfReadOptions options)
{
    private readonly Dictionary<int, object> _built = new();
    /// <summary>
    /// Ids whose construction has begun but not finished; meeting one of them again means a cycle.
    /// </summary>
    private readonly HashSet<int> _path = new();

    public NrbfClass Build() =>
        graph.Objects.TryGetValue(graph.RootId, out var root) && root is NrbfParsedClass { Layout.Library: not null }
            ? (NrbfClass)Lookup(graph.RootId, depth: 1)
            : throw new NrbfFormatException($"the root object {graph.RootId} is not a class record");

    private object Lookup(int id, int depth)
    {
        if (_built.TryGetValue(id, out var built)) return built;
        if (!graph.Objects.TryGetValue(id, out var parsed)) throw new NrbfFormatException($"object {id} is referred to but not in the data");
        // Strings refer to nothing further, so they skip the depth and cycle checks and need no
        // entry in _built.
        if (parsed is string text) return text;
        // The root has depth 1 and each reference adds 1: with a limit of 3, a root, its child and
        // its grandchild pass and the next level is refused. This also bounds the recursion.
        if (depth > options.MaxDepth) throw new NrbfFormatException($"objects are chained deeper than {options.MaxDepth}");
        if (!_path.Add(id)) throw new NrbfFormatException($"object {id} contains itself (a cycle)");
        built = parsed switch
        {
            NrbfParsedClass { Layout.ListItemType: { } item } list => List(list, item, depth),
            NrbfParsedClass record => Class(record, depth),
            _ => Array((NrbfParsedArray)parsed, depth),
        };
        // Taken off the path once complete, so that a later reference to the same id counts as
        // sharing and not as a cycle.
        _path.Remove(id);
        _built.Add(id, built);
        return built;
    }

    private NrbfClass Class(NrbfParsedClass parsed, int depth)
    {
        var layout = parsed.Layout;
        var record = new NrbfClass(layout.Name, layout.Library!);
        for (var i = 0; i < parsed.Values.Length; i++)
        {
            var value = Resolve(parsed.Values[i], layout.MemberTypes[i], depth, $"member {i} of object {parsed.Id}");
            // AddChecked does no type check of its own, so Resolve has to run first.
            record.AddChecked(new NrbfMember(layout.MemberNames[i], layout.MemberTypes[i], value));
        }
        return record;
    }

    // The parser has checked the layout: _items, _size and _version, in that order and of their types.
    private NrbfList List(NrbfParsedClass parsed, NrbfType item, int depth)
    {
        var items = Resolve(parsed.Values[0], NrbfType.ArrayOf(item), depth, $"the items of list {parsed.Id}") as NrbfArray
            ?? throw new NrbfFormatException($"list {parsed.Id} has no item array");
        var size = (int)parsed.Values[1]!;
        // The item array may be longer than the list. A size of 3 over an array of 4 takes the
        // first 3 items and passes on 4 as the array length; a size of 5 is refused.
        if (size < 0 || size > items.Items.Count) throw new NrbfFormatException($"list {parsed.Id} counts {size} of {items.Items.Count} items");
        return new NrbfList(item, items.Items.Take(size), items.Items.Count, (int)parsed.Values[2]!);
    }

    private NrbfArray Array(NrbfParsedArray parsed, int depth)
    {
        var array = new NrbfArray(parsed.ElementType);
        for (var i = 0; i < parsed.Items.Length; i++)
            array.Add(Resolve(parsed.Items[i], parsed.ElementType, depth, $"item {i} of array {parsed.Id}"));
        return array;
    }

    private object? Resolve(object? value, NrbfType declared, int depth, string where)
    {
        // A reference goes one level deeper, while an inline value or null passes through; both
        // must then suit the declared type.
        var resolved = value is NrbfReference reference ? Lookup(reference.Id, depth + 1) : value;
        return declared.Accepts(resolved)
            ? resolved
            : throw new NrbfFormatException($"{where} is {declared.Mismatch(resolved)}");
    }
}
