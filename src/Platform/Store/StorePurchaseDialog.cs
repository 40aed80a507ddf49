/*
 * Asks the player to buy or cancel one product and reports the choice as a bool; the charging
 * itself is left to whoever receives it. Create builds the sheet once and leaves it hidden, and
 * Show fills in the same widgets for each purchase. Both buttons end in Answer, which hides the
 * sheet and runs the callback given to Show.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.Hosting;
using Platform.Objects;
using Platform.UI;
using static Platform.UI.SheetParts;
using Platform.UI.Widgets;

namespace Platform.Store;

/// <summary>
/// The store's own purchase sheet over the whole window: the product's title and price, BUY and
/// CANCEL. One at a time; it answers once and hides.
/// </summary>
public sealed class StorePurchaseDialog : Behaviour
{
    public const int SortOrder = 2000;

    private static readonly Color Sheet = Color.FromHex("#F4F5F7");
    private static readonly Color Ink = Color.FromHex("#1C1E21");
    private static readonly Color Accent = Color.FromHex("#1A73E8");
    private static readonly Color Muted = Color.FromHex("#5F6368");

    private Text _title = null!;
    private Text _price = null!;
    /// <summary>
    /// Doubles as the open flag: set by Show, null again once answered.
    /// </summary>
    private Action<bool>? _answer;

    /// <summary>The product on the sheet while it shows.</summary>
    public StoreProduct? Product { get; private set; }

    public bool IsOpen => _answer is not null;

    /// <summary>
    /// Layout runs before the root is hidden, so the title and price widgets exist by the first
    /// Show.
    /// </summary>
    internal static StorePurchaseDialog Create(Engine engine)
    {
        var root = engine.CreateObject(nameof(StorePurchaseDialog));
        engine.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var dialog = root.AddComponent<StorePurchaseDialog>();
        dialog.Layout(root);
        root.SetActive(false);
        return dialog;
    }

    internal void Show(StoreProduct product, Action<bool> answer)
    {
        Product = product;
        _answer = answer;
        // An empty title, the default in StoreProduct, falls back to the id; an empty price stays
        // blank.
        _title.Value = product.Title.Length > 0 ? product.Title : product.Id;
        _price.Value = product.Price;
        GameObject.SetActive(true);
    }

    /// <summary>BUY: the store charges the account.</summary>
    public void Confirm() => Answer(true);

    /// <summary>CANCEL: nothing is charged.</summary>
    public void Cancel() => Answer(false);

    private void Answer(bool confirmed)
    {
        // A second press finds no callback and does nothing, so each Show gets at most one answer.
        if (_answer is not { } answer) return;
        // Clearing and hiding come before the callback, so that it may call Show again; done
        // afterwards, they would wipe the new callback and hide the new sheet.
        _answer = null;
        GameObject.SetActive(false);
        answer(confirmed);
    }

    private void Layout(GameObject root)
    {
        var dim = Box(root, "Dim", Color.Black.WithAlpha(0.55f), null);
        dim.RectTransform.StretchToParent();
        var sheet = Box(root, "Sheet", Sheet, new Vector2(760, 440));
        Label(sheet.GameObject, "Store", "Store purchase", 30, Muted, new Vector2(680, 50), new Vector2(0, 165));
        _title = Label(sheet.GameObject, "Title", "", 40, Ink, new Vector2(680, 110), new Vector2(0, 80));
        _price = Label(sheet.GameObject, "Price", "", 52, Ink, new Vector2(680, 70), new Vector2(0, -15));
        Label(sheet.GameObject, "Note", "Charged to your store account", 24, Muted, new Vector2(680, 40), new Vector2(0, -70));
        // Offsets of -175 and 175 with a width of 300 leave a gap of 50 between the buttons.
        var size = new Vector2(300, 90);
        Button(sheet.GameObject, "CancelButton", "CANCEL", 34, Color.FromHex("#DADCE0"), Ink, size, new Vector2(-175, -160), Cancel);
        Button(sheet.GameObject, "BuyButton", "BUY", 34, Accent, Color.White, size, new Vector2(175, -160), Confirm);
    }
}
