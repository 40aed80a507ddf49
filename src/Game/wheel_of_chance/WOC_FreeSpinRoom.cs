/*
 * Builds two game popups about free spins in the slot room: popup 10 lists the room's credits, and
 * popup 13 shows the room slot's own count. Rows of popup 10 come from the joined room's data
 * through the shared list base class, which builds them hidden and activates them after the row
 * delay. Both USE on a row and USE ALL pass through the same Refused check before they ask
 * GameOperations_Col to start a series. Popup 13 decides what to show each time it is enabled,
 * from the count in the joined room's data.
 */
using System.Globalization;
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Net.Realtime;
using Casino.Slot;
using Casino.Slot.Features;
using Casino.Slot.Hud;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.WheelOfChance;

/// <summary>
/// Game popup 10: this slot's Wheel-of-Chance credits, one row each with its use button, Use all
/// and Skip. Using is refused while the reels turn or auto spin is on; otherwise the credit (or
/// all of them) starts a series at the fixed bet.
/// </summary>
public sealed class WOC_FreeSpinGameWindowPanelScript : PopUpPanel
{
    public const int PopUpIndex = 10;
    public const string UseRefusedText = "Please stop the current spin. If you are on auto-spin, please stop the auto-spin and try again later.";
    public const string UseAllRefusedText = "Please stop the current spin. If you are on auto-spin, please stop the auto-spin and try again.";

    public WOC_FreeSpinPopulatorGameScript List = null!;

    /// <summary>
    /// Sends the HUD's total with an empty credit id and the mode "all", whereas a single row sends
    /// its own count and id with "single". Without a HUD the total is 0.
    /// </summary>
    public void FreeSpinUseAll_Btn()
    {
        if (Refused(UseAllRefusedText)) return;
        GameOperations_Col.instance?.StartFreepinFrom_WOC_Popup(GameOperationUIManager_Script.instance?.TotalWOC_FreeSpin ?? 0, "", "all");
    }

    /// <summary>
    /// Closes the popup and also clears the HUD's panel flag, which otherwise would still say that
    /// this panel is on.
    /// </summary>
    public void Skip_Btn()
    {
        CommonPopUpsManager.PlayButtonTap();
        GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(true, false, PopUpIndex);
        if (GameOperationUIManager_Script.instance is { } hud) hud.is_WOC_FreeSpinPanelOn = false;
    }

    /// <summary>While the reels turn or auto spin is on, game popup 14 shows <paramref name="text"/> and nothing starts.</summary>
    internal static bool Refused(string text)
    {
        // A start is allowed when the reels are still and the spin status is normal, or when there
        // is no slot manager at all. Still reels with another status are refused too, which covers
        // the moment between two automatic spins.
        if (SlotManager.instance is not { } slot || (!slot.isSpinning && slot.spin_Status_Enum == SlotManager.Spin_Status_Enum.normal)) return false;
        if (GamePopUpManager.instance is { } popUps)
        {
            // The message travels through the manager's content_str and not as an argument, so it
            // is assigned before the popup is opened.
            popUps.content_str = text;
            popUps.OpenGamePopUp(GenericContentGamePanelScript.PopUpIndex, true);
        }
        // Callers stop on true even when no popup manager exists to show the message.
        return true;
    }

    internal static WOC_FreeSpinGameWindowPanelScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<WOC_FreeSpinGameWindowPanelScript>(entry, new Vector2(900, 640));
        builder.Title(panel, "WHEEL FREE SPINS");
        var body = panel.MainPopUp.GameObject;
        var content = body.AddUiChild("ScrollContent");
        (content.SizeDelta, content.AnchoredPosition) = (new Vector2(760, 330), new Vector2(0, 30));
        panel.List = body.AddComponent<WOC_FreeSpinPopulatorGameScript>();
        panel.List.ScrollContent = content;
        var useAll = SceneUi.AddButton(body, "UseAllBtn", "USE ALL", "Sprites/button_green", new Vector2(-180, -235));
        useAll.OnClick.AddListener(panel.FreeSpinUseAll_Btn);
        var skip = SceneUi.AddButton(body, "SkipBtn", "SKIP", "Sprites/button_red", new Vector2(180, -235));
        skip.OnClick.AddListener(panel.Skip_Btn);
        return panel;
    }
}

/// <summary>The room's credit list of game popup 10: a row per credit, 0.25 s apart after the list shows.</summary>
public sealed class WOC_FreeSpinPopulatorGameScript : WOC_FreeSpinList
{
    public const float RowHeight = 96f;

    public static WOC_FreeSpinPopulatorGameScript? instance;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    /// <summary>
    /// Read from the joined room on each access, so the rows follow the current data; with no
    /// socket data the list is empty and no row is started.
    /// </summary>
    private static List<Records.FreeSpinDetailsDataSocket> Credits => SocketSpecificData.instance?.mUserJoinedRoomData.result.freespinDetails ?? [];

    protected override int RowCount => Credits.Count;

    protected override GameObject? BuildRow(int index)
    {
        // Credits may have been used up or replaced during the row delay, in which case this index
        // has no entry and no row is built.
        if (Credits.ElementAtOrDefault(index) is not { } credit) return null;
        var row = WOC_FreeSpin_GameObjScript.Build(ScrollContent.GameObject, index, RowHeight);
        (row.free_spin_ID, row.total_FreeSpin) = (credit._id, credit.free_spin);
        return row.GameObject;
    }
}

