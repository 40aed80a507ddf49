/*
 * Checks typing, filtering, clipboard use, caret placement, end of editing and copying of an
 * InputField. Fixture builds a field with a text and a placeholder child, and records each
 * reported change and each finished edit. Tests send keys and pointer presses through the headless
 * host, then compare the field's text, the text shown by its child and the two recorded lists.
 */
using Platform.Input;
using Platform.UI;
using Platform.UI.Logic;
using Platform.UI.Widgets;

namespace Platform.Tests.UI.Widgets;

public class InputFieldTests
{
    private const string Path = "Canvas/Name";

    private sealed class Fixture : IDisposable
    {
        public Fixture(ContentType type = ContentType.Standard, int limit = 0)
        {
            // Ui can be used here because property initialisers run before the constructor body.
            var box = UiHost.Box(Ui.Root, "Name", 100, 100, 400, 60);
            Field = box.GameObject.AddComponent<InputField>();
            var text = box.GameObject.AddUiChild("Text").StretchToParent().GameObject.AddComponent<Text>();
            (text.FontSize, text.Alignment, text.RaycastTarget) = (20, TextAnchor.MiddleCenter, false);
            var placeholder = box.GameObject.AddUiChild("Placeholder").StretchToParent().GameObject.AddComponent<Text>();
            (placeholder.Value, placeholder.RaycastTarget) = ("Your name", false);
            (Field.TextComponent, Field.Placeholder, Field.ContentType, Field.CharacterLimit) = (text, placeholder, type, limit);
            Field.OnValueChanged.AddListener(v => Changes.Add(v));
            Field.OnEndEdit.AddListener(v => Ended.Add(v));
            UiHost.Box(Ui.Root, "Elsewhere", 800, 100, 100, 100);
            Ui.Host.Step();
        }

        public UiHost Ui { get; } = new();

        public InputField Field { get; }

        public List<string> Changes { get; } = new();

        public List<string> Ended { get; } = new();

        public IClipboard Clipboard => Ui.Host.Engine.GetService<IClipboard>();

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void Typing_fills_the_field_and_shows_it_instead_of_the_placeholder()
    {
        using var f = new Fixture();
        Assert.Contains(Path + "/Placeholder", f.Ui.Sources());

        f.Ui.Host.Type(Path, "<b>Ann</b>");

        Assert.Equal("<b>Ann</b>", f.Ui.Host.ReadText(Path));
        Assert.Equal("<b>Ann</b>", f.Ui.Host.ReadText(Path + "/Text"));
        // One change for each of the ten characters typed, tags included; the markup is kept and
        // shown literally.
        Assert.Equal(10, f.Changes.Count);
        Assert.True(f.Field.IsFocused);
        Assert.DoesNotContain(Path + "/Placeholder", f.Ui.Sources());
        Assert.Contains(Path + "/Text/Caret", f.Ui.Sources());
    }

    [Fact]
    public void The_limit_and_content_type_apply_to_typing_and_pasting()
    {
        using var f = new Fixture(ContentType.IntegerNumber, limit: 5);

        f.Ui.Host.Type(Path, "-1x2");
        Assert.Equal("-12", f.Field.Text);

        // The letter and line break are filtered out before the limit applies: "345678" remains,
        // and with "-12" already present only "34" fits into five characters. The paste counts as
        // one change, and the rejected "x" above caused none.
        f.Clipboard.SetText("3a4\n5678");
        f.Ui.Host.PressKey(Key.V, control: true);
        Assert.Equal("-1234", f.Field.Text);
        Assert.Equal(new[] { "-", "-1", "-12", "-1234" }, f.Changes);
    }

    [Fact]
    public void A_password_shows_asterisks_and_is_never_copied()
    {
        using var f = new Fixture(ContentType.Password);
        f.Clipboard.SetText("before");

        f.Ui.Host.Type(Path, "s3cret");
        f.Ui.Host.PressKey(Key.A, control: true);
        f.Ui.Host.PressKey(Key.C, control: true);

        Assert.Equal("s3cret", f.Field.Text);
        Assert.Equal("******", f.Ui.Host.ReadText(Path + "/Text"));
        // The copy shortcut must leave the clipboard's earlier content untouched, not put
        // asterisks there.
        Assert.Equal("before", f.Clipboard.GetText());
    }

