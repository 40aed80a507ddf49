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

    public WorldRegistry(Engine engine) => _engine = engine;

    /// <summary>The first enabled camera tagged <see cref="Camera.MainCameraTag"/>, in the order they were enabled; null when none.</summary>
    public Camera? MainCamera => _cameras.FirstOrDefault(c => c.Exists() && c.IsActiveAndEnabled && c.GameObject.Tag == Camera.MainCameraTag);

    internal static WorldRegistry Of(Engine engine) => engine.TryGetService<WorldRegistry>() ?? throw new InvalidOperationException(
        $"No {nameof(WorldRegistry)} on this host; call {nameof(WorldServices)}.{nameof(WorldServices.Install)}(engine) when the host starts.");

    internal void Add(Renderer renderer) => _renderers.Add(renderer);

    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    /// <summary>The live, enabled renderers on active objects, back to front.</summary>
    internal IEnumerable<Renderer> InDrawOrder() => _renderers
        .Where(r => r.Exists() && r.IsActiveAndEnabled)
        .Select(r => (Renderer: r, Key: DrawOrder.Of(_engine, r.GameObject, r.SortingOrder, r.Depth)))
        .ToArray()
        .OrderBy(k => k.Key)
        .Select(k => k.Renderer);
}
