namespace Platform.Drawing;

/// <summary>
/// Builds each frame's <see cref="DrawList"/> from the registered layers, in sort order. The host
/// registers it as a service and runs <see cref="BuildFrame"/> in the draw phase; the window
/// backend then renders <see cref="List"/>.
/// </summary>
public sealed class DrawSystem
{
    private readonly List<IDrawLayer> _layers = new();
    private readonly List<IDrawLayer> _ordered = new();

    public DrawList List { get; } = new();

    public Viewport Viewport { get; } = new();

    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    public void Add(IDrawLayer layer) => _layers.Add(layer);

    public void Remove(IDrawLayer layer) => _layers.Remove(layer);

    public void BuildFrame()
    {
        List.Clear();
        _ordered.Clear();
        _ordered.AddRange(_layers);
        // A stable sort: equal orders keep the order the layers were added in.
        var index = 0;
        var keyed = _ordered.Select(l => (Layer: l, Key: (l.SortOrder, index++))).OrderBy(k => k.Key).ToArray();
        foreach (var (layer, _) in keyed)
            if (layer.IsVisible) layer.Draw(List);
    }
}
