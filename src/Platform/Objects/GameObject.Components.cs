using Platform.Hosting;

namespace Platform.Objects;

public sealed partial class GameObject
{
    private readonly List<Component> _components = new();

    /// <summary>The transform; UI objects have a derived form that replaced the plain one.</summary>
    public Transform Transform { get; private set; } = null!;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// Adds a component. On an object active in the hierarchy its Awake and OnEnable run before this
    /// returns. Adding a derived <see cref="Objects.Transform"/> replaces the current one, keeping its placement.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component built by the caller (for components whose constructor takes values).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (!IsAlive) throw new InvalidOperationException($"{Path} is destroyed; components cannot be added to it.");
        if (component is Transform transform)
        {
            transform.CopyFrom(Transform);
            _components[0] = NewTransform(transform);
            return component;
        }
        component.Attach(this);
        _components.Add(component);
        if (component is Behaviour behaviour && _activeInHierarchy) Engine.Lifecycle.Activate(behaviour);
        return component;
    }

    /// <summary>The first live component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T match && c.IsAlive) return match;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => _components.Where(c => c.IsAlive).OfType<T>();

    /// <summary>The first match on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SelfAndDescendants().Where(o => o.IsAlive && (includeInactive || o.ActiveInHierarchy)).SelectMany(o => o.GetComponents<T>());

    /// <summary>The first match on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>Calls the method <paramref name="methodName"/> on every enabled behaviour of this object.</summary>
    public void SendMessage(string methodName, object? argument = null) => Deliver(methodName, argument);

    /// <summary>Calls <paramref name="methodName"/> on this object and every active descendant, parent first.</summary>
    public void BroadcastMessage(string methodName, object? argument = null)
    {
        foreach (var o in SelfAndDescendants().ToArray())
            if (o.IsAlive && o.ActiveInHierarchy) o.Deliver(methodName, argument);
    }

    internal void AdoptTransform(Transform transform) => _components[0] = NewTransform(transform);

    /// <summary>Adds a component without running hooks; the clone's placement runs them.</summary>
    internal void AdoptComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    internal IEnumerable<Behaviour> BehavioursSnapshot() => _components.OfType<Behaviour>().ToArray();

    internal void RemoveComponent(Component component) => _components.Remove(component);

    private void Deliver(string methodName, object? argument)
    {
        foreach (var b in BehavioursSnapshot())
        {
            if (!b.IsActiveAndEnabled) continue;
            var method = MethodCache.Find(b.GetType(), methodName, argument is null ? 0 : 1)
                         ?? (argument is null ? null : MethodCache.Find(b.GetType(), methodName, 0));
            if (method is null) continue;
            var args = method.GetParameters().Length == 0 ? null : new[] { argument };
            try { method.Invoke(b, args); }
            catch (System.Reflection.TargetInvocationException e) { Engine.ReportError(e.InnerException ?? e, $"{methodName} on {b.Path}"); }
        }
    }

    private Transform NewTransform(Transform transform)
    {
        transform.Attach(this);
        Transform = transform;
        return transform;
    }
}
