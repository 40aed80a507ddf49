/*
 * Turns key presses into edits of the field's text state. Edits that can alter the text report
 * through Changed, which refreshes the display and raises OnValueChanged only when told something
 * changed; caret moves skip it, as InputCaret reads the state when drawing.
 */
using Platform.Input;

namespace Platform.UI.Widgets;

public sealed partial class InputField
{
    private void HandleKey(InputEvent e)
    {
        if (e.Control)
        {
            // Control combinations end here, so Ctrl with an arrow or Backspace does not edit.
            HandleShortcut(e.Key);
            return;
        }
        switch (e.Key)
        {
            case Key.Backspace: Changed(_edit.Backspace()); break;
            case Key.Delete: Changed(_edit.Delete()); break;
            case Key.Left: _edit.Left(e.Shift); break;
            case Key.Right: _edit.Right(e.Shift); break;
            case Key.Home: _edit.Home(e.Shift); break;
            case Key.End: _edit.End(e.Shift); break;
            case Key.Enter: Engine.TryGetService<UiSystem>()?.Router.Focus(null); break;
        }
    }

    private void HandleShortcut(Key key)
    {
        var clipboard = Engine.GetService<IClipboard>();
        switch (key)
        {
            case Key.A:
                _edit.SelectAll();
                break;
            case Key.C:
                if (_edit.Copy() is { Length: > 0 } copied) clipboard.SetText(copied);
                break;
            case Key.X:
                // An empty cut leaves the clipboard as it was and raises no event.
                if (_edit.Cut() is { Length: > 0 } cut)
                {
                    clipboard.SetText(cut);
                    Changed(true);
                }
                break;
            case Key.V:
                // Pasted text takes the same Insert path as typed characters.
                Changed(_edit.Insert(clipboard.GetText()));
                break;
        }
    }
}
