/*
 * Assembles the slot HUD once and returns its manager with its references filled in. Build loads
 * the HUD values, keeps the root inactive, creates a default and an expanded HudLayout with
 * separately scaled pieces, and copies each layout's references into the manager. It then adds the
 * spin scripts, coin effects, room seats and short notice, and activates the root last. The spin
 * scripts need the button references that the two layout steps store, so those steps come first.
 * The short notice hangs under the popup manager instead of the HUD root.
 */
using System.Numerics;
using Casino.Core.Popups;
using Platform.Drawing;
using Platform.Hosting;
using Platform.Objects;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Slot.Hud;

/// <summary>
/// Builds the slot room's HUD on its own canvas, above the reels and below the game popups: both
/// layouts (the default one on screen, the expanded one 100 units out of view beside the markers
/// of its on-screen place), the session totals and the flying coins, and the short-notice panel
/// in slot 1 of the room's game popups.
/// </summary>
public static class SlotHudBuilder
{
    public const string RootName = "SlotHud";
    private const int CoinCount = 5;

    public static GameOperationUIManager_Script Build(Engine engine, GamePopUpManager popups)
    {
        // The popup manager must already have its Canvas. Its order is the exclusive upper limit
        // for the HUD's: an order from the file that is not above 0 and below it makes Load return
        // the built-in values.
        var content = HudContent.Load(engine, popups.GetComponent<Canvas>()!.SortOrder);
        var library = engine.GetService<ResourceLibrary>();
        var root = engine.CreateObject(RootName);
        // The root stays inactive until the end, so no script on it is active while the manager's
        // references are still partly null.
        root.SetActive(false);
        root.AddComponent<Canvas>().SortOrder = content.SortOrder;
        var hud = root.AddComponent<GameOperationUIManager_Script>();
        var pieces = new HudPieces(library, content.Art, hud, 1f);
        var normal = HudLayout.Build(root, "DefaultView", pieces, expanded: false);
        // Only the scale differs. Both sets of pieces share one manager, so a button in either
        // layout calls the same object.
        var expandedPieces = new HudPieces(library, content.Art, hud, content.ExpandedScale);
        var expanded = HudLayout.Build(root, "ExpandedView", expandedPieces, expanded: true);
        UseDefaultLayout(hud, normal);
        // Only the default layout gets this mark, and it starts hidden.
        hud.RedDot_SupportObj = pieces.Mark(normal.SettingsButton, "SupportMark", HudLayout.BadgeRed, 24);
        hud.RedDot_SupportObj.SetActive(false);
        UseExpandedLayout(hud, expanded);
        // Reads the button that UseDefaultLayout stored, just as the next line depends on
        // UseExpandedLayout.
        AddSpinScript(hud.spinButtonNormal, pieces);
        AddSpinScript(hud.spinButtonExtended, pieces);
        AddCoinEffects(root, normal, pieces);
        // Each layout is passed with the pieces it was built with, so that additions to the
        // expanded one can use its scale.
        Casino.Social.Room.RoomSeatBuilder.Build(root, normal, pieces, expanded, expandedPieces);
        hud.PopUp_ToastText = AddShortNotice(popups, pieces);
        hud.inactiveEndTimeLimit = content.inactiveEndTimeLimit;
        hud.slotCamNormalHeight = content.slotCamNormalHeight;
        hud.slotCamExpandedHeight = content.slotCamExpandedHeight;
        root.SetActive(true);
        return hud;
    }