/// <summary>One credit in game popup 10: its count 0.5 s after it shows, and its use button.</summary>
public sealed class WOC_FreeSpin_GameObjScript : WOC_FreeSpinRow
{
    public string free_spin_ID = "";

    public void UseClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        // Checked at the tap and not when the row is built, because the reels may have started
        // turning while the list was open.
        if (WOC_FreeSpinGameWindowPanelScript.Refused(WOC_FreeSpinGameWindowPanelScript.UseRefusedText)) return;
        GameOperations_Col.instance?.StartFreepinFrom_WOC_Popup(total_FreeSpin, free_spin_ID, "single");
    }

    internal static WOC_FreeSpin_GameObjScript Build(GameObject parent, int index, float height)
    {
        var plate = SceneUi.AddImage(parent, $"Credit{index}", "Sprites/input_field", new Vector2(740, height - 12));
        // Rows go down from y 120 in steps of the row height: at 96, rows 0, 1 and 2 sit at 120,
        // 24 and -72.
        plate.RectTransform.AnchoredPosition = new Vector2(0, 120 - index * height);
        // Keeps the row inactive until BuildRow has set its id and count; activating it is what
        // starts the delayed fill.
        plate.GameObject.SetActive(false);
        var row = plate.GameObject.AddComponent<WOC_FreeSpin_GameObjScript>();
        SceneUi.AddImage(plate.GameObject, "Icon", "Sprites/icon_wheel", new Vector2(64, 64)).RectTransform.AnchoredPosition = new Vector2(-320, 0);
        SceneUi.AddText(plate.GameObject, "Label", "FREE SPINS", 34, new Vector2(260, 70), new Vector2(-150, 0)).Color = WheelArt.Cream;
        row.TotalFreeSpins = SceneUi.AddText(plate.GameObject, "TotalFreeSpins", "", 44, new Vector2(160, 70), new Vector2(40, 0));
        row.TotalFreeSpins.Color = WheelArt.Gold;
        var use = SceneUi.AddButton(plate.GameObject, "UseBtn", "USE", "Sprites/button_gold", new Vector2(260, 0));
        ((RectTransform)use.GameObject.Transform).SizeDelta = new Vector2(180, 70);
        use.OnClick.AddListener(row.UseClick);
        return row;
    }
}

/// <summary>Game popup 13: the HUD's free-spin button with no credit in the room; it shows the room slot's free spins, if any.</summary>
public sealed class WOC_FreeSpin_ButtonHandler : PopUpPanel
{
    public const int PopUpIndex = 13;

    public Text NoFreeSpinText = null!;
    public Text FreeSpinContentText1 = null!;
    public Text FreeSpinContentText2 = null!;
    public Text noFreeSpin_WOC_Text = null!;

    /// <summary>
    /// The message and the three count texts exclude each other: a count of 5 shows "You have", "5"
    /// and the closing line, while 0, a negative count or missing socket data shows the message
    /// alone. The four texts are used without a null check, so Build must have assigned them before
    /// the panel is enabled.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        var spins = SocketSpecificData.instance?.mUserJoinedRoomData.result.slot_details.free_spin ?? 0;
        NoFreeSpinText.GameObject.SetActive(spins <= 0);
        foreach (var text in new[] { FreeSpinContentText1, FreeSpinContentText2, noFreeSpin_WOC_Text }) text.GameObject.SetActive(spins > 0);
        noFreeSpin_WOC_Text.Value = spins.ToString(CultureInfo.InvariantCulture);
    }

    public void Close_Btn()
    {
        CommonPopUpsManager.PlayButtonTap();
        GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(true, false, PopUpIndex);
    }

    /// <summary>
    /// Creates all four texts at overlapping places and leaves their visibility to OnEnable; the
    /// number starts empty because it is written there as well.
    /// </summary>
    internal static WOC_FreeSpin_ButtonHandler Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<WOC_FreeSpin_ButtonHandler>(entry, new Vector2(860, 560));
        builder.Title(panel, "WHEEL FREE SPINS");
        var body = panel.MainPopUp.GameObject;
        panel.NoFreeSpinText = SceneUi.AddText(body, nameof(NoFreeSpinText), "No free spins here yet.\nWin them on the Wheel of Chance in the lobby!", 36, new Vector2(760, 200), new Vector2(0, 20));
        panel.FreeSpinContentText1 = SceneUi.AddText(body, nameof(FreeSpinContentText1), "You have", 38, new Vector2(700, 60), new Vector2(0, 100));
        panel.noFreeSpin_WOC_Text = SceneUi.AddText(body, nameof(noFreeSpin_WOC_Text), "", 80, new Vector2(700, 100), new Vector2(0, 20));
        panel.noFreeSpin_WOC_Text.Color = WheelArt.Gold;
        panel.FreeSpinContentText2 = SceneUi.AddText(body, nameof(FreeSpinContentText2), "free spins on this slot", 38, new Vector2(700, 60), new Vector2(0, -60));
        builder.BottomButton(panel, "CloseBtn", "OK", panel.Close_Btn);
        return panel;
    }
}
