using Platform.Hosting;
using Platform.Objects;

namespace Platform.World;

/// <summary>
/// The enabled renderers and cameras of one host. Renderers and cameras add themselves when
/// enabled on an active object and leave when disabled, deactivated or destroyed.
/// </summary>
public sealed class WorldRegistry
{
    private readonly Engine _engine;
    private readonly List<Renderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly DrawOrder.Sorter _order = new();
    private readonly List<Renderer> _drawn = new();
    private readonly List<Renderer> _sorted = new();

    public WorldRegistry(Engine engine) => _engine = engine;

    /// <summary>The first enabled camera tagged <see cref="Camera.MainCameraTag"/>, in the order they were enabled; null when none.</summary>
    public Camera? MainCamera => _cameras.FirstOrDefault(c => c.Exists() && c.IsActiveAndEnabled && c.GameObject.Tag == Camera.MainCameraTag);

    internal static WorldRegistry Of(Engine engine) => engine.TryGetService<WorldRegistry>() ?? throw new InvalidOperationException(
        $"No {nameof(WorldRegistry)} on this host; call {nameof(WorldServices)}.{nameof(WorldServices.Install)}(engine) when the host starts.");

    internal void Add(Renderer renderer) => _renderers.Add(renderer);

    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    /// <summary>The live, enabled renderers on active objects, back to front; valid until the next call.</summary>
    internal IReadOnlyList<Renderer> InDrawOrder()
    {
        _order.Begin();
        _drawn.Clear();
        foreach (var renderer in _renderers)
        {
            if (!renderer.Exists() || !renderer.IsActiveAndEnabled) continue;
            _order.Add(_engine, renderer.GameObject, renderer.SortingOrder, renderer.Depth);
            _drawn.Add(renderer);
        }
        _sorted.Clear();
        foreach (var key in _order.Sorted()) _sorted.Add(_drawn[key.Added]);
        return _sorted;
    }
}