    /// <summary>
    /// The field names follow no single rule: the amounts of the default layout end in _DefaultView
    /// and the plain names belong to the expanded one, while for level, XP and chat the plain names
    /// are the default ones. A mix-up compiles, because the types match, and shows values in the
    /// wrong layout.
    /// </summary>
    private static void UseDefaultLayout(GameOperationUIManager_Script hud, HudLayout l)
    {
        hud.DefaultView_CanVas_Object = l.Root;
        (hud.Default_Header_Panel, hud.Default_Bottom_Panel, hud.Default_Left_Panel, hud.Default_Right_Panel) = (l.Header, l.Bottom, l.Left, l.Right);
        (hud.totalCoinText_DefaultView, hud.totalBetAmountText_DefaultView, hud.winingAmountText_DefaultView) = (l.Coins, l.Bet, l.Win);
        (hud.perLineWinText_DefaultView, hud.noOfSpinRemainingText_DefaultView) = (l.PerLineWin, l.FreeSpinsLeft);
        hud.DefaultView_PayIcons = l.PayIcons;
        (hud.Player_LevelText, hud.Player_LevelSlider, hud.XP_Text_Normal, hud.XP_Hours_Text_Normal) = (l.Level, l.LevelBar, l.Xp, l.XpHours);
        (hud.ReceivedChat_Notification_Img, hud.ReceivedChat_Notification_Counter) = (l.ChatBadge, l.ChatCount);
        (hud.MaxBet_Label_DefaultView, hud.Indicate_Image) = (l.MaxBetMark, l.FreeSpinMark);
        (hud.spinButtonNormal, hud.DefaultSpinButton) = (l.SpinButton, l.SpinPicture);
    }

    private static void UseExpandedLayout(GameOperationUIManager_Script hud, HudLayout l)
    {
        hud.ExpandedView_CanVas_Object = l.Root;
        (hud.Expanded_Header_Panel, hud.Expanded_Bottom_Panel, hud.Expanded_Left_Panel, hud.Expanded_Right_Panel) = (l.Header, l.Bottom, l.Left, l.Right);
        (hud.totalCoinText, hud.totalBetAmountText, hud.winingAmountText) = (l.Coins, l.Bet, l.Win);
        (hud.perLineWinText, hud.noOfSpinRemainingText) = (l.PerLineWin, l.FreeSpinsLeft);
        hud.ExpandedView_PayIcons = l.PayIcons;
        (hud.Player_LevelText_Expanded, hud.Player_LevelSlider_Expanded, hud.XP_Text_Expanded, hud.XP_Hours_Text_Expanded) = (l.Level, l.LevelBar, l.Xp, l.XpHours);
        (hud.ReceivedChat_Notification_Img_Expanded, hud.ReceivedChat_Notification_Counter_Expanded) = (l.ChatBadge, l.ChatCount);
        (hud.MaxBet_Label, hud.Indicate_ImageExpand) = (l.MaxBetMark, l.FreeSpinMark);
        (hud.spinButtonExtended, hud.ExpandedSpinButton) = (l.SpinButton, l.SpinPicture);
        // The distances are not scaled: an 85-unit header moved by 100 ends 15 units beyond the
        // edge. Each direction points away from the screen's middle, with y up.
        hud.HeaderExpandPanel_Ref = OutOfView(l.Header, "HeaderRef", new Vector2(0, 100));
        hud.BottomExpandPanel_Ref = OutOfView(l.Bottom, "BottomRef", new Vector2(0, -100));
        hud.LeftExpandPanel_Ref = OutOfView(l.Left, "LeftRef", new Vector2(-100, 0));
        hud.RightExpandPanel_Ref = OutOfView(l.Right, "RightRef", new Vector2(100, 0));
    }

    /// <summary>Leaves a marker where the panel shows and moves the panel out of view by <paramref name="away"/>.</summary>
    private static GameObject OutOfView(GameObject panel, string markerName, Vector2 away)
    {
        // The marker must be taken first, since it copies the panel's current position; after the
        // move it would record the shifted place.
        var marker = HudLayout.Marker(panel, markerName);
        panel.Transform.LocalPosition += new Vector3(away, 0f);
        return marker;
    }

    /// <summary>
    /// Expects a button already wired by HudPieces.Wire. Each script gets all three pictures
    /// because a picture change from either one is applied to both layouts' spin buttons.
    /// </summary>
    private static void AddSpinScript(GameObject button, HudPieces p)
    {
        var spin = button.AddComponent<GameOperationUISpinAutoSpinClick_Script>();
        spin.SpinNormal = p.Sprite(p.Art.SpinNormal);
        spin.AutoSpin = p.Sprite(p.Art.AutoSpin);
        spin.FreeSpin = p.Sprite(p.Art.FreeSpin);
    }

