namespace Platform.Drawing;

/// <summary>
/// Builds each frame's <see cref="DrawList"/> from the registered layers, in sort order. The host
/// registers it as a service and runs <see cref="BuildFrame"/> in the draw phase; the window
/// backend then renders <see cref="List"/>.
/// </summary>
public sealed class DrawSystem
{
    private readonly List<IDrawLayer> _layers = new();
    private (int Order, int Added, IDrawLayer Layer)[] _ordered = [];

    public DrawList List { get; } = new();

    public Viewport Viewport { get; } = new();

    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    public void Add(IDrawLayer layer) => _layers.Add(layer);

    public void Remove(IDrawLayer layer) => _layers.Remove(layer);

    public void BuildFrame()
    {
        List.Clear();
        var count = _layers.Count;
        if (_ordered.Length < count) _ordered = new (int, int, IDrawLayer)[Math.Max(count, _ordered.Length * 2)];
        for (var i = 0; i < count; i++) _ordered[i] = (_layers[i].SortOrder, i, _layers[i]);
        // Equal orders keep the order the layers were added in.
        var ordered = _ordered.AsSpan(0, count);
        ordered.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Added.CompareTo(b.Added));
        foreach (var (_, _, layer) in ordered)
            if (layer.IsVisible) layer.Draw(List);
        ordered.Clear();
    }
}
