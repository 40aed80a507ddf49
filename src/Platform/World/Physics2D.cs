using System.Numerics;
using Platform.Hosting;
using Platform.Objects;

namespace Platform.World;

/// <summary>
/// Point ray tests against the enabled colliders of one host. When several colliders hold the
/// point, the topmost wins: the highest sorting order among the renderers on the collider's
/// object (0 without one), then the nearest to the camera (lowest z), then the last in hierarchy
/// order; this matches what the cameras draw in front.
/// </summary>
public sealed class Physics2D
{
    private readonly Engine _engine;
    private readonly List<Collider2D> _colliders = new();

    public Physics2D(Engine engine) => _engine = engine;

    /// <summary>The topmost collider holding <paramref name="worldPoint"/> (only those tagged <paramref name="tag"/> when given), or null.</summary>
    public RaycastHit2D? Raycast(Vector2 worldPoint, string? tag = null)
    {
        var hits = RaycastAll(worldPoint, tag);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Every collider holding <paramref name="worldPoint"/> (only those tagged <paramref name="tag"/> when given), topmost first.</summary>
    public IReadOnlyList<RaycastHit2D> RaycastAll(Vector2 worldPoint, string? tag = null) => _colliders
        .Where(c => c.Exists() && c.IsActiveAndEnabled && (tag is null || c.GameObject.Tag == tag) && c.Contains(worldPoint))
        .Select(c => (Collider: c, Key: KeyOf(c)))
        .ToArray()
        .OrderByDescending(k => k.Key)
        .Select(k => new RaycastHit2D(k.Collider, worldPoint))
        .ToArray();

    internal static Physics2D Of(Engine engine) => engine.TryGetService<Physics2D>() ?? throw new InvalidOperationException(
        $"No {nameof(Physics2D)} on this host; call {nameof(WorldServices)}.{nameof(WorldServices.Install)}(engine) when the host starts.");

    internal void Add(Collider2D collider) => _colliders.Add(collider);

    internal void Remove(Collider2D collider) => _colliders.Remove(collider);

    private DrawOrder KeyOf(Collider2D collider)
    {
        var renderers = collider.GameObject.GetComponents<Renderer>().Select(r => r.SortingOrder).ToArray();
        var sortingOrder = renderers.Length > 0 ? renderers.Max() : 0;
        return DrawOrder.Of(_engine, collider.GameObject, sortingOrder, collider.Transform.Position.Z);
    }
}
