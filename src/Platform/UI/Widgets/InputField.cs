using Platform.Drawing;
using Platform.Input;
using Platform.Objects;
using Platform.UI.Logic;

namespace Platform.UI.Widgets;

/// <summary>
/// A one-line text entry. A press gives it the keyboard focus and puts the caret at the pointer;
/// typed characters go in through the <see cref="ContentType"/> rules up to
/// <see cref="CharacterLimit"/>, each change raising <see cref="OnValueChanged"/>. Editing ends, with
/// <see cref="OnEndEdit"/>, on Enter or when the focus goes (a press elsewhere, the field disabled).
/// Keys: Backspace, Delete, Left, Right, Home, End (Shift extends the selection), Ctrl+A, Ctrl+C,
/// Ctrl+V and Ctrl+X with the host's clipboard. <see cref="TextComponent"/> shows the text (a
/// password as asterisks), <see cref="Placeholder"/> shows while it is empty.
/// </summary>
public sealed partial class InputField : Selectable, IPointerDownHandler, IPointerUpHandler, IKeyboardHandler
{
    private readonly TextEditState _edit = new();
    private Text? _textComponent;
    private Graphic? _placeholder;
    private InputCaret? _caret;

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>The text; setting it applies the content type and limit (without raising <see cref="OnEndEdit"/>).</summary>
    public string Text
    {
        get => _edit.Text;
        set => Changed(_edit.SetText(value ?? ""));
    }

    /// <summary>The most characters; 0 for no limit. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => _edit.CharacterLimit;
        set
        {
            _edit.CharacterLimit = Math.Max(0, value);
            Changed(_edit.SetText(_edit.Text));
        }
    }

    /// <summary>What the field accepts; changing it filters the text again.</summary>
    public ContentType ContentType
    {
        get => _edit.ContentType;
        set
        {
            _edit.ContentType = value;
            Changed(_edit.SetText(_edit.Text));
        }
    }

    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            Show();
        }
    }

    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Show();
        }
    }

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    public bool IsFocused { get; private set; }

    public int CaretPosition => _edit.Caret;

    public int SelectionAnchor => _edit.SelectionAnchor;

    internal TextEditState Edit => _edit;

    bool IKeyboardHandler.AcceptsFocus => IsInteractable();

    protected internal override void Awake()
    {
        base.Awake();
        Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused) Engine.TryGetService<UiSystem>()?.Router.Focus(null);
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        if (_textComponent is { } text) _edit.PlaceCaret(InputCaret.IndexAt(text, _edit.DisplayText, text.RectTransform.FromCanvas(e.Position).X));
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e) => IsPressed = false;

    void IKeyboardHandler.OnFocus()
    {
        IsFocused = true;
        Show();
    }

    void IKeyboardHandler.OnFocusLost()
    {
        IsFocused = false;
        _edit.PlaceCaret(_edit.Caret);
        Show();
        OnEndEdit.Invoke(Text);
    }

    void IKeyboardHandler.OnText(char character)
    {
        if (IsInteractable()) Changed(_edit.Insert(character.ToString()));
    }

    void IKeyboardHandler.OnKey(InputEvent key)
    {
        if (IsInteractable()) HandleKey(key);
    }

    private void Changed(bool changed)
    {
        Show();
        if (changed) OnValueChanged.Invoke(Text);
    }

    private void Show()
    {
        if (_textComponent is { } text)
        {
            text.Value = _edit.DisplayText;
            EnsureCaret(text);
        }
        if (_placeholder != null) _placeholder.Enabled = _edit.Text.Length == 0;
    }

    /// <summary>The caret and selection draw on a child of the text component, made once (a copy made by instantiation keeps its own).</summary>
    private void EnsureCaret(Text text)
    {
        if (_caret.Exists() && _caret!.GameObject.Parent == text.GameObject) return;
        var rect = text.GameObject.AddUiChild("Caret");
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        _caret = rect.GameObject.AddComponent(new InputCaret(this));
    }
}