    /// <summary>The session totals in the default header, and five hidden coins on a layer above both layouts.</summary>
    private static void AddCoinEffects(GameObject root, HudLayout normal, HudPieces p)
    {
        var coins = root.AddComponent<CoinFlyAnimationHandler>();
        var right = new Vector2(1, 0.5f);
        // Measured leftwards from the right edge, the caption covers 385 to 295 and the amount 295
        // to 145, so the row ends before the layout button, which starts at 102.
        p.Text(normal.Header, "SpentCaption", "SPENT", 20, right, new Vector2(-340, 20), new Vector2(90, 30)).Color = HudPieces.GoldText;
        coins.ChipsSpentText = p.Text(normal.Header, "SpentText", "", 26, right, new Vector2(-220, 20), new Vector2(150, 36));
        p.Text(normal.Header, "EarnedCaption", "WON", 20, right, new Vector2(-340, -20), new Vector2(90, 30)).Color = HudPieces.GoldText;
        coins.ChipsEarnedText = p.Text(normal.Header, "EarnedText", "", 26, right, new Vector2(-220, -20), new Vector2(150, 36));
        // Added to the root after both layouts, so the coins are drawn over them.
        var layer = root.AddUiChild("CoinFly").StretchToParent().GameObject;
        coins.CoinImages = Enumerable.Range(0, CoinCount).Select(i =>
        {
            var coin = p.Image(layer, $"Coin {i}", p.Art.Coin, HudPieces.Center, Vector2.Zero, new Vector2(64, 64));
            // A coin in flight must not catch presses meant for the buttons under it.
            coin.RaycastTarget = false;
            coin.GameObject.SetActive(false);
            return coin;
        }).ToArray();
    }

    /// <summary>Game popup 1: a dimmed screen, the notice text and OK, without the popup fades; returns its text.</summary>
    private static Text AddShortNotice(GamePopUpManager popups, HudPieces p)
    {
        // Parented to the popup manager, so the notice is drawn with the game popups, above the
        // HUD's canvas.
        var panel = popups.GameObject.AddUiChild("ShortNoticePanel").StretchToParent().GameObject;
        // Hidden from the start, while its pieces are still being added, so that it does not cover
        // the room.
        panel.SetActive(false);
        var dim = panel.AddUiChild("BGImage").StretchToParent().GameObject.AddComponent<Image>();
        dim.Sprite = p.Sprite(p.Art.Dim);
        dim.Color = Color.White.WithAlpha(0.5f);
        var body = p.Image(panel, "MainPopUp", p.Art.NoticeFrame, HudPieces.Center, Vector2.Zero, new Vector2(900, 440)).GameObject;
        // The text covers 120 down to -100 around the body's middle and the OK button -105 down to
        // -195, so a taller text box would run into the button.
        var text = p.Text(body, "ToastText", "", 40, HudPieces.Center, new Vector2(0, 10), new Vector2(780, 220));
        // Replaces the overflow that HudPieces.Text sets, so a long notice breaks into lines
        // within 780 units instead of running off the frame.
        text.HorizontalOverflow = HorizontalOverflow.Wrap;
        var ok = p.Image(body, "OkayButton", p.Art.NoticeButton, HudPieces.Center, new Vector2(0, -150), new Vector2(260, 90)).GameObject;
        p.Text(ok, "Label", "OK", 40, HudPieces.Center, Vector2.Zero, new Vector2(240, 80));
        // Wire also reports the press to the reel area, so closing the notice does not count as a
        // touch on the reels.
        p.Wire(ok, p.Hud.FunctionToCloseGenericPopUp);
        // The same constant gives the panel its own index and its slot in the list below; the two
        // must agree for the popup to be found under its number.
        panel.AddComponent<PopUpIndexFinder>().indexInPopUpsList = GameOperationUIManager_Script.ShortNoticePopUp;
        popups.GamePopUpUILists[GameOperationUIManager_Script.ShortNoticePopUp] = panel;
        return text;
    }
}
