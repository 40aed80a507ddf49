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

    public void Walk(Engine engine, string what, Action<T> step)
    {
        var count = _items.Count;
        for (var i = 0; i < count; i++)
        {
            var item = _items[i];
            if (!item.IsActiveAndEnabled) continue;
            try { step(item); }
            catch (Exception e) { engine.ReportError(e, $"{what} of {item}"); }
        }
        _items.RemoveAll(item =>
        {
            if (item.IsActiveAndEnabled) return false;
            _members.Remove(item);
            return true;
        });
    }
}
