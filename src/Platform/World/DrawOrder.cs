using Platform.Hosting;
using Platform.Objects;

namespace Platform.World;

/// <summary>
/// Where something lies front to back: by sorting order, then farther (higher z) behind nearer,
/// then in hierarchy order (scene, then sibling indices from the root; later is in front).
/// Ascending keys run back to front.
/// </summary>
internal readonly struct DrawOrder : IComparable<DrawOrder>
{
    private readonly int _sortingOrder;
    private readonly float _z;
    private readonly int[] _hierarchy;

    private DrawOrder(int sortingOrder, float z, int[] hierarchy) => (_sortingOrder, _z, _hierarchy) = (sortingOrder, z, hierarchy);

    public static DrawOrder Of(Engine engine, GameObject target, int sortingOrder, float z)
    {
        var path = new List<int>();
        for (var o = target; o != null; o = o.Parent) path.Add(o.SiblingIndex);
        path.Add(engine.Scenes.LoadedScenes.TakeWhile(s => s != target.Scene).Count());
        path.Reverse();
        return new DrawOrder(sortingOrder, z, path.ToArray());
    }

    public int CompareTo(DrawOrder other)
    {
        if (_sortingOrder != other._sortingOrder) return _sortingOrder.CompareTo(other._sortingOrder);
        if (_z != other._z) return other._z.CompareTo(_z);
        for (var i = 0; i < Math.Min(_hierarchy.Length, other._hierarchy.Length); i++)
            if (_hierarchy[i] != other._hierarchy[i]) return _hierarchy[i].CompareTo(other._hierarchy[i]);
        return _hierarchy.Length.CompareTo(other._hierarchy.Length);
    }
}
