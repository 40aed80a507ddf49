namespace Platform.Storage.Nrbf;

/// <summary>
/// Writes a record graph as one MS-NRBF message, byte for byte as the .NET binary formatter writes
/// the same graph with its default settings: header, libraries where first needed, the root, then
/// the objects it refers to in the order they were first referred to, and the end record.
/// </summary>
public static class NrbfWriter
{
    /// <summary>
    /// The message for <paramref name="root"/>. The same string, record, list or array instance met
    /// twice is written once and referred to afterwards. Throws <see cref="ArgumentException"/> when
    /// the graph contains a cycle or a list holds more items than its capacity.
    /// </summary>
    public static byte[] Write(NrbfClass root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Check(root);
        return new NrbfGraphWriter().Write(root);
    }

    // The reader refuses cycles, so they are refused here too rather than written.
    private static void Check(NrbfClass root)
    {
        var done = new Dictionary<object, bool>(ReferenceEqualityComparer.Instance);
        var path = new Stack<(object Node, IEnumerator<object> Children)>();
        Enter(root, done, path);
        while (path.TryPeek(out var top))
        {
            if (!top.Children.MoveNext())
            {
                done[top.Node] = true;
                path.Pop();
            }
            else if (!done.TryGetValue(top.Children.Current, out var finished))
                Enter(top.Children.Current, done, path);
            else if (!finished)
                throw new ArgumentException($"The graph refers back to {top.Children.Current} from within it; a file holds no cycles.", nameof(root));
        }
    }

    private static void Enter(object node, Dictionary<object, bool> done, Stack<(object, IEnumerator<object>)> path)
    {
        if (node is NrbfList list && list.Items.Count > list.Capacity)
            throw new ArgumentException($"{list} has a capacity of {list.Capacity}, less than its count.", "root");
        done[node] = false;
        path.Push((node, Children(node).GetEnumerator()));
    }

    private static IEnumerable<object> Children(object node)
    {
        var values = node switch
        {
            NrbfClass record => record.Members.Select(m => m.Value),
            NrbfList list => list.Items,
            _ => ((NrbfArray)node).Items,
        };
        return values.Where(v => v is NrbfClass or NrbfList or NrbfArray)!;
    }
}
