/*
 * Creates the paytable popup's objects once and hands their parts to a PaytableScript, which then
 * opens, pages and closes it. Build lays out the fixed frame and two empty pages, then stores a
 * FillPages callback that holds on to both pages and the resource library. Each
 * PaytableScript.Open runs that callback, and FillSymbols and FillRules empty their page and draw
 * it again from the PayTable, ColumnManager, SlotManager and LineManager_Col instances of that
 * moment. Picture, Label, Page and Arrow place the single elements for all of them.
 */
using System.Globalization;
using System.Numerics;
using Platform.Drawing;
using Platform.Hosting;
using Platform.Objects;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Slot.Presentation;

/// <summary>
/// Builds the paytable popup on its own canvas, hidden: a dimmed screen, the framed body with its
/// title, the two-page strip behind a mask, the previous, next and close buttons and the note that
/// pays are in total bets. The pages are filled from the theme each time the popup opens.
/// </summary>
public static class PaytableBuilder
{
    public const string RootName = "PayTableCanvas";

    /// <summary>
    /// Size of the viewport and of both pages. The page centres lie 488.9 + 494 = 982.9 apart, so
    /// with one page centred the other is wholly outside the mask; a width above 982.9 would let
    /// its edge show.
    /// </summary>
    private const float PageWidth = 960f;
    private const float PageHeight = 560f;
    private static readonly Color Gold = new(1f, 0.84f, 0.35f);

    public static PaytableScript Build(Engine engine, int sortOrder)
    {
        var art = engine.GetService<ResourceLibrary>();
        var root = engine.CreateObject(RootName);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        // The script sits on the root, not on Panel, because Panel is what gets switched off: the
        // root stays active, so Open can run while the popup is hidden.
        var popup = root.AddComponent<PaytableScript>();
        popup.Panel = root.AddUiChild("Panel").StretchToParent().GameObject;
        popup.Panel.SetActive(false);
        popup.BGImage = Picture(popup.Panel, art, "BGImage", "dim", null, Vector2.Zero);
        popup.BGImage.Color = Color.White.WithAlpha(0.75f);
        (popup.BGImage.RaycastTarget, popup.BGImage.PreserveAspect) = (true, false);
        popup.MainPopUp = popup.Panel.AddUiChild("MainPopUp");
        // The body is laid out at twice its size: the popup shows it at half size (0.4 on wide screens).
        var body = popup.MainPopUp.GameObject.AddUiChild("Body");
        body.LocalScale = new Vector3(2f, 2f, 1f);
        Picture(body.GameObject, art, "Frame", "popup", new Vector2(1100, 800), Vector2.Zero).RaycastTarget = true;
        Label(body.GameObject, "Title", "PAYTABLE", 56, new Vector2(800, 80), new Vector2(0, 330)).Color = Gold;
        var viewport = body.GameObject.AddUiChild("Viewport");
        (viewport.SizeDelta, viewport.AnchoredPosition) = (new Vector2(PageWidth, PageHeight), new Vector2(0, 0));
        viewport.GameObject.AddComponent<RectMask>();
        popup.MainPayOutPanel = viewport.GameObject.AddUiChild("MainPayOutPanel");
        // Each page sits at the negative of the strip position that shows it: with the strip at
        // 488.9 this page, at -488.9, lands on 0, the middle of the viewport. Changing a constant
        // in PaytableScript moves the page and the scroll target together.
        var symbols = Page(popup.MainPayOutPanel.GameObject, "SymbolsPage", -PaytableScript.FirstPageX);
        var rules = Page(popup.MainPayOutPanel.GameObject, "RulesPage", -PaytableScript.SecondPageX);
        // Hangs on the body rather than the strip, so it doesn't slide with the pages;
        // PaytableScript switches it off once the second page has arrived.
        popup.PerBetPanel = Label(body.GameObject, "PerBetPanel", "WINS ARE SHOWN IN TOTAL BETS", 28, new Vector2(900, 40), new Vector2(0, -320)).GameObject;
        popup.PerBetPanel.GetComponent<Text>()!.Color = Gold;
        // The order matters: PaytableScript.ShowButtons takes entry 0 as previous and entry 1 as
        // next, the same numbers the click handlers pass.
        popup.PreviousNextBtns =
        [
            Arrow(body.GameObject, art, "PreviousButton", "<", new Vector2(-500, 0), () => popup.PreviousNextBtnClick(0)),
            Arrow(body.GameObject, art, "NextButton", ">", new Vector2(500, 0), () => popup.PreviousNextBtnClick(1)),
        ];
        var close = Picture(body.GameObject, art, "CloseButton", "button_close", new Vector2(90, 90), new Vector2(500, 350));
        close.RaycastTarget = true;
        close.GameObject.AddComponent<Button>().OnClick.AddListener(popup.OnPointerClicked);
        // Runs on each opening, not here, so the pages follow the theme then on the reels; nothing
        // is drawn until the first Open.
        popup.FillPages = () =>
        {
            FillSymbols(symbols, art);
            FillRules(rules, art);
        };
        return popup;
    }

