using System.Drawing;
using System.Numerics;
using Platform.Drawing;
using Platform.Hosting;
using Color = Platform.Drawing.Color;

namespace Platform.UI;

/// <summary>
/// What a <see cref="Graphic"/> draws with: it takes shapes in the graphic's own rectangle space
/// (y up) and adds them to the frame's <see cref="DrawList"/> in reference pixels (y down), with
/// the colour multiplied by the group alpha and the control tint, named by the object's path.
/// One painter serves a host; it is only valid inside <see cref="Graphic.Draw"/>.
/// </summary>
public sealed class UiPainter : IUiVisitor
{
    private readonly Engine _engine;
    private readonly DrawSystem _drawing;
    private readonly Func<Font> _defaultFont;
    private DrawList _list = null!;
    private Matrix3x2 _toCanvas;
    private Color _multiplier = Color.White;

    internal UiPainter(Engine engine, DrawSystem drawing, Func<Font> defaultFont)
    {
        _engine = engine;
        _drawing = drawing;
        _defaultFont = defaultFont;
    }

    /// <summary>The graphic's rectangle about its pivot.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The path of the object being drawn, given to every command.</summary>
    public string Source { get; private set; } = "";

    public Matrix3x2 ToCanvas => _toCanvas;

    public ITextMeasurer Measurer => _drawing.TextMeasurer;

    public Font DefaultFont => _defaultFont();

    /// <summary>The element's rotation on screen for text runs: radians, clockwise in the y-down draw space.</summary>
    public float TextRotation => -MathF.Atan2(_toCanvas.M12, _toCanvas.M11);

    /// <summary>The element's scale on screen for text runs.</summary>
    public Vector2 TextScale => new(new Vector2(_toCanvas.M11, _toCanvas.M12).Length(), new Vector2(_toCanvas.M21, _toCanvas.M22).Length());

    /// <summary>A colour with the group alpha and the control tint applied.</summary>
    public Color Tinted(Color color) => color * _multiplier;

    /// <summary>A point of the graphic's space in reference pixels (y down).</summary>
    public Vector2 ToReference(Vector2 local) => UiWalk.ToReference(Vector2.Transform(local, _toCanvas));

    /// <summary>A rectangle of the graphic's space, textured with <paramref name="uv"/> (0..1, y down in the texture).</summary>
    public void Quad(Texture? texture, Rect local, RectangleF uv, Color color) =>
        _list.AddQuad(texture, ToReference(new Vector2(local.X, local.YMax)), ToReference(local.Max),
            ToReference(new Vector2(local.XMax, local.Y)), ToReference(local.Min), uv, Tinted(color), Source);

    /// <summary>Triangles over <paramref name="points"/> of the graphic's space with texture coordinates <paramref name="uvs"/>.</summary>
    public void Triangles(Texture? texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> indices, Color color)
    {
        var tinted = Tinted(color);
        Span<Vertex> vertices = points.Length <= 64 ? stackalloc Vertex[points.Length] : new Vertex[points.Length];
        for (var i = 0; i < points.Length; i++) vertices[i] = new Vertex(ToReference(points[i]), uvs[i], tinted);
        _list.AddTriangles(texture, vertices, indices, Source);
    }

    /// <summary>A line of text, already placed in reference pixels.</summary>
    public void Text(TextRun run) => _list.AddText(run, Source);

    internal void Begin(DrawList list) => _list = list;

    void IUiVisitor.Graphic(Graphic graphic, in UiNode node)
    {
        var alpha = node.Alpha * graphic.StateAlpha;
        if (alpha <= 0f) return;
        var tint = graphic.TintOwner is { IsAlive: true } owner ? owner.CurrentTint(node.Interactable) : Color.White;
        _multiplier = tint with { A = tint.A * alpha };
        _toCanvas = node.ToCanvas;
        Rect = node.Rect;
        Source = node.Path;
        try { graphic.Draw(this); }
        catch (Exception e) { _engine.ReportError(e, $"{nameof(Graphic.Draw)} of {graphic}"); }
    }

    void IUiVisitor.EnterClip(RectangleF clip) => _list.PushClip(clip);

    void IUiVisitor.ExitClip() => _list.PopClip();
}
