using Platform.Hosting;
using Platform.Scenes;

namespace Platform.Objects;

/// <summary>
/// A named node of the scene tree with components. Every object has a <see cref="Transform"/>.
/// Create objects through <see cref="Engine.CreateObject(string, GameObject?)"/> or <see cref="AddChild"/>.
/// </summary>
public sealed partial class GameObject
{
    private readonly List<GameObject> _children = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private Scene? _scene;

    internal GameObject(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        _components.Add(NewTransform(new Transform()));
    }

    public Engine Engine { get; }

    public string Name { get; set; }

    /// <summary>A label that ray tests and finds can filter on.</summary>
    public string Tag { get; set; } = "Untagged";

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => _children;

    /// <summary>The scene this object's root lies in; null for an object being destroyed.</summary>
    public Scene? Scene => Parent?.Scene ?? _scene;

    /// <summary>False once destroyed; destroyed objects are skipped by finds and hooks at once.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>This object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, with every ancestor active too.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Names from the root, slash-separated. Kept while the name and the parent's path stay the same, as draw sources ask for it every frame.</summary>
    public string Path
    {
        get
        {
            if (Parent is null) return Name;
            var parentPath = Parent.Path;
            if (_path is null || !ReferenceEquals(parentPath, _pathParent) || !ReferenceEquals(Name, _pathName))
                (_path, _pathParent, _pathName) = (parentPath + "/" + Name, parentPath, Name);
            return _path;
        }
    }

    private string? _path;
    private string? _pathParent;
    private string? _pathName;

    public GameObject Root => Parent?.Root ?? this;

    /// <summary>Creates a child object, active, at the parent's origin.</summary>
    public GameObject AddChild(string name) => Engine.CreateObject(name, this);

    /// <summary>Activates or deactivates this object; the hooks of the whole subtree follow.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (or to the root of the parent's scene when null).
    /// With <paramref name="worldPositionStays"/> it keeps its world position.
    /// </summary>
    public void SetParent(GameObject? parent, bool worldPositionStays = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Path} cannot become a child of its own descendant {parent!.Path}.");
        var world = Transform.Position;
        var scene = Scene ?? Engine.Scenes.ActiveScene;
        Detach();
        if (parent is null) scene.AddRoot(this);
        else { Parent = parent; parent._children.Add(this); }
        if (worldPositionStays) Transform.Position = world;
        RefreshActive();
    }

    /// <summary>The index among its siblings; drawing and hit tests follow this order (later on top).</summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Scene?.RootIndex(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) { Scene?.MoveRoot(this, index); return; }
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A descendant by a slash-separated path of child names, inactive ones included; destroyed ones skipped.</summary>
    public GameObject? FindChild(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current._children.FirstOrDefault(c => c.IsAlive && c.Name == part);
            if (current is null) return null;
        }
        return current;
    }

    /// <summary>This object and every descendant, parent first.</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        for (var i = 0; i < _children.Count; i++)
            foreach (var d in _children[i].SelfAndDescendants())
                yield return d;
    }

    internal void PlaceInScene(Scene scene) => _scene = scene;

    internal void SetActiveSilently(bool value) => _activeSelf = value;

    /// <summary>Attaches a detached object under a parent, or as a root of the active scene; its hooks follow.</summary>
    internal void PlaceUnder(GameObject? parent)
    {
        if (parent is null) Engine.Scenes.ActiveScene.AddRoot(this);
        else { Parent = parent; parent._children.Add(this); }
        RefreshActive();
    }

    internal void Detach()
    {
        if (Parent is { } parent) parent._children.Remove(this);
        else _scene?.RemoveRoot(this);
        Parent = null;
        _scene = null;
    }

    internal void MarkDead() => IsAlive = false;

    internal void RefreshActive()
    {
        var now = IsAlive && _activeSelf && (Parent?.ActiveInHierarchy ?? _scene?.IsLoaded == true);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        var lifecycle = Engine.Lifecycle;
        foreach (var behaviour in BehavioursSnapshot())
        {
            if (_activeInHierarchy != now || (now && !IsAlive)) return; // a hook flipped it or destroyed the object
            if (now) lifecycle.Activate(behaviour);
            else lifecycle.Deactivate(behaviour);
        }
        foreach (var child in _children.ToArray()) child.RefreshActive();
    }

    public override string ToString() => Path;
}