    /// <summary>Every paying symbol of the theme with its pays for 5, 4, 3 (and 2) in a row, in total bets.</summary>
    private static void FillSymbols(GameObject page, ResourceLibrary art)
    {
        Clear(page);
        // Without a pay table or reels the page stays empty, since it has already been cleared.
        if (PayTable.instance is not { } table || ColumnManager.instance is not { } reels) return;
        // The Any test also guarantees at least one row, which the sort below needs when it reads
        // row 0, the pay for the longest run.
        var symbols = Pictures(reels).Where(s => s.Value.Type == SlotItemType.Normal && table.TableOf(s.Key).Any(r => r.Y > 0))
            .OrderByDescending(s => table.TableOf(s.Key)[0].Y).ToList();
        const int perRow = 4;
        // Division rounded up: 10 symbols give (10 + 3) / 4 = 3 rows, 8 give 2.
        var rows = (symbols.Count + perRow - 1) / perRow;
        for (var i = 0; i < symbols.Count; i++)
        {
            var (column, row) = (i % perRow, i / perRow);
            // Centres the grid on the page: the columns fall at -352.5, -117.5, 117.5 and 352.5,
            // and three rows at 180, 0 and -180. Three rows of 165-high cells take 525 of the
            // page's 560.
            var at = new Vector2((column - (perRow - 1) / 2f) * 235, ((rows - 1) / 2f - row) * 180);
            // Rows numbers the table from columnno downwards: with 5 columns, a first row whose Y
            // is 750 reads "5  ×7.5". Rows that pay nothing drop out without shifting the counts
            // of the others.
            Entry(page, art, symbols[i].Value.Sprite, Rows(table.TableOf(symbols[i].Key), table.columnno), at);
        }
    }

    /// <summary>The wild, the scatter's free spins, the jackpot line, and the played lines drawn on little grids.</summary>
    private static void FillRules(GameObject page, ResourceLibrary art)
    {
        Clear(page);
        if (PayTable.instance is not { } table || ColumnManager.instance is not { } reels || SlotManager.instance is not { } slot) return;
        var pictures = Pictures(reels);
        var x = -330f;
        foreach (var (type, caption, text) in new[]
        {
            (SlotItemType.Wild, "WILD", "STANDS IN FOR\nEVERY SYMBOL"),
            (SlotItemType.Scatter, "SCATTER", string.Join("\n", table.autoSpinActive.Select(r => $"{(int)r.X} = {(int)r.Y} FREE SPINS"))),
            (SlotItemType.Jackpot, "JACKPOT", string.Join("\n", Rows(table.JackpotInSequenceActive, table.columnno))),
        })
        {
            // When the theme has no symbol of this type, FirstOrDefault yields a default pair
            // whose Sprite is null, and the entry is skipped. x then stays put, so the next entry
            // takes the free place instead of leaving a gap.
            if (pictures.FirstOrDefault(p => p.Value.Type == type).Value.Sprite is not { } sprite) continue;
            Picture(page, art, caption, null, new Vector2(110, 110), new Vector2(x, 190)).Sprite = sprite;
            Label(page, caption + "Caption", caption, 28, new Vector2(300, 36), new Vector2(x, 110)).Color = Gold;
            Label(page, caption + "Text", text, 24, new Vector2(300, 100), new Vector2(x, 40));
            x += 330;
        }
        // Take stops at the end of the list, so the caption counts the lines really drawn, even
        // when more are selected than exist; with no line manager it is 0.
        var lines = LineManager_Col.instance?.lineItemColScripts.Take(slot.noOfLinesSelected).ToArray() ?? [];
        Label(page, "LinesCaption", $"{lines.Length} LINES", 28, new Vector2(400, 36), new Vector2(0, -40)).Color = Gold;
        const int perRow = 9;
        // Nine grids to a row, 104 apart: i = 0 sits at x = -416, i = 8 at 416, and i = 9 starts
        // the second row at x = -416, y = -188.
        for (var i = 0; i < lines.Length; i++)
            LineDiagram(page, art, lines[i].rowIndex, slotRows: GameOperationsRows(), i,
                new Vector2(((i % perRow) - (perRow - 1) / 2f) * 104, -110 - (i / perRow) * 78));
    }

    /// <summary>
    /// Falls back to three rows when no GameOperations_Col instance exists.
    /// </summary>
    private static int GameOperationsRows() => Features.GameOperations_Col.instance?.rowno ?? 3;

