using Platform.Drawing;
using Platform.Objects;

namespace Platform.UI.Widgets;

/// <summary>
/// A choice among <see cref="Options"/> (texts). A click opens the list on a layer above
/// everything (<see cref="ListSortOrder"/>), under the dropdown or above it when there is no room
/// below; choosing an item sets <see cref="Value"/> and closes the list, a press anywhere else
/// closes it. <see cref="CaptionText"/> shows the chosen option; item labels take its font, size
/// and colour. A list taller than <see cref="MaxListHeight"/> scrolls.
/// </summary>
public sealed partial class Dropdown : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private readonly List<string> _options = new();
    private int _value;
    private GameObject? _list;

    public IReadOnlyList<string> Options => _options;

    /// <summary>The index of the chosen option, kept within the options; setting it raises <see cref="OnValueChanged"/> when it changes.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var index = _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
            if (index == _value) return;
            _value = index;
            RefreshShownValue();
            OnValueChanged.Invoke(index);
        }
    }

    public UiEvent<int> OnValueChanged { get; } = new();

    public Text? CaptionText { get; set; }

    /// <summary>Height of a list item; 0 for the dropdown's own height.</summary>
    public float ItemHeight { get; set; }

    public float MaxListHeight { get; set; } = 400f;

    public Sprite? ListSprite { get; set; }

    public Color ListColor { get; set; } = Color.White;

    public int ListSortOrder { get; set; } = 30000;

    public bool IsExpanded => _list.Exists();

    public void AddOptions(IEnumerable<string> options)
    {
        _options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Writes the chosen option into the caption (empty without options).</summary>
    public void RefreshShownValue()
    {
        if (CaptionText != null) CaptionText.Value = _value < _options.Count ? _options[_value] : "";
    }

    public void Hide()
    {
        if (_list.Exists()) Engine.Destroy(_list);
        _list = null;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => IsPressed = IsInteractable();

    void IPointerUpHandler.OnPointerUp(PointerEvent e) => IsPressed = false;

    void IPointerClickHandler.OnPointerClick(PointerEvent e)
    {
        if (IsInteractable()) Show();
    }

    private void Choose(int index)
    {
        Value = index;
        Hide();
    }
}
