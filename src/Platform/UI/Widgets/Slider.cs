using Platform.UI.Logic;

namespace Platform.UI.Widgets;

/// <summary>
/// A value from <see cref="MinValue"/> to <see cref="MaxValue"/> set by pressing and dragging
/// horizontally: a press on the track jumps to the pointer, a press on the handle keeps the
/// handle's offset from the pointer. The track is the handle's parent (else the fill's parent,
/// else the slider). <see cref="FillRect"/> spans from the left to the value and
/// <see cref="HandleRect"/> sits at it, by their x anchors. Every change raises <see cref="OnValueChanged"/>.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private SliderRange _range = new(0f, 1f, false);
    private float _value;
    private float _grabOffset;
    private RectTransform? _fill;
    private RectTransform? _handle;

    public UiEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect
    {
        get => _fill;
        set { _fill = value; ShowValue(); }
    }

    public RectTransform? HandleRect
    {
        get => _handle;
        set { _handle = value; ShowValue(); }
    }

    public float MinValue
    {
        get => _range.Min;
        set { _range = _range with { Min = value }; Set(_value); }
    }

    public float MaxValue
    {
        get => _range.Max;
        set { _range = _range with { Max = value }; Set(_value); }
    }

    public bool WholeNumbers
    {
        get => _range.WholeNumbers;
        set { _range = _range with { WholeNumbers = value }; Set(_value); }
    }

    /// <summary>The value, kept in range (and whole when asked).</summary>
    public float Value
    {
        get => _value;
        set => Set(value);
    }

    /// <summary>The value as 0 (min) to 1 (max).</summary>
    public float NormalizedValue
    {
        get => _range.Normalize(_value);
        set => Set(_range.At(value));
    }

    bool IDragHandler.DragsAtOnce => true;

    protected internal override void Awake()
    {
        base.Awake();
        ShowValue();
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        var track = Track();
        var pointer = track.FromCanvas(e.Position).X;
        _grabOffset = HandleRect is { } handle && handle.CanvasRect.Contains(e.Position)
            ? pointer - track.FromCanvas(handle.ToCanvas(handle.Rect.Center)).X
            : 0f;
        SetFromPointer(e);
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e) => IsPressed = false;

    void IDragHandler.OnBeginDrag(PointerEvent e) => SetFromPointer(e);

    void IDragHandler.OnDrag(PointerEvent e) => SetFromPointer(e);

    void IDragHandler.OnEndDrag(PointerEvent e) { }

    private void SetFromPointer(PointerEvent e)
    {
        if (!IsInteractable()) return;
        var track = Track();
        var rect = track.Rect;
        Set(_range.AtPosition(track.FromCanvas(e.Position).X - _grabOffset, rect.X, rect.Width));
    }

    private void Set(float value)
    {
        var constrained = _range.Constrain(value);
        var changed = constrained != _value;
        _value = constrained;
        ShowValue();
        if (changed) OnValueChanged.Invoke(constrained);
    }

    private RectTransform Track() =>
        HandleRect?.Parent as RectTransform ?? FillRect?.Parent as RectTransform ?? RectTransform;

    private void ShowValue()
    {
        var t = NormalizedValue;
        if (FillRect is { } fill)
        {
            fill.AnchorMin = fill.AnchorMin with { X = 0f };
            fill.AnchorMax = fill.AnchorMax with { X = t };
        }
        if (HandleRect is { } handle)
        {
            handle.AnchorMin = handle.AnchorMin with { X = t };
            handle.AnchorMax = handle.AnchorMax with { X = t };
        }
    }
}
