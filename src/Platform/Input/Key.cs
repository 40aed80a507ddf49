namespace Platform.Input;

/// <summary>The keys the engine reacts to. Letters are for shortcuts (copy, paste) and development hooks.</summary>
public enum Key
{
    None,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Enter,
    Escape,
    Tab,
    Space,
    A,
    C,
    V,
    X,
    D,
    F1,
}
