using Platform.Logging;
using Platform.Objects;
using Platform.Scenes;
using Platform.Threading;
using Platform.Timing;

namespace Platform.Hosting;

/// <summary>
/// The engine state of one host: clock, inbox, scenes, objects, scheduling and services. Nothing in
/// the engine is static, so several hosts (tests) run side by side.
/// </summary>
public sealed class Engine : IDisposable
{
    private readonly Dictionary<FramePhase, List<Action>> _systems = new();
    private readonly Dictionary<Type, object> _services = new();
    private bool _disposed;

    public Engine(Log log)
    {
        Log = log;
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler();
        Scenes = new SceneManager(this);
        Loop = new FrameLoop(this);
    }

    public Log Log { get; }

    public FrameClock Time { get; } = new();

    public Inbox Inbox { get; } = new();

    public SceneManager Scenes { get; }

    public FrameLoop Loop { get; }

    internal Lifecycle Lifecycle { get; }

    internal Scheduler Scheduler { get; }

    /// <summary>Routines and delayed calls still scheduled.</summary>
    public int ScheduledCount => Scheduler.Count;

    /// <summary>Raised for every exception from a hook, routine, delayed call or callback, after it is logged.</summary>
    public event Action<Exception, string>? Error;

    /// <summary>Raised once when the host shuts down, after every object has ended; single-instance slots clear themselves here.</summary>
    public event Action? Disposing;

    /// <summary>Creates an active object under <paramref name="parent"/>, or as a root of the active scene.</summary>
    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var created = CreateDetached(name);
        created.PlaceUnder(parent);
        return created;
    }

    /// <summary>Creates an active root object in <paramref name="scene"/> (for example the overlay scene).</summary>
    public GameObject CreateObject(string name, Scene scene)
    {
        var created = CreateDetached(name);
        scene.AddRoot(created);
        created.RefreshActive();
        return created;
    }

    /// <summary>Copies an object tree under <paramref name="parent"/>; the copy's hooks run before this returns.</summary>
    public GameObject Instantiate(GameObject original, GameObject? parent = null) => ObjectCloner.Clone(original, parent);

    /// <summary>Copies the object of <paramref name="original"/> and returns the copy's matching component.</summary>
    public T Instantiate<T>(T original, GameObject? parent = null) where T : Component
    {
        var index = original.GameObject.Components.ToList().IndexOf(original);
        return (T)Instantiate(original.GameObject, parent).Components[index];
    }

    /// <summary>Destroys an object and its subtree: dead at once (finds and hooks skip it), ended at the end of the frame.</summary>
    public void Destroy(GameObject? target)
    {
        if (target != null) Lifecycle.Destroy(target);
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public void Destroy(Component? target)
    {
        if (target != null) Lifecycle.Destroy(target);
    }

    /// <summary>Moves the root of <paramref name="target"/> to the persistent scene so it survives scene loads.</summary>
    public void DontDestroyOnLoad(GameObject target) => Scenes.MakePersistent(target.Root);

    /// <summary>
    /// The first live, active object named <paramref name="nameOrPath"/> in any loaded scene; a name with
    /// slashes is a path from a root.
    /// </summary>
    public GameObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        foreach (var scene in Scenes.LoadedScenes)
        {
            foreach (var root in scene.Roots.ToArray())
            {
                if (!root.IsAlive) continue;
                var found = slash < 0
                    ? root.SelfAndDescendants().FirstOrDefault(o => o.IsAlive && o.ActiveInHierarchy && o.Name == nameOrPath)
                    : root.Name == nameOrPath[..slash] ? root.FindChild(nameOrPath[(slash + 1)..]) : null;
                if (found is { ActiveInHierarchy: true }) return found;
            }
        }
        return null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/> on active objects, in tree order.</summary>
    public IEnumerable<T> FindObjectsOfType<T>() where T : class =>
        Scenes.LoadedScenes.SelectMany(s => s.Roots.ToArray()).SelectMany(r => r.GetComponentsInChildren<T>());

    public T? FindObjectOfType<T>() where T : class => FindObjectsOfType<T>().FirstOrDefault();

    /// <summary>Plugs a system into a phase of the frame; systems of a phase run in the order added.</summary>
    public void AddSystem(FramePhase phase, Action run)
    {
        if (!_systems.TryGetValue(phase, out var list)) _systems[phase] = list = new List<Action>();
        list.Add(run);
    }

    /// <summary>Registers a service of this host (renderer, input, audio, preferences…), replacing any earlier one.</summary>
    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>Registers <paramref name="service"/> under its own type, as <see cref="SetService{T}"/> does for that type.</summary>
    public void SetService(Type type, object service)
    {
        if (!type.IsInstanceOfType(service)) throw new ArgumentException($"The service is not a {type.Name}", nameof(service));
        _services[type] = service;
    }

    /// <summary>Removes the service registered for <typeparamref name="T"/>, if any.</summary>
    public void RemoveService<T>() where T : class => _services.Remove(typeof(T));

    public T? TryGetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T GetService<T>() where T : class => TryGetService<T>() ?? throw new InvalidOperationException(
        $"No {typeof(T).Name} is registered with this host; the host must call {nameof(SetService)} at start.");

    /// <summary>Logs an exception caught from game code and raises <see cref="Error"/>. The frame goes on.</summary>
    public void ReportError(Exception exception, string context)
    {
        Log.Error($"Exception in {context}: {exception.GetType().Name}: {exception.Message}");
        Error?.Invoke(exception, context);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // End every object first, so OnDisable and OnDestroy unhook whatever they hooked.
        foreach (var scene in Scenes.LoadedScenes)
            foreach (var root in scene.Roots.ToArray())
                Lifecycle.EndNow(root);
        Disposing?.Invoke();
        foreach (var service in _services.Values.Distinct())
            if (service is IDisposable d) d.Dispose();
    }

    internal GameObject CreateDetached(string name) => new(this, name);

    internal void RunSystems(FramePhase phase)
    {
        if (!_systems.TryGetValue(phase, out var list)) return;
        foreach (var run in list)
        {
            try { run(); }
            catch (Exception e) { ReportError(e, $"{phase} system"); }
        }
    }
}
