/*
 * Translates by one fixed switch that keeps no state; InputPump calls it for both key-down and
 * key-up, and drops the event when the result is None.
 */
using Keys = Microsoft.Xna.Framework.Input.Keys;
using Key = Platform.Input.Key;

namespace Platform.MonoGame.Input;

/// <summary>MonoGame's keys to the engine's; keys the engine does not know map to <see cref="Key.None"/>.</summary>
internal static class KeyMap
{
    /// <summary>
    /// A key without an arm sends no key events, yet its character can still arrive through
    /// InputPump's text handler: B types "b" but never shows up as a key.
    /// </summary>
    public static Key ToKey(Keys key) => key switch
    {
        Keys.Back => Key.Backspace,
        Keys.Delete => Key.Delete,
        Keys.Left => Key.Left,
        Keys.Right => Key.Right,
        Keys.Up => Key.Up,
        Keys.Down => Key.Down,
        Keys.Home => Key.Home,
        Keys.End => Key.End,
        Keys.Enter => Key.Enter,
        Keys.Escape => Key.Escape,
        Keys.Tab => Key.Tab,
        Keys.Space => Key.Space,
        Keys.A => Key.A,
        Keys.C => Key.C,
        Keys.V => Key.V,
        Keys.X => Key.X,
        Keys.D => Key.D,
        Keys.F1 => Key.F1,
        _ => Key.None,
    };
}