    /// <summary>A little grid of dots with the line's cells lit in its colour.</summary>
    private static void LineDiagram(GameObject page, ResourceLibrary art, int[] rows, int slotRows, int index, Vector2 at)
    {
        var box = Picture(page, art, $"Line {index + 1}", "pixel", new Vector2(96, 70), at);
        box.Color = new Color(0f, 0f, 0f, 0.45f);
        var colour = LineColors.Of(index);
        for (var c = 0; c < rows.Length; c++)
            for (var r = 1; r <= slotRows; r++)
            {
                // Rows count from 1 at the top: with three rows, r = 1 lies at y = 20 and r = 3 at
                // -20. Five columns spread from x = -36 to 36.
                var dot = Picture(box.GameObject, art, $"Dot {c}{r}", "circle", new Vector2(14, 14),
                    new Vector2((c - (rows.Length - 1) / 2f) * 18, ((slotRows + 1) / 2f - r) * 20));
                // A line crosses each column at one row, so at most one dot per column lights; a
                // rowIndex value outside 1 to slotRows lights none.
                dot.Color = rows[c] == r ? colour : new Color(1f, 1f, 1f, 0.18f);
            }
    }

    private static void Entry(GameObject page, ResourceLibrary art, Sprite? sprite, IEnumerable<string> pays, Vector2 at)
    {
        var cell = Picture(page, art, "Symbol", "pixel", new Vector2(220, 165), at);
        cell.Color = new Color(0f, 0f, 0f, 0.35f);
        Picture(cell.GameObject, art, "Picture", null, new Vector2(100, 100), new Vector2(-55, 0)).Sprite = sprite;
        Label(cell.GameObject, "Pays", string.Join("\n", pays), 26, new Vector2(120, 150), new Vector2(55, 0));
    }

    /// <summary>"5  ×7" per row, highest count first; the multiplier is in hundredths of the total bet.</summary>
    private static IEnumerable<string> Rows(Vector2[] table, int columns) => table
        .Select((row, i) => (Count: columns - i, Pays: row.Y / 100f))
        .Where(r => r.Pays > 0)
        .Select(r => $"{r.Count}  ×{r.Pays.ToString("0.##", CultureInfo.InvariantCulture)}");

    /// <summary>The theme's symbols by id: the picture and type of the first entry of each.</summary>
    private static Dictionary<int, (Sprite Sprite, SlotItemType Type)> Pictures(ColumnManager reels) => reels._SlotItemNormalObj.slotItemObjDetail
        .Concat(reels._SlotItemJackpotObj.slotItemObjDetail).Concat(reels._SlotItemFreeSpinObj.slotItemObjDetail)
        .GroupBy(e => e.animationIndex)
        .ToDictionary(g => g.Key, g => (g.First().sprite_Item, g.First().itemType));

    private static GameObject Page(GameObject strip, string name, float x)
    {
        var page = strip.AddUiChild(name);
        (page.SizeDelta, page.AnchoredPosition) = (new Vector2(PageWidth, PageHeight), new Vector2(x, 0));
        return page.GameObject;
    }

    private static void Clear(GameObject page)
    {
        // Loops over a copy, so that destroying children can't disturb the enumeration.
        foreach (var child in page.Children.ToArray())
            if (child.IsAlive) page.Engine.Destroy(child);
    }

    private static GameObject Arrow(GameObject body, ResourceLibrary art, string name, string label, Vector2 at, Action click)
    {
        var face = Picture(body, art, name, "button_gold", new Vector2(90, 140), at);
        face.RaycastTarget = true;
        face.GameObject.AddComponent<Button>().OnClick.AddListener(click);
        Label(face.GameObject, "Label", label, 60, new Vector2(90, 120), Vector2.Zero);
        return face.GameObject;
    }

    /// <summary>
    /// Adds an image child. A null size stretches it over the parent; a null sprite name loads
    /// nothing and leaves the caller to set Sprite, in which case the slicing choice below has been
    /// made without it.
    /// </summary>
    private static Image Picture(GameObject parent, ResourceLibrary art, string name, string? sprite, Vector2? size, Vector2 at)
    {
        var rect = parent.AddUiChild(name);
        if (size is { } s) rect.SizeDelta = s;
        else rect.StretchToParent();
        rect.AnchoredPosition = at;
        var image = rect.GameObject.AddComponent<Image>();
        if (sprite is not null) image.Sprite = art.LoadSprite($"Sprites/{sprite}");
        if (image.Sprite is { Border.IsZero: false }) image.Type = ImageType.Sliced;
        // Sliced sprites and the plain "pixel" must fill their box whatever its shape; other
        // pictures keep their proportions.
        image.PreserveAspect = image.Type != ImageType.Sliced && sprite != "pixel";
        // Touches are off by default, so decoration can't catch a tap meant for a button; callers
        // that need them switch this on afterwards.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Centred, outlined text that takes no touches, so a tap on an arrow's label reaches the
    /// button beneath. Returned so the caller can colour it.
    /// </summary>
    private static Text Label(GameObject parent, string name, string value, float size, Vector2 box, Vector2 at)
    {
        var rect = parent.AddUiChild(name);
        (rect.SizeDelta, rect.AnchoredPosition) = (box, at);
        var text = rect.GameObject.AddComponent<Text>();
        (text.Value, text.FontSize, text.Alignment, text.RaycastTarget) = (value, size, TextAnchor.MiddleCenter, false);
        text.Outline = new TextOutline(Color.Black.WithAlpha(0.7f), 2f);
        return text;
    }
}
