using System.Numerics;
using Platform.Drawing;
using Platform.Hosting;
using Platform.Input;
using Platform.UI.Layout;

namespace Platform.UI;

/// <summary>
/// The UI of one host: the enabled canvases, hit testing, the input router, layout and the painter.
/// <see cref="Install"/> plugs it into the frame: routing in the input phase, layout in the layout
/// phase, and the draw list in the draw phase.
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _layers = new();
    private readonly UiRaycast _raycast = new();
    private readonly UiPainter _painter;

    private UiSystem(Engine engine, DrawSystem drawing, InputQueue input)
    {
        Engine = engine;
        Drawing = drawing;
        Input = input;
        _painter = new UiPainter(engine, drawing, () => DefaultFont);
        Router = new InputRouter(this);
        Layout = new LayoutSystem(this);
    }

    public Engine Engine { get; }

    public DrawSystem Drawing { get; }

    public InputQueue Input { get; }

    public InputRouter Router { get; }

    public LayoutSystem Layout { get; }

    /// <summary>The font of texts that name none. Its file is empty until the host sets a real one (text is then measured but not drawn).</summary>
    public Font DefaultFont { get; set; } = new("Default", "");

    /// <summary>The enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>
    /// Plugs the UI into <paramref name="engine"/> once (later calls return the same system): the
    /// draw system, the input queue and a memory clipboard unless the host registered its own, the
    /// router in the input phase, layout in the layout phase and the frame's draw list in the draw phase
    /// (so the host does not add <see cref="DrawSystem.BuildFrame"/> itself).
    /// </summary>
    public static UiSystem Install(Engine engine)
    {
        if (engine.TryGetService<UiSystem>() is { } installed) return installed;
        var drawing = engine.TryGetService<DrawSystem>() ?? new DrawSystem();
        var input = engine.TryGetService<InputQueue>() ?? new InputQueue();
        engine.SetService(drawing);
        engine.SetService(input);
        if (engine.TryGetService<IClipboard>() is null) engine.SetService<IClipboard>(new MemoryClipboard());
        var ui = new UiSystem(engine, drawing, input);
        engine.SetService(ui);
        engine.AddSystem(FramePhase.Input, ui.Router.Run);
        engine.AddSystem(FramePhase.Layout, ui.Layout.Run);
        engine.AddSystem(FramePhase.Draw, drawing.BuildFrame);
        return ui;
    }

    /// <summary>The topmost raycast target under a window point (in window pixels), or null: tells whether UI covers that point.</summary>
    public Graphic? ElementAt(Vector2 windowPosition) => Raycast(WindowToCanvas(windowPosition));

    /// <summary>The topmost raycast target under a canvas-space point, or null.</summary>
    public Graphic? Raycast(Vector2 canvasPoint)
    {
        var layers = LayersInDrawOrder();
        for (var i = layers.Count - 1; i >= 0; i--)
            if (_raycast.Run(layers[i], canvasPoint) is { } hit) return hit;
        return null;
    }

    /// <summary>Window pixels to canvas space (reference pixels, y up).</summary>
    public Vector2 WindowToCanvas(Vector2 window) => UiWalk.ToReference(Drawing.Viewport.WindowToReference(window));

    /// <summary>Canvas space to window pixels.</summary>
    public Vector2 CanvasToWindow(Vector2 canvasPoint) => Drawing.Viewport.ReferenceToWindow(UiWalk.ToReference(canvasPoint));

    internal void Register(Canvas canvas)
    {
        _canvases.Add(canvas);
        Drawing.Add(canvas);
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        Drawing.Remove(canvas);
    }

    internal void DrawCanvas(Canvas canvas, DrawList list)
    {
        _painter.Begin(list);
        UiWalk.Run(canvas, _painter);
    }

    /// <summary>Canvases that are layers, ordered as the draw system orders them: by sort order, then by when they were enabled.</summary>
    private List<Canvas> LayersInDrawOrder()
    {
        _layers.Clear();
        foreach (var c in _canvases)
        {
            if (!c.IsActiveAndEnabled || !c.IsLayer) continue;
            var at = _layers.Count;
            while (at > 0 && _layers[at - 1].SortOrder > c.SortOrder) at--;
            _layers.Insert(at, c);
        }
        return _layers;
    }
}
