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
    private readonly DrawOrder.Sorter _order = new();

    public Physics2D(Engine engine) => _engine = engine;

    /// <summary>The topmost collider holding <paramref name="worldPoint"/> (only those tagged <paramref name="tag"/> when given), or null.</summary>
    public RaycastHit2D? Raycast(Vector2 worldPoint, string? tag = null)
    {
        var hits = RaycastAll(worldPoint, tag);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Every collider holding <paramref name="worldPoint"/> (only those tagged <paramref name="tag"/> when given), topmost first.</summary>
    public IReadOnlyList<RaycastHit2D> RaycastAll(Vector2 worldPoint, string? tag = null)
    {
        var hits = _colliders.Where(c => c.Exists() && c.IsActiveAndEnabled && (tag is null || c.GameObject.Tag == tag) && c.Contains(worldPoint)).ToArray();
        _order.Begin();
        // Added last to first, so that reversed, colliders that tie keep their own order.
        for (var i = hits.Length - 1; i >= 0; i--) _order.Add(_engine, hits[i].GameObject, SortingOrderOf(hits[i]), hits[i].Transform.Position.Z);
        var sorted = _order.Sorted();
        var topmostFirst = new RaycastHit2D[sorted.Length];
        for (var i = 0; i < sorted.Length; i++) topmostFirst[^(i + 1)] = new RaycastHit2D(hits[hits.Length - 1 - sorted[i].Added], worldPoint);
        return topmostFirst;
    }

    internal static Physics2D Of(Engine engine) => engine.TryGetService<Physics2D>() ?? throw new InvalidOperationException(
        $"No {nameof(Physics2D)} on this host; call {nameof(WorldServices)}.{nameof(WorldServices.Install)}(engine) when the host starts.");

    internal void Add(Collider2D collider) => _colliders.Add(collider);

    internal void Remove(Collider2D collider) => _colliders.Remove(collider);

    /// <summary>The highest sorting order of a renderer on the collider's object, 0 without one.</summary>
    private static int SortingOrderOf(Collider2D collider)
    {
        var renderers = collider.GameObject.GetComponents<Renderer>().Select(r => r.SortingOrder).ToArray();
        return renderers.Length > 0 ? renderers.Max() : 0;
    }
}
