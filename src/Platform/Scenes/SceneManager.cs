using Platform.Hosting;
using Platform.Objects;

namespace Platform.Scenes;

/// <summary>
/// The scenes of one host. A load requested on one frame happens in the scene-load phase of the
/// next: the current scene's objects end (OnDisable, OnDestroy), the new scene is built by its
/// builder (its objects awake as they are made), the operation completes, and
/// <see cref="SceneLoaded"/> is raised. Objects on the persistent and overlay scenes stay.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> _registry = new();
    private readonly List<SceneLoadOperation> _pending = new();

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        ActiveScene = NewLoaded("Untitled", -1);
        PersistentScene = NewLoaded("DontDestroyOnLoad", -1);
        OverlayScene = NewLoaded("Overlay", -1);
    }

    /// <summary>Raised after a load, with the new scene, before any of its Start hooks.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>The game scene that new root objects go into.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Objects that survive every load.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Objects that belong to no game scene and are drawn above all (fades, loading overlays).</summary>
    public Scene OverlayScene { get; }

    /// <summary>Every scene whose objects are live: the active, persistent and overlay scenes.</summary>
    public IEnumerable<Scene> LoadedScenes => new[] { ActiveScene, PersistentScene, OverlayScene };

    /// <summary>Where <paramref name="scene"/> stands in <see cref="LoadedScenes"/>; 3 for a scene not loaded.</summary>
    internal int LoadedOrderOf(Scene? scene) =>
        scene == ActiveScene ? 0 : scene == PersistentScene ? 1 : scene == OverlayScene ? 2 : 3;

    public int SceneCount => _registry.Count;

    /// <summary>Registers a scene built by <paramref name="build"/> under its build index and name.</summary>
    public void Register(int buildIndex, string name, Action<Scene> build)
    {
        if (buildIndex < 0) throw new ArgumentOutOfRangeException(nameof(buildIndex), "Build indices start at 0.");
        _registry[buildIndex] = (name, build);
    }

    public string NameOf(int buildIndex) => _registry.TryGetValue(buildIndex, out var entry) ? entry.Name : "";

    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        if (!_registry.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene has build index {buildIndex}; call {nameof(Register)} first.");
        var op = new SceneLoadOperation(buildIndex);
        _pending.Add(op);
        return op;
    }

    public SceneLoadOperation LoadSceneAsync(string name)
    {
        foreach (var (index, entry) in _registry)
            if (entry.Name == name) return LoadSceneAsync(index);
        throw new ArgumentException($"No scene is named \"{name}\"; call {nameof(Register)} first.", nameof(name));
    }

    /// <summary>The scene-load phase of the frame.</summary>
    internal void ProcessPendingLoads()
    {
        if (_pending.Count == 0) return;
        var loads = _pending.ToArray();
        _pending.Clear();
        foreach (var op in loads) Load(op);
    }

    private void Load(SceneLoadOperation op)
    {
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray()) _engine.Lifecycle.EndNow(root);
        old.IsLoaded = false;
        var (name, build) = _registry[op.BuildIndex];
        var scene = NewLoaded(name, op.BuildIndex);
        ActiveScene = scene;
        try { build(scene); }
        catch (Exception e) { _engine.ReportError(e, $"building scene {scene}"); }
        op.Finish();
        try { SceneLoaded?.Invoke(scene); }
        catch (Exception e) { _engine.ReportError(e, $"{nameof(SceneLoaded)} handler for {scene}"); }
    }

    /// <summary>Moves a root object to the persistent scene.</summary>
    internal void MakePersistent(GameObject gameObject)
    {
        if (gameObject.Scene == PersistentScene) return;
        gameObject.Detach();
        PersistentScene.AddRoot(gameObject);
        gameObject.RefreshActive();
    }

    private static Scene NewLoaded(string name, int buildIndex) => new(name, buildIndex) { IsLoaded = true };
}