    [Fact]
    public void Keys_edit_at_the_caret_and_the_clipboard_takes_copies_and_cuts()
    {
        using var f = new Fixture();
        f.Ui.Host.Type(Path, "hello");

        // Home and Delete turn "hello" into "ello"; End and Shift+Left then select the "o", which
        // the cut moves to the clipboard.
        f.Ui.Host.PressKey(Key.Home);
        f.Ui.Host.PressKey(Key.Delete);
        f.Ui.Host.PressKey(Key.End);
        f.Ui.Host.PressKey(Key.Left, shift: true);
        f.Ui.Host.PressKey(Key.X, control: true);
        Assert.Equal("ell", f.Field.Text);
        Assert.Equal("o", f.Clipboard.GetText());

        f.Ui.Host.PressKey(Key.A, control: true);
        f.Ui.Host.PressKey(Key.C, control: true);
        // Backspace removes the whole selection, but the clipboard keeps what was copied just
        // before.
        f.Ui.Host.PressKey(Key.Backspace);
        Assert.Equal("", f.Field.Text);
        Assert.Equal("ell", f.Clipboard.GetText());
    }

    [Fact]
    public void A_press_puts_the_caret_at_the_nearest_character()
    {
        using var f = new Fixture();
        f.Field.Text = "abcdef";

        // Centred 20-pixel text of six 11-pixel characters: the field's centre lies between c and d.
        f.Ui.Host.Type(Path, "X");

        Assert.Equal("abcXdef", f.Field.Text);
    }

    public static TheoryData<string> EndsOfEdit => new() { "enter", "press elsewhere", "field hidden" };

    [Theory]
    [MemberData(nameof(EndsOfEdit))]
    public void Editing_ends_once_with_the_text_on_enter_or_when_the_focus_goes(string how)
    {
        using var f = new Fixture();
        f.Ui.Host.Type(Path, "Bob");
        Assert.Empty(f.Ended);

        switch (how)
        {
            case "enter": f.Ui.Host.PressKey(Key.Enter); break;
            case "press elsewhere": f.Ui.Host.Click("Canvas/Elsewhere"); break;
            default: f.Field.GameObject.SetActive(false); break;
        }
        // Sent after editing has ended: it must neither delete the "b" nor cause a second end of
        // edit.
        f.Ui.Host.PressKey(Key.Backspace);

        Assert.Equal(new[] { "Bob" }, f.Ended);
        Assert.False(f.Field.IsFocused);
        Assert.Equal("Bob", f.Field.Text);
        Assert.Null(f.Ui.Ui.Router.Focused);
    }

    [Fact]
    public void An_instantiated_field_keeps_the_text_but_edits_on_its_own()
    {
        using var f = new Fixture();
        f.Field.Text = "abc";
        var copy = f.Ui.Host.Engine.Instantiate(f.Field, f.Ui.Root);
        // A separate name and place let the click below find the copy and not the original.
        copy.GameObject.Name = "Copy";
        ((RectTransform)copy.Transform).AnchoredPosition = new(100, 400);
        f.Ui.Host.Step();

        f.Ui.Host.Click("Canvas/Copy");
        f.Ui.Host.PressKey(Key.End);
        // Pushed straight into the input queue, because Type would press the field again and move
        // the caret from the end; the step then processes it.
        f.Ui.Ui.Input.Push(new InputEvent(InputKind.Text, Character: 'd'));
        f.Ui.Host.Step();

        Assert.Equal(("abc", "abcd"), (f.Field.Text, copy.Text));
        Assert.Equal("abcd", f.Ui.Host.ReadText("Canvas/Copy/Text"));
        // The copy must end up with exactly one caret object, even after it has been focused and
        // edited.
        Assert.Single(copy.TextComponent!.GameObject.Children, c => c.Name == "Caret");
        // The single entry comes from setting Text above, which also reports a change; typing in
        // the copy does not reach the original's listener.
        Assert.Equal(new[] { "abc" }, f.Changes);
    }
}
