using System.Numerics;
using Platform.Objects;
using Platform.UI.Logic;

namespace Platform.UI.Widgets;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (its own rectangle when unset; put a
/// <see cref="RectMask"/> on the viewport to clip). Drags past the router's threshold move the
/// content with the pointer and cancel the click of whatever was pressed; after release it coasts
/// (with <see cref="Inertia"/>), slowing to <see cref="DecelerationRate"/> of its speed per second.
/// The wheel moves it by <see cref="WheelStep"/> per notch. Movement is clamped to the content,
/// which each frame is also brought back within bounds when it shrank. The normalised position is
/// 0..1 per axis: x 0 at the left, y 1 at the top; <see cref="OnValueChanged"/> reports every change.
/// </summary>
public sealed class ScrollRect : Behaviour, IDragHandler, IScrollHandler
{
    private ScrollAxis _x = new();
    private ScrollAxis _y = new();
    private (float X, float Y) _raw;
    private Vector2 _dragSinceUpdate;
    private Vector2? _reported;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Reference pixels per wheel notch.</summary>
    public float WheelStep { get; set; } = 50f;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public bool IsDragging { get; private set; }

    public RectTransform RectTransform => this.EnsureRect();

    public float HorizontalNormalizedPosition
    {
        get => Measure() ? _x.Normalized : 0f;
        set
        {
            if (!Measure()) return;
            _x.Normalized = value;
            Apply();
        }
    }

    public float VerticalNormalizedPosition
    {
        get => Measure() ? 1f - _y.Normalized : 1f;
        set
        {
            if (!Measure()) return;
            _y.Normalized = 1f - value;
            Apply();
        }
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            if (!Measure()) return;
            _x.Normalized = value.X;
            _y.Normalized = 1f - value.Y;
            Apply();
        }
    }

    bool IDragHandler.DragsAtOnce => false;

    protected internal override void Awake() => this.EnsureRect();

    protected internal override void Start()
    {
        if (Measure()) _reported = Position();
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        _x.Velocity = _y.Velocity = 0f;
    }

    void IDragHandler.OnBeginDrag(PointerEvent e)
    {
        IsDragging = true;
        _x.Velocity = _y.Velocity = 0f;
        _dragSinceUpdate = Vector2.Zero;
        DragBy(e.Delta);
    }

    void IDragHandler.OnDrag(PointerEvent e) => DragBy(e.Delta);

    void IDragHandler.OnEndDrag(PointerEvent e) => IsDragging = false;

    void IScrollHandler.OnScroll(PointerEvent e, float notches)
    {
        if (!Measure()) return;
        _x.Velocity = _y.Velocity = 0f;
        // Away from the user shows what lies above; a row without a column scrolls along instead.
        if (Vertical) _y.MoveBy(-notches * WheelStep);
        else if (Horizontal) _x.MoveBy(notches * WheelStep);
        Apply();
    }

    protected internal override void Update()
    {
        if (!Measure()) return;
        var dt = Time.DeltaTime;
        if (IsDragging)
        {
            var moved = ToView(_dragSinceUpdate);
            _x.Track(-moved.X, dt);
            _y.Track(moved.Y, dt);
            _dragSinceUpdate = Vector2.Zero;
        }
        else if (Inertia)
        {
            if (Horizontal) _x.Coast(dt, DecelerationRate);
            if (Vertical) _y.Coast(dt, DecelerationRate);
        }
        Apply();
    }

    private void DragBy(Vector2 canvasDelta)
    {
        if (!Measure()) return;
        _dragSinceUpdate += canvasDelta;
        var delta = ToView(canvasDelta);
        if (Horizontal) _x.MoveBy(-delta.X);
        if (Vertical) _y.MoveBy(delta.Y);
        Apply();
    }

    private RectTransform View => Viewport ?? RectTransform;

    /// <summary>Reads the content's place in the view into both axes; false without a content.</summary>
    private bool Measure()
    {
        if (Content is not { } content || !content.Exists()) return false;
        var view = View.Rect;
        var bounds = ContentBounds(content);
        _raw = (view.X - bounds.X, bounds.YMax - view.YMax);
        _x.Measure(bounds.Width, view.Width, _raw.X);
        _y.Measure(bounds.Height, view.Height, _raw.Y);
        return true;
    }

    /// <summary>Moves the content to the axes' offsets (only along the axes that scroll) and reports a change of position.</summary>
    private void Apply()
    {
        var content = Content!;
        var change = new Vector2(Horizontal ? _raw.X - _x.Offset : 0f, Vertical ? _y.Offset - _raw.Y : 0f);
        if (change != Vector2.Zero)
        {
            content.AnchoredPosition += ToParent(content, change);
            _raw = (_raw.X - change.X, _raw.Y + change.Y);
        }
        var position = Position();
        if (_reported == position) return;
        var started = _reported is not null;
        _reported = position;
        if (started) OnValueChanged.Invoke(position);
    }

    private Vector2 Position() => new(_x.Normalized, _y.Hidden <= 0 ? 1f : 1f - _y.Normalized);

    private Rect ContentBounds(RectTransform content)
    {
        var toView = content.LocalToCanvas * Inverse(View.LocalToCanvas);
        var r = content.Rect;
        return Rect.Bounds(Vector2.Transform(r.Min, toView), Vector2.Transform(new Vector2(r.XMax, r.Y), toView),
            Vector2.Transform(r.Max, toView), Vector2.Transform(new Vector2(r.X, r.YMax), toView));
    }

    private Vector2 ToView(Vector2 canvasDelta) => Vector2.TransformNormal(canvasDelta, Inverse(View.LocalToCanvas));

    private Vector2 ToParent(RectTransform content, Vector2 viewDelta)
    {
        var canvas = Vector2.TransformNormal(viewDelta, View.LocalToCanvas);
        return content.Parent is RectTransform parent ? Vector2.TransformNormal(canvas, Inverse(parent.LocalToCanvas)) : canvas;
    }

    private static Matrix3x2 Inverse(Matrix3x2 m) => Matrix3x2.Invert(m, out var inverse) ? inverse : Matrix3x2.Identity;
}
