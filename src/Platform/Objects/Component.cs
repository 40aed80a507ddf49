using Platform.Hosting;

namespace Platform.Objects;

/// <summary>
/// A part of a <see cref="Objects.GameObject"/>. Plain components hold data; <see cref="Behaviour"/>
/// adds the lifecycle hooks. A component belongs to one object for its whole life.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;

    /// <summary>The object this component is on.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException(
        $"{GetType().Name} is not on an object yet; create it with {nameof(Objects.GameObject.AddComponent)}.");

    public Engine Engine => GameObject.Engine;

    public Transform Transform => GameObject.Transform;

    /// <summary>The object's name.</summary>
    public string Name => GameObject.Name;

    /// <summary>The object's path from its root, for messages.</summary>
    public string Path => _gameObject?.Path ?? GetType().Name;

    /// <summary>False once destroyed (directly or with its object).</summary>
    public bool IsAlive { get; private set; } = true;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal void Attach(GameObject owner) => _gameObject = owner;

    internal void MarkDead() => IsAlive = false;

    /// <summary>Copies this component for a clone. The engine remaps object references afterwards.</summary>
    internal Component CloneShallow() => (Component)MemberwiseClone();

    public override string ToString() => $"{GetType().Name} on {Path}";
}
