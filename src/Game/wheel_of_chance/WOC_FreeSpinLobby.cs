/*
 * Builds common popup 52 and fills it with a row for each stored slot whose free-spin count is
 * above zero. When the list is enabled, the base class starts one coroutine per row, and each
 * waits the same 0.25 s before calling BuildRow, so the rows appear together. A row is built
 * hidden, given its slot data and then activated, which starts its own 0.5 s wait before the count
 * and icon are drawn. Tapping PLAY in the lobby scene copies the slot into the shared socket and
 * game data and then opens the bet option popup; in another scene it shows a message.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Realtime;
using Platform.Objects;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.WheelOfChance;

/// <summary>Common popup 52: the lobby's list of Wheel-of-Chance free spins, one row per slot that has any.</summary>
public sealed class WOC_FreeSpinWindowPanelScript : PopUpPanel
{
    public const int PopUpIndex = 52;

    public WOC_FreeSpinPopulatorScript List = null!;

    public void CloseBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    internal static WOC_FreeSpinWindowPanelScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<WOC_FreeSpinWindowPanelScript>(entry, new Vector2(960, 700));
        builder.Title(panel, "MY FREE SPINS");
        var body = panel.MainPopUp.GameObject;
        var content = body.AddUiChild("ScrollContent");
        (content.SizeDelta, content.AnchoredPosition) = (new Vector2(820, 400), new Vector2(0, 20));
        panel.List = body.AddComponent<WOC_FreeSpinPopulatorScript>();
        panel.List.ScrollContent = content;
        builder.BottomButton(panel, "CloseBtn", "CLOSE", panel.CloseBtnClick);
        return panel;
    }
}

/// <summary>The rows of popup 52: the store's slots with free spins, in lobby order, 0.25 s after the list shows.</summary>
public sealed class WOC_FreeSpinPopulatorScript : WOC_FreeSpinList
{
    public const float RowHeight = 110f;

    public static WOC_FreeSpinPopulatorScript? instance;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    /// <summary>
    /// Filters the store afresh on each access, so RowCount and a later BuildRow can see different
    /// lists. An index is a position among the entries with spins left: stored counts of 0, 5 and 3
    /// give two rows, with index 0 on the 5.
    /// </summary>
    private static List<Records.FreespinSlotData_Details> Entries =>
        AppSpecficData.instance?.mFreeSpinStoredData.freespin_details.Where(e => e.total_freespin > 0).ToList() ?? [];

    protected override int RowCount => Entries.Count;

    protected override GameObject? BuildRow(int index)
    {
        // The store may have shrunk during the row delay; an index past the end yields null and
        // the base class then shows nothing for it.
        if (Entries.ElementAtOrDefault(index) is not { } entry) return null;
        var row = WOC_FreeSpin_ObjScript.Build(ScrollContent.GameObject, index, RowHeight);
        (row.id, row.Slot_Name, row.total_FreeSpin) = (entry._id, entry.slot_name, entry.total_freespin);
        return row.GameObject;
    }
}

/// <summary>One slot of popup 52: its icon and count 0.5 s after it shows; a tap opens that slot's tables in the lobby.</summary>
public sealed class WOC_FreeSpin_ObjScript : WOC_FreeSpinRow
{
    public const string InSlotText = "You are already inside a slot game. Try the same after returning to Lobby.";

    public Image SlotImage = null!;
    public GameObject SlotLoaderImage = null!;
    public string id = "";
    public string Slot_Name = "";

    /// <summary>
    /// Runs from the base row's delayed coroutine, so id, name and count must be set before the row
    /// is activated. A missing sprite leaves the placeholder icon from Build in place.
    /// </summary>
    public override void AssignEventSlotDetails()
    {
        base.AssignEventSlotDetails();
        if (Engine.GetService<ResourceLibrary>().LoadSprite("Game_Icons/" + Slot_Name) is { } icon) SlotImage.Sprite = icon;
    }

    public void SlotGameClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        // Choosing a slot overwrites the shared room and theme data, so outside the lobby scene
        // the tap ends with a message before any of it is touched.
        if (Engine.Scenes.ActiveScene.BuildIndex != GameSceneRegistry.Lobby)
        {
            if (CommonPopUpsManager.instance is not { } popUps) return;
            popUps.content_str = InSlotText;
            popUps.OpenCommonPopUp(GenericContentPanelScript.PopUpIndex, true);
            return;
        }
        SlotLoaderImage.SetActive(true);
        SlotLoaderImage.SetActive(false);
        // The chosen slot is passed on through shared state, not as arguments to the popup, so
        // these fields are written before the bet option popup opens.
        if (SocketSpecificData.instance is { } room) room.mslot_detail = new Casino.Lobby.Records.slot_detail { _id = id, slot_name = Slot_Name };
        Engine.Log.Info("Slot Name: " + Slot_Name);
        if (GameSpecificData.instance is { } game)
        {
            game.theme_Name = Slot_Name;
            game.mGetSlotPlayType_Enum = GameSpecificData.GetSlotPlayType_Enum.normalPlay;
        }
        CommonPopUpsManager.instance?.OpenCommonPopUp(Casino.Slot.Popups.GameBetOptionPanelScript.PopUpIndex, true);
    }

    internal static WOC_FreeSpin_ObjScript Build(GameObject parent, int index, float height)
    {
        var plate = SceneUi.AddImage(parent, $"Slot{index}", "Sprites/input_field", new Vector2(800, height - 14));
        // Rows are stacked downwards from y 145, one row height apart: with a height of 110, rows
        // 0, 1 and 2 sit at 145, 35 and -75.
        plate.RectTransform.AnchoredPosition = new Vector2(0, 145 - index * height);
        // Hidden before the row component is added, so that the fill delay starts when the list
        // activates the finished row and not while its fields are still empty.
        plate.GameObject.SetActive(false);
        var row = plate.GameObject.AddComponent<WOC_FreeSpin_ObjScript>();
        row.SlotImage = SceneUi.AddImage(plate.GameObject, "SlotImage", "Sprites/icon_games", new Vector2(84, 84));
        row.SlotImage.RectTransform.AnchoredPosition = new Vector2(-340, 0);
        row.SlotLoaderImage = SceneUi.AddImage(plate.GameObject, "SlotLoaderImage", "Sprites/spinner", new Vector2(60, 60)).GameObject;
        row.SlotLoaderImage.SetActive(false);
        SceneUi.AddText(plate.GameObject, "Label", "FREE SPINS", 34, new Vector2(260, 70), new Vector2(-140, 0)).Color = WheelArt.Cream;
        row.TotalFreeSpins = SceneUi.AddText(plate.GameObject, "TotalFreeSpins", "", 46, new Vector2(160, 70), new Vector2(60, 0));
        row.TotalFreeSpins.Color = WheelArt.Gold;
        var play = SceneUi.AddButton(plate.GameObject, "PlayBtn", "PLAY", "Sprites/button_green", new Vector2(290, 0));
        ((RectTransform)play.GameObject.Transform).SizeDelta = new Vector2(180, 74);
        play.OnClick.AddListener(row.SlotGameClick);
        return row;
    }
}
