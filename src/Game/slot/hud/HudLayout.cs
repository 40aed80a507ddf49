/*
 * Creates the objects of one HUD layout and keeps references to the ones that change during play.
 * Build makes a full-screen root and then the header, bottom, left and right panels in that order;
 * the order matters because the root parents the panels and the header parents the free-spin
 * banner. Positions and sizes come from a HudPieces, which scales them and connects the buttons to
 * the HUD manager. SlotHudBuilder calls Build once for the default and once for the expanded
 * layout, then copies the fields to the manager. Marker records where a panel sits before it is
 * moved.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Slot.Hud;

/// <summary>
/// One layout of the HUD, built on screen around a clear middle where the reels are drawn: the
/// header (profile, level, XP, coins, layout switch), the bottom bar (Home, bet, max bet, win,
/// per-line win, free spins left, spin) and the two side panels (chat, emoji, settings; shop,
/// paytable, Wheel-of-Chance free spins). Each edge panel is at most 100 units thick, so a slide
/// of 100 units takes it fully out of view.
/// </summary>
internal sealed class HudLayout
{
    /// <summary>
    /// Thickness before scaling: at the built-in expanded scale of 0.85 a panel is 85 units thick.
    /// SlotHudBuilder shifts panels by a fixed 100 units, so a larger value here would leave a
    /// strip of the panel showing.
    /// </summary>
    private const float Thickness = 100f;
    /// <summary>
    /// The icon row in BuildBottom is centred by subtracting 2, the middle index of five, so a new
    /// count needs a new offset there.
    /// </summary>
    private const int PayIconCount = 5;
    /// <summary>
    /// Room for three 84-unit buttons spaced 105 apart: the outer ones reach 105 + 42 = 147 from
    /// the middle, which leaves 18 units to the panel's end at 165.
    /// </summary>
    private const float SideLength = 330f;
    internal static readonly Color BadgeRed = new(0.9f, 0.12f, 0.18f);
    private static readonly Color MarkGold = new(1f, 0.78f, 0.2f);

    /// <summary>
    /// These references are null until Build has run its four steps, so a layout must come from
    /// Build and not from a bare constructor call.
    /// </summary>
    public GameObject Root = null!;
    public GameObject Header = null!;
    public GameObject Bottom = null!;
    public GameObject Left = null!;
    public GameObject Right = null!;
    public Text Coins = null!;
    public Text Bet = null!;
    public Text Win = null!;
    public Text PerLineWin = null!;
    public Text FreeSpinsLeft = null!;
    public Text FreeSpinsWon = null!;
    public GameObject FreeSpinBanner = null!;
    public GameObject[] PayIcons = [];
    public Text Level = null!;
    public Text Xp = null!;
    public Text XpHours = null!;
    public Slider LevelBar = null!;
    public GameObject MaxBetMark = null!;
    public GameObject ChatBadge = null!;
    public Text ChatCount = null!;
    public GameObject SettingsButton = null!;
    public GameObject FreeSpinMark = null!;
    public GameObject SpinButton = null!;
    public Image SpinPicture = null!;

    /// <summary>Builds the layout named <paramref name="name"/> under <paramref name="parent"/>, its panels on screen.</summary>
    public static HudLayout Build(GameObject parent, string name, HudPieces p, bool expanded)
    {
        var root = parent.AddUiChild(name).StretchToParent().GameObject;
        // Root is set before any panel is built because EdgePanel attaches its rectangle to it.
        var layout = new HudLayout { Root = root };
        // The header has to exist before the bottom bar is built, since BuildBottom also creates
        // the free-spin banner and parents it to Header.
        layout.BuildHeader(p, expanded);
        layout.BuildBottom(p, expanded);
        layout.BuildLeft(p);
        layout.BuildRight(p);
        return layout;
    }

    /// <summary>An empty rectangle with the panel's shape where the panel sits now: its on-screen place.</summary>
    public static GameObject Marker(GameObject panel, string name)
    {
        // The cast throws if the panel is not a UI object; the panels made by EdgePanel are.
        var source = (RectTransform)panel.Transform;
        // The marker becomes a sibling of the panel, because the copied anchors and position give
        // the same place only under the same parent.
        var marker = panel.Parent!.AddUiChild(name);
        (marker.AnchorMin, marker.AnchorMax, marker.Pivot) = (source.AnchorMin, source.AnchorMax, source.Pivot);
        (marker.SizeDelta, marker.AnchoredPosition) = (source.SizeDelta, source.AnchoredPosition);
        // The values are copied once and do not follow the panel, so the marker keeps the
        // on-screen place only if it is taken before the panel moves.
        return marker.GameObject;
    }

    private void BuildHeader(HudPieces p, bool expanded)
    {
        var hud = p.Hud;
        // The anchors span the full width, so a width of 0 means no difference from the parent's
        // width; the top pivot makes the panel hang down from the screen edge.
        Header = EdgePanel(p, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, Thickness));
        var left = new Vector2(0, 0.5f);
        var right = new Vector2(1, 0.5f);
        // The profile script is added to the header itself, and the button's click is bound to
        // that one instance.
        var profile = p.RoundButton(Header, "ProfileButton", p.Art.Icons.Profile, left, new Vector2(60, 0), Header.AddComponent<GamePlayHeaderScript>().ProfileBtnClick);
        // The lookup relies on the child name "Icon" that HudPieces.RoundButton gives its picture;
        // a rename there would make this fail on null.
        profile.GameObject.FindChild("Icon")!.AddComponent<Casino.Social.Pictures.ProfilePicScript>();
        p.Text(Header, "LevelCaption", "LEVEL", 20, left, new Vector2(170, 20), new Vector2(80, 30)).Color = HudPieces.GoldText;
        Level = p.Text(Header, "LevelText", "", 30, left, new Vector2(260, 20), new Vector2(110, 40));
        LevelBar = LevelSlider(p, Header, left, new Vector2(230, -20));
        p.Text(Header, "XPCaption", "XP", 20, left, new Vector2(380, 20), new Vector2(60, 30)).Color = HudPieces.GoldText;
        Xp = p.Text(Header, "XPText", "", 28, left, new Vector2(470, 20), new Vector2(120, 36));
        p.Text(Header, "XPHoursCaption", "HRS", 20, left, new Vector2(380, -20), new Vector2(60, 30)).Color = HudPieces.GoldText;
        XpHours = p.Text(Header, "XPHoursText", "", 28, left, new Vector2(470, -20), new Vector2(120, 36));
        var plate = p.Image(Header, "CoinPlate", p.Art.Plate, HudPieces.Center, Vector2.Zero, new Vector2(480, 76));
        plate.RaycastTarget = false;
        p.Image(plate.GameObject, "Coin", p.Art.Coin, left, new Vector2(40, 0), new Vector2(60, 60)).RaycastTarget = false;
        // The box leaves room for the coin: on the 480-wide plate the coin covers 10 to 70 from
        // the left edge, and this text, centred at 270 and 390 wide, starts at 75.
        Coins = p.Text(plate.GameObject, "CoinText", "", 46, HudPieces.Center, new Vector2(30, 0), new Vector2(390, 70));
        // Both layouts call the same handler and differ only in the icon, which shows what the
        // press will lead to.
        var expand = p.RoundButton(Header, "ExpandButton", expanded ? p.Art.Icons.Collapse : p.Art.Icons.Expand, right, new Vector2(-60, 0), hud.MakeSlotBigButton);
        expand.GameObject.AddComponent<ChecKExpandableSlots>();
    }

    private void BuildBottom(HudPieces p, bool expanded)
    {
        var hud = p.Hud;
        Bottom = EdgePanel(p, "Bottom", Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, Thickness));
        var left = new Vector2(0, 0.5f);
        p.RoundButton(Bottom, "HomeButton", p.Art.Icons.Home, left, new Vector2(60, 0), hud.OnHomeButtonClicked);
        p.RoundButton(Bottom, "BetMinusButton", p.Art.Icons.Minus, left, new Vector2(200, 0), hud.OnBetMinusButtonClicked);
        // Plate returns the amount text and not the plate, which is why the max-bet mark below
        // goes through Bet's parent to reach the plate's corner.
        Bet = p.Plate(Bottom, "BetPlate", "TOTAL BET", left, new Vector2(370, 0), new Vector2(240, 84));
        p.RoundButton(Bottom, "BetPlusButton", p.Art.Icons.Plus, left, new Vector2(540, 0), hud.BetPlusButton_Event);
        MaxBetMark = p.Image(Bet.GameObject.Parent!, "MaxBetMark", p.Art.Mark, Vector2.One, new Vector2(-30, -4), new Vector2(64, 26)).GameObject;
        MaxBetMark.GetComponent<Image>()!.Color = MarkGold;
        // The outline that HudPieces gives its texts is dark, so it is removed here where the
        // letters themselves are black on gold.
        var max = p.Text(MaxBetMark, "Label", "MAX", 18, HudPieces.Center, Vector2.Zero, new Vector2(64, 26));
        (max.Color, max.Outline) = (Color.Black, null);
        p.LabelButton(Bottom, "MaxBetButton", "MAX BET", left, new Vector2(720, 0), new Vector2(200, 80), hud.FunctionToUseMaxBet);
        Win = p.Plate(Bottom, "WinPlate", "WIN", left, new Vector2(1010, 0), new Vector2(340, 84));
        PayIcons = Enumerable.Range(0, PayIconCount).Select(i =>
        {
            // Index 2 sits at 1350, above the per-line win text, and the others are 54 apart:
            // 1242, 1296, 1350, 1404 and 1458. Icons 48 wide leave gaps of 6.
            var icon = p.Image(Bottom, $"PayIcon {i}", p.Art.Badge, left, new Vector2(1350 + (i - 2) * 54, 20), new Vector2(48, 48));
            icon.RaycastTarget = false;
            icon.PreserveAspect = true;
            return icon.GameObject;
        }).ToArray();
        PerLineWin = p.Text(Bottom, "PerLineWinText", "", 30, left, new Vector2(1350, -24), new Vector2(300, 40));
        BuildFreeSpinBanner(p, expanded);
        SpinPicture = p.Image(Bottom, "SpinButton", p.Art.SpinNormal, new Vector2(1, 0.5f), new Vector2(-160, 0), new Vector2(256, 96));
        SpinButton = SpinPicture.GameObject;
        // No click handler is passed: GameOperationUISpinAutoSpinClick_Script, added later to this
        // object, listens to this Button's down and up events to tell a tap from a hold. Its Awake
        // looks the Button up and connects nothing if there is none.
        p.Wire(SpinButton);
    }

    /// <summary>Under the header, shown while a series runs: the free spins left and what the series has won so far.</summary>
    private void BuildFreeSpinBanner(HudPieces p, bool expanded)
    {
        // Under the header and moving with it, so that the layout out of view keeps its banner out of view too.
        FreeSpinBanner = p.Place(Header, "FreeSpinBanner", new Vector2(0.5f, 0), new Vector2(0, -50), new Vector2(620, 96)).GameObject;
        // The visible content sits in a child of its own, so hiding the body leaves the object
        // that carries the FreeSpinBanner script active.
        var body = p.Image(FreeSpinBanner, "Body", p.Art.Plate, HudPieces.Center, Vector2.Zero, new Vector2(620, 96)).GameObject;
        body.GetComponent<Image>()!.RaycastTarget = false;
        var caption = new Vector2(0, 28);
        // Quarter anchors split the 620-wide body into two columns centred at 155 and 465; with
        // texts 280 wide they cover 15 to 295 and 325 to 605 and do not overlap.
        p.Text(body, "LeftCaption", "FREE SPINS LEFT", 20, new Vector2(0.25f, 0.5f), caption, new Vector2(280, 26)).Color = HudPieces.GoldText;
        FreeSpinsLeft = p.Text(body, "FreeSpinsLeftText", "", 46, new Vector2(0.25f, 0.5f), new Vector2(0, -10), new Vector2(280, 56));
        p.Text(body, "WonCaption", "SERIES WIN", 20, new Vector2(0.75f, 0.5f), caption, new Vector2(280, 26)).Color = HudPieces.GoldText;
        FreeSpinsWon = p.Text(body, "FreeSpinsWonText", "", 46, new Vector2(0.75f, 0.5f), new Vector2(0, -10), new Vector2(280, 56));
        var banner = FreeSpinBanner.AddComponent<FreeSpinBanner>();
        (banner.body, banner.won, banner.expandedLayout) = (body, FreeSpinsWon, expanded);
        // Hidden only after the script has its body, text and layout flag.
        body.SetActive(false);
    }

    private void BuildLeft(HudPieces p)
    {
        var hud = p.Hud;
        // Both anchors are the same point, so unlike the header and bottom bar this panel has a
        // fixed length, which shrinks with the scale.
        Left = EdgePanel(p, "Left", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(Thickness, SideLength));
        var chat = p.RoundButton(Left, "ChatButton", p.Art.Icons.Chat, HudPieces.Center, new Vector2(0, 105), hud.ChatBtnClickEvent).GameObject;
        ChatBadge = p.Mark(chat, "ChatBadge", BadgeRed, 36);
        // The count is a child of the badge, so hiding the badge hides the number too.
        ChatCount = p.Text(ChatBadge, "Count", "", 20, HudPieces.Center, Vector2.Zero, new Vector2(36, 36));
        p.RoundButton(Left, "EmojiButton", p.Art.Icons.Emoji, HudPieces.Center, Vector2.Zero, hud.EmojiBtnClickEvent);
        // The button's object is kept because SlotHudBuilder hangs the support mark on the default
        // layout's one.
        SettingsButton = p.RoundButton(Left, "SettingsButton", p.Art.Icons.Settings, HudPieces.Center, new Vector2(0, -105), hud.SettingsBtnClickEvent).GameObject;
    }

    private void BuildRight(HudPieces p)
    {
        var hud = p.Hud;
        // The right-hand pivot makes the panel grow inwards from the screen's right edge,
        // mirroring the left panel.
        Right = EdgePanel(p, "Right", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(Thickness, SideLength));
        p.RoundButton(Right, "ShopButton", p.Art.Icons.Shop, HudPieces.Center, new Vector2(0, 105), hud.FunctionToOpenGameShopPanel);
        p.RoundButton(Right, "PayTableButton", p.Art.Icons.PayTable, HudPieces.Center, Vector2.Zero, hud.FunctionToOpenPayTablePanel);
        var wheel = p.RoundButton(Right, "FreeSpinButton", p.Art.Icons.Wheel, HudPieces.Center, new Vector2(0, -105), hud.WOC_FreeSpin_Event).GameObject;
        // The mark starts out visible, as nothing here hides it; the HUD manager receives it as
        // Indicate_Image or Indicate_ImageExpand.
        FreeSpinMark = p.Mark(wheel, "FreeSpinMark", MarkGold, 30);
        var label = p.Text(FreeSpinMark, "Label", "!", 24, HudPieces.Center, Vector2.Zero, new Vector2(30, 30));
        (label.Color, label.Outline) = (Color.Black, null);
    }

    /// <summary>A panel along an edge of the screen with the panel art behind its pieces.</summary>
    private GameObject EdgePanel(HudPieces p, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size)
    {
        var rect = Root.AddUiChild(name);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchorMin, anchorMax, pivot);
        // The scale is applied here because this rectangle is not made through HudPieces.Place. A
        // 0 on a stretched axis stays 0, so at 0.85 the header's (0, 100) becomes (0, 85) and
        // still spans the full width.
        rect.SizeDelta = size * p.K;
        // With the pivot on the screen edge, a zero offset puts the panel flush against it.
        rect.AnchoredPosition = Vector2.Zero;
        // Added before the panel's other pieces, which makes it the first child and keeps it
        // behind them.
        var back = rect.GameObject.AddUiChild("Background").StretchToParent().GameObject.AddComponent<Image>();
        back.Sprite = p.Sprite(p.Art.Panel);
        // The pattern also fails for a null sprite, so missing art leaves the image type as it
        // was.
        if (back.Sprite is { Border.IsZero: false }) back.Type = ImageType.Sliced;
        return rect.GameObject;
    }

    private static Slider LevelSlider(HudPieces p, GameObject parent, Vector2 anchor, Vector2 at)
    {
        var track = p.Image(parent, "LevelSlider", p.Art.LevelTrack, anchor, at, new Vector2(200, 24));
        track.RaycastTarget = false;
        // The zero anchor and size only satisfy the helper; the lines below set the real
        // rectangle.
        var fill = p.Image(track.GameObject, "Fill", p.Art.LevelFill, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fill.RectTransform.AnchorMin = Vector2.Zero;
        // The fill starts with no width, pinned to the left edge and stretched over the track's
        // height.
        fill.RectTransform.AnchorMax = new Vector2(0, 1);
        fill.RectTransform.Pivot = new Vector2(0, 0.5f);
        // On the stretched axis the size is relative to the track: 24 - 8 = 16 units high, 4 clear
        // above and below. K is applied by hand because this bypasses Place.
        fill.RectTransform.SizeDelta = new Vector2(0, -8 * p.K);
        fill.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = null;
        // The bar only displays a value, so it takes no input and has no graphic to tint.
        slider.Interactable = false;
        // A full bar is 100, so the code that writes the value has to use that scale.
        slider.MaxValue = 100f;
        slider.FillRect = fill.RectTransform;
        return slider;
    }
}
