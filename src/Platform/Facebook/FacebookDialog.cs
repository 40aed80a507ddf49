/*
 * Builds a modal sheet once and reuses it for every question, handing the player's pick to a
 * callback. Create makes the object, runs Layout to fill the widget fields and leaves it inactive;
 * Show then stores the callback, rebuilds the choice buttons and activates it. Choice buttons go
 * through Choose and the cancel button through Cancel, and both end in Answer. The stored callback
 * doubles as the open state, so clearing it closes the question.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.Hosting;
using Platform.Objects;
using Platform.UI;
using static Platform.UI.SheetParts;
using Platform.UI.Widgets;

namespace Platform.Facebook;

/// <summary>
/// The provider's own sheet over the whole window: a heading, a line of text, one button per
/// choice ("Continue as …", "Invite …") and CANCEL. One question at a time; it answers once
/// (the choice's index, or -1 for CANCEL) and hides.
/// </summary>
public sealed class FacebookDialog : Behaviour
{
    public const int SortOrder = 2000;

    private const float ChoiceHeight = 84f;
    private const float ChoiceGap = 18f;

    private static readonly Vector2 ButtonSize = new(580, ChoiceHeight);

    private static readonly Color Brand = Color.FromHex("#1877F2");
    private static readonly Color Sheet = Color.FromHex("#FFFFFF");
    private static readonly Color Ink = Color.FromHex("#1C1E21");
    private static readonly Color Muted = Color.FromHex("#65676B");

    /// <summary>
    /// Assigned by Layout, which Create runs before handing the dialog out, so Show can use these
    /// without null checks.
    /// </summary>
    private RectTransform _sheet = null!;
    private Text _heading = null!;
    private Text _message = null!;
    private RectTransform _choices = null!;
    private RectTransform _cancel = null!;
    private Action<int>? _answer;

    public bool IsOpen => _answer is not null;

    /// <summary>The texts of the choice buttons while it shows.</summary>
    public IReadOnlyList<string> Choices { get; private set; } = [];

    /// <summary>
    /// The root is kept across scene loads, so a caller can hold on to one dialog and show it
    /// again.
    /// </summary>
    internal static FacebookDialog Create(Engine engine)
    {
        var root = engine.CreateObject(nameof(FacebookDialog));
        engine.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var dialog = root.AddComponent<FacebookDialog>();
        dialog.Layout(root);
        root.SetActive(false);
        return dialog;
    }

    internal void Show(string heading, string message, IReadOnlyList<string> choices, Action<int> answer)
    {
        _answer = answer;
        Choices = choices;
        _heading.Value = heading;
        _message.Value = message;
        // Walks a copy of the child list, so destroying a button cannot disturb the enumeration.
        foreach (var old in _choices.GameObject.Children.ToList()) Engine.Destroy(old);
        // The sheet grows by 102 per choice: two choices give 250 + 204 + 84 = 538, putting the
        // button centres at 59 and -43 and Cancel at -197 from the middle.
        var height = 250 + choices.Count * (ChoiceHeight + ChoiceGap) + ChoiceHeight;
        _sheet.SizeDelta = new Vector2(720, height);
        var top = height / 2 - 210;
        for (var i = 0; i < choices.Count; i++)
        {
            // Each lambda needs its own copy; capturing i would make every button report the final
            // count, which Choose ignores.
            var index = i;
            Button(_choices.GameObject, "Choice" + i, choices[i], 32, Brand, Color.White, ButtonSize, new Vector2(0, top - i * (ChoiceHeight + ChoiceGap)), () => Choose(index));
        }
        _cancel.AnchoredPosition = new Vector2(0, -height / 2 + 30 + ChoiceHeight / 2);
        GameObject.SetActive(true);
    }

    /// <summary>Takes the choice at <paramref name="index"/>; an index outside the choices does nothing.</summary>
    public void Choose(int index)
    {
        if (index >= 0 && index < Choices.Count) Answer(index);
    }

    /// <summary>CANCEL: nothing is granted.</summary>
    public void Cancel() => Answer(-1);

    /// <summary>
    /// Clears the callback and hides before calling it, so a second click finds nothing to answer,
    /// and a callback that calls Show again is not hidden afterwards.
    /// </summary>
    private void Answer(int choice)
    {
        if (_answer is not { } answer) return;
        _answer = null;
        GameObject.SetActive(false);
        answer(choice);
    }

    private void Layout(GameObject root)
    {
        Box(root, "Dim", Color.Black.WithAlpha(0.6f), null).RectTransform.StretchToParent();
        var sheet = Box(root, "Sheet", Sheet, new Vector2(720, 480));
        _sheet = sheet.RectTransform;
        var band = Box(sheet.GameObject, "Band", Brand, new Vector2(720, 96));
        // Anchored to the sheet's top edge, so the 96 high band stays flush with it when Show
        // changes the height.
        band.RectTransform.AnchorMin = band.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        band.RectTransform.AnchoredPosition = new Vector2(0, -48);
        var mark = Box(band.GameObject, "Mark", Color.White, new Vector2(60, 60));
        mark.RectTransform.AnchoredPosition = new Vector2(-300, 0);
        Label(mark.GameObject, "Letter", "f", 52, Brand, new Vector2(60, 60), new Vector2(0, -2));
        _heading = Label(band.GameObject, "Heading", "", 34, Color.White, new Vector2(540, 80), new Vector2(30, 0));
        _message = Label(sheet.GameObject, "Message", "", 26, Muted, new Vector2(640, 60), Vector2.Zero);
        var message = _message.RectTransform;
        message.AnchorMin = message.AnchorMax = new Vector2(0.5f, 1);
        message.AnchoredPosition = new Vector2(0, -140);
        // Holds only the choice buttons, so Show can empty it without touching Cancel.
        _choices = sheet.GameObject.AddUiChild("Choices");
        _choices.SizeDelta = Vector2.Zero;
        // Show sets the real position, which depends on the number of choices.
        _cancel = Button(sheet.GameObject, "CancelButton", "Cancel", 32, Color.FromHex("#E4E6EB"), Ink, ButtonSize, Vector2.Zero, Cancel);
    }
}
