using Platform.Hosting;
using Platform.Objects;

namespace Platform.Animation;

/// <summary>
/// The enabled behaviours a phase system advances each frame. A behaviour added while the list is
/// being walked waits for the next frame; one that is disabled, deactivated or destroyed is
/// skipped at once and dropped after the walk.
/// </summary>
internal sealed class TickList<T> where T : Behaviour
{
    private readonly List<T> _items = new();
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);

    public void Add(T item)
    {
        if (_members.Add(item)) _items.Add(item);
    }

    /// <summary>Runs <paramref name="step"/> with <paramref name="state"/> on each item; a static step makes no garbage.</summary>
    public void Walk<TState>(Engine engine, string what, TState state, Action<T, TState> step)
    {
        var count = _items.Count;
        for (var i = 0; i < count; i++)
        {
            var item = _items[i];
            if (!item.IsActiveAndEnabled) continue;
            try { step(item, state); }
            catch (Exception e) { engine.ReportError(e, $"{what} of {item}"); }
        }
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.IsActiveAndEnabled) _items[kept++] = item;
            else _members.Remove(item);
        }
        _items.RemoveRange(kept, _items.Count - kept);
    }
}
