namespace Platform.UI.Widgets;

/// <summary>
/// An on/off control. A click flips <see cref="IsOn"/> (through its group's rules when it has an
/// enabled <see cref="Group"/>); every change raises <see cref="OnValueChanged"/>. The
/// <see cref="Graphic"/> (a check mark) is shown only while on.
/// </summary>
public sealed class Toggle : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_group is { } group && group.IsActiveAndEnabled && IsActiveAndEnabled) group.Request(this, value);
            else SetState(value);
        }
    }

    /// <summary>The graphic shown while on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowState();
        }
    }

    /// <summary>The group this toggle is exclusive in; an enabled toggle that is on takes over the group when it joins.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (IsActiveAndEnabled) Join();
        }
    }

    internal void SetState(bool on)
    {
        if (_isOn == on) return;
        _isOn = on;
        ShowState();
        OnValueChanged.Invoke(on);
    }

    protected internal override void Awake()
    {
        base.Awake();
        ShowState();
    }

    protected internal override void OnEnable() => Join();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => IsPressed = IsInteractable();

    void IPointerUpHandler.OnPointerUp(PointerEvent e) => IsPressed = false;

    void IPointerClickHandler.OnPointerClick(PointerEvent e)
    {
        if (IsInteractable()) IsOn = !_isOn;
    }

    private void Join()
    {
        if (_group is not { } group) return;
        group.Register(this);
        if (_isOn && group.IsActiveAndEnabled) group.Request(this, true);
    }

    private void ShowState()
    {
        if (_graphic != null) _graphic.StateAlpha = _isOn ? 1f : 0f;
    }
}
