using Platform.Hosting;
using Platform.Objects;

namespace Platform.World;

/// <summary>
/// Where something lies front to back: by sorting order, then farther (higher z) behind nearer,
/// then in hierarchy order (scene, then sibling indices from the root; later is in front), then in
/// the order the renderers were enabled. Ascending keys run back to front. The hierarchy steps
/// live in one buffer the frame reuses (<see cref="Sorter"/>), so ordering makes no garbage.
/// </summary>
internal readonly record struct DrawOrder(int SortingOrder, float Z, int Start, int Length, int Added)
{
    /// <summary>Orders objects with buffers kept from call to call; <see cref="Added"/> tells which was added as which.</summary>
    internal sealed class Sorter
    {
        private readonly Comparison<DrawOrder> _compare;
        private DrawOrder[] _keys = [];
        private int[] _steps = new int[256];
        private int _count;
        private int _used;

        public Sorter() => _compare = Compare;

        public void Begin() => (_count, _used) = (0, 0);

        public void Add(Engine engine, GameObject target, int sortingOrder, float z)
        {
            var depth = 1;
            for (var o = target; o != null; o = o.Parent) depth++;
            if (_steps.Length < _used + depth) Array.Resize(ref _steps, Math.Max(_used + depth, _steps.Length * 2));
            var at = _used + depth - 1;
            for (var o = target; o != null; o = o.Parent) _steps[at--] = o.SiblingIndex;
            _steps[at] = engine.Scenes.LoadedOrderOf(target.Scene);
            if (_keys.Length == _count) Array.Resize(ref _keys, Math.Max(16, _count * 2));
            _keys[_count] = new DrawOrder(sortingOrder, z, _used, depth, _count);
            _count++;
            _used += depth;
        }

        /// <summary>The keys added since <see cref="Begin"/>, back to front; valid until the next Begin.</summary>
        public ReadOnlySpan<DrawOrder> Sorted()
        {
            var keys = _keys.AsSpan(0, _count);
            keys.Sort(_compare);
            return keys;
        }

        private int Compare(DrawOrder a, DrawOrder b)
        {
            if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
            if (a.Z != b.Z) return b.Z.CompareTo(a.Z);
            var byHierarchy = _steps.AsSpan(a.Start, a.Length).SequenceCompareTo(_steps.AsSpan(b.Start, b.Length));
            return byHierarchy != 0 ? byHierarchy : a.Added.CompareTo(b.Added);
        }
    }
}
