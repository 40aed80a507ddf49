using Platform.Objects;

namespace Platform.Headless;

public sealed partial class HeadlessHost
{
    /// <summary>
    /// The live object at <paramref name="path"/> ("Root/Child/…" from a root of any loaded scene), active or not.
    /// Fails naming the deepest part that was found and what lies under it.
    /// </summary>
    public GameObject Find(string path)
    {
        var parts = path.Split('/');
        var roots = Engine.Scenes.LoadedScenes.SelectMany(s => s.Roots).Where(r => r.IsAlive).ToArray();
        var current = roots.FirstOrDefault(r => r.Name == parts[0])
            ?? throw new HeadlessFailure($"No root object \"{parts[0]}\"; roots are: {string.Join(", ", roots.Select(r => r.Name))}.");
        foreach (var part in parts.Skip(1))
        {
            var next = current.FindChild(part);
            if (next is null)
            {
                var children = string.Join(", ", current.Children.Where(c => c.IsAlive).Select(c => c.Name));
                throw new HeadlessFailure($"\"{current.Path}\" has no child \"{part}\"; its children are: {children}.");
            }
            current = next;
        }
        return current;
    }

    /// <summary>The component <typeparamref name="T"/> on the object at <paramref name="path"/>.</summary>
    public T Find<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new HeadlessFailure($"\"{path}\" has no {typeof(T).Name}.");

    /// <summary>True when the object at <paramref name="path"/> exists and is active in the hierarchy.</summary>
    public bool IsShown(string path) => TryFind(path) is { ActiveInHierarchy: true };

    public GameObject? TryFind(string path)
    {
        try { return Find(path); }
        catch (HeadlessFailure) { return null; }
    }
}
