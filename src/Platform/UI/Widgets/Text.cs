using System.Numerics;
using Platform.Drawing;
using Platform.UI.Layout;

namespace Platform.UI.Widgets;

/// <summary>
/// A text in the rectangle, drawn exactly as written: it is never read as markup, so a name typed
/// as "&lt;b&gt;x&lt;/b&gt;" shows those characters. Each line becomes one text run of the draw list. Lines
/// are measured through the draw system's text measurer and kept until the text, font, size or
/// width change. Without a <see cref="Font"/> the UI system's default font is used.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly List<string> _lines = new();
    private readonly List<float> _widths = new();
    private string _value = "";
    private (string? Text, Font? Font, float Size, float? Width, ITextMeasurer? Measurer) _linesKey;
    private (string? Text, Font? Font, float Size, ITextMeasurer? Measurer) _widthKey;
    private float _preferredWidth;

    private static readonly ITextMeasurer Fallback = new ApproximateTextMeasurer();

    /// <summary>The text shown; null reads as empty.</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    public Font? Font { get; set; }

    public float FontSize { get; set; } = 14f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalOverflow HorizontalOverflow { get; set; } = HorizontalOverflow.Wrap;

    public VerticalOverflow VerticalOverflow { get; set; } = VerticalOverflow.Truncate;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;

    public TextOutline? Outline { get; set; }

    public TextShadow? Shadow { get; set; }

    /// <summary>The lines as laid out in the current rectangle (before truncation).</summary>
    public IReadOnlyList<string> Lines => LayOut(CurrentMeasurer, ResolvedFont(null), RectTransform.Rect.Width);

    public LayoutSize GetLayoutSize(int axis)
    {
        var measurer = CurrentMeasurer;
        var font = ResolvedFont(null);
        if (axis == 0) return new LayoutSize(0f, PreferredWidth(measurer, font), 0f);
        var lines = LayOut(measurer, font, RectTransform.Rect.Width);
        return new LayoutSize(0f, BlockHeight(measurer, font, lines.Count), 0f);
    }

    protected internal override void Draw(UiPainter painter)
    {
        var rect = painter.Rect;
        var measurer = painter.Measurer;
        var font = ResolvedFont(painter);
        var lines = LayOut(measurer, font, rect.Width);
        var lineHeight = measurer.LineHeight(font, FontSize);
        var pitch = lineHeight * LineSpacing;
        var shown = lines.Count;
        if (VerticalOverflow == VerticalOverflow.Truncate)
            while (shown > 0 && (shown - 1) * pitch + lineHeight > rect.Height + 0.01f) shown--;
        var block = BlockHeight(measurer, font, shown);
        var top = rect.YMax - (rect.Height - block) * Alignment.FromTop();
        var color = painter.Tinted(Color);
        var (rotation, scale) = (painter.TextRotation, painter.TextScale);
        var outline = Outline is { } o ? (Color?)painter.Tinted(o.Color) : null;
        var shadow = Shadow is { } s ? (Color?)painter.Tinted(s.Color) : null;
        var shadowOffset = Shadow is { } so ? new Vector2(so.Offset.X, -so.Offset.Y) : default;
        for (var i = 0; i < shown; i++)
        {
            if (lines[i].Length == 0) continue;
            var x = rect.X + (rect.Width - _widths[i]) * Alignment.Horizontal();
            var at = painter.ToReference(new Vector2(x, top - i * pitch));
            painter.Text(new TextRun(lines[i], font, FontSize, at, color, rotation, scale, outline, Outline?.Width ?? 0f, shadow, shadowOffset));
        }
    }

    /// <summary>The width of <paramref name="text"/> in this text's font and size.</summary>
    internal float Measure(string text) => CurrentMeasurer.Measure(ResolvedFont(null), FontSize, text).X;

    internal float LineHeight => CurrentMeasurer.LineHeight(ResolvedFont(null), FontSize);

    private ITextMeasurer CurrentMeasurer => Engine.TryGetService<DrawSystem>()?.TextMeasurer ?? Fallback;

    private Font ResolvedFont(UiPainter? painter) =>
        Font ?? painter?.DefaultFont ?? Engine.TryGetService<UiSystem>()?.DefaultFont ?? throw new InvalidOperationException(
            $"{nameof(Text)} on {Path} has no font; set {nameof(Font)} or call {nameof(UiSystem)}.{nameof(UiSystem.Install)}.");

    private float BlockHeight(ITextMeasurer measurer, Font font, int lines) =>
        lines == 0 ? 0f : measurer.LineHeight(font, FontSize) * (LineSpacing * (lines - 1) + 1f);

    private List<string> LayOut(ITextMeasurer measurer, Font font, float width)
    {
        float? wrap = HorizontalOverflow == HorizontalOverflow.Wrap ? width : null;
        var key = (_value, font, FontSize, wrap, measurer);
        if (key == _linesKey && _widths.Count == _lines.Count) return _lines;
        _linesKey = key;
        Break(measurer, font, FontSize, wrap);
        return _lines;
    }

    // Apart from LayOut, so the measuring closure is only made when the lines change.
    private void Break(ITextMeasurer measurer, Font font, float size, float? wrap)
    {
        TextLayout.Break(_value, s => measurer.Measure(font, size, s).X, wrap, _lines);
        _widths.Clear();
        foreach (var line in _lines) _widths.Add(measurer.Measure(font, size, line).X);
    }

    private float PreferredWidth(ITextMeasurer measurer, Font font)
    {
        var key = (_value, font, FontSize, measurer);
        if (key == _widthKey) return _preferredWidth;
        _widthKey = key;
        _preferredWidth = 0f;
        foreach (var line in _value.Split('\n')) _preferredWidth = MathF.Max(_preferredWidth, measurer.Measure(font, FontSize, line.TrimEnd('\r')).X);
        return _preferredWidth;
    }
}
