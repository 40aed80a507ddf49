using Platform.Objects;

namespace Platform.UI.Logic;

/// <summary>
/// The editing state of a one-line input field: the text, the caret and the selection (from
/// <see cref="SelectionAnchor"/> to <see cref="Caret"/>). Every character typed or pasted goes
/// through the content type's rules at the place it lands, and input stops at
/// <see cref="CharacterLimit"/>. Editing operations return true when the text changed.
/// </summary>
public sealed class TextEditState : ICopiedOnInstantiate
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionAnchor { get; private set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public ContentType ContentType { get; set; }

    public bool HasSelection => Caret != SelectionAnchor;

    public int SelectionStart => Math.Min(Caret, SelectionAnchor);

    public int SelectionEnd => Math.Max(Caret, SelectionAnchor);

    public string SelectedText => Text[SelectionStart..SelectionEnd];

    /// <summary>The text as shown: asterisks for a password.</summary>
    public string DisplayText => ContentType == ContentType.Password ? new string('*', Text.Length) : Text;

    /// <summary>Replaces the text (through the same rules as typing) and puts the caret at its end.</summary>
    public bool SetText(string text)
    {
        var before = Text;
        Text = "";
        Caret = SelectionAnchor = 0;
        Insert(text);
        return Text != before;
    }

    /// <summary>Inserts typed or pasted text at the caret, replacing the selection.</summary>
    public bool Insert(string input)
    {
        var changed = DeleteSelection();
        foreach (var c in input)
        {
            if (CharacterLimit > 0 && Text.Length >= CharacterLimit) break;
            if (CharacterFilter.Accept(ContentType, Text, Caret, c) is not { } accepted) continue;
            Text = Text.Insert(Caret, accepted.ToString());
            Caret = SelectionAnchor = Caret + 1;
            changed = true;
        }
        return changed;
    }

    public bool Backspace()
    {
        if (HasSelection) return DeleteSelection();
        if (Caret == 0) return false;
        Text = Text.Remove(Caret - 1, 1);
        Caret = SelectionAnchor = Caret - 1;
        return true;
    }

    public bool Delete()
    {
        if (HasSelection) return DeleteSelection();
        if (Caret >= Text.Length) return false;
        Text = Text.Remove(Caret, 1);
        return true;
    }

    /// <summary>One character left; with <paramref name="extend"/> the selection grows, otherwise a selection collapses to its start.</summary>
    public void Left(bool extend) => MoveTo(!extend && HasSelection ? SelectionStart : Caret - 1, extend);

    public void Right(bool extend) => MoveTo(!extend && HasSelection ? SelectionEnd : Caret + 1, extend);

    public void Home(bool extend) => MoveTo(0, extend);

    public void End(bool extend) => MoveTo(Text.Length, extend);

    public void SelectAll()
    {
        SelectionAnchor = 0;
        Caret = Text.Length;
    }

    /// <summary>Puts the caret at <paramref name="index"/> (clamped) with nothing selected.</summary>
    public void PlaceCaret(int index) => MoveTo(index, extend: false);

    /// <summary>The selected text to put on the clipboard; nothing for a password.</summary>
    public string Copy() => ContentType == ContentType.Password ? "" : SelectedText;

    /// <summary>Removes the selection and returns it for the clipboard; a password is never cut.</summary>
    public string Cut()
    {
        var taken = Copy();
        if (taken.Length > 0) DeleteSelection();
        return taken;
    }

    object ICopiedOnInstantiate.CopyForInstance()
    {
        var copy = new TextEditState { CharacterLimit = CharacterLimit, ContentType = ContentType };
        copy.SetText(Text);
        return copy;
    }

    private void MoveTo(int index, bool extend)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!extend) SelectionAnchor = Caret;
    }

    private bool DeleteSelection()
    {
        if (!HasSelection) return false;
        var start = SelectionStart;
        Text = Text.Remove(start, SelectionEnd - start);
        Caret = SelectionAnchor = start;
        return true;
    }
}
