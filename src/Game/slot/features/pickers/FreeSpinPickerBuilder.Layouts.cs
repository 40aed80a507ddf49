/*
 * Lays out the two free-spin pickers as trees of images, texts and buttons. Build picks the route:
 * BuildGiftPicker returns an inactive canvas that Build stores on the slot manager, while
 * BuildPlanetPicker returns nothing and puts its panel into the popup manager's list itself. The
 * planet route uses Planet for each cell, PlanetTap for the cell's handler and AwardBox for the
 * result. Positions are offsets from the parent's centre with Y upward, so half the body height
 * marks its top edge.
 */
using System.Numerics;
using Casino.Core.Popups;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Slot.Features.Pickers;

// The two layouts, in the 1920x1080 reference space of the canvases.
internal static partial class FreeSpinPickerBuilder
{
    private static readonly Vector2 GiftBody = new(1800, 1150);
    private static readonly Vector2 PlanetBody = new(1560, 1040);
    private static readonly Vector2 PlanetCell = new(250, 250);
    /// <summary>
    /// Steps from centre to centre, not gaps: with 250-wide cells they leave 80 between columns and
    /// 12 between rows.
    /// </summary>
    private static readonly Vector2 PlanetSpacing = new(330, 262);

    /// <summary>The gift/harvest panel: three choices that all draw the same way.</summary>
    private static GameObject BuildGiftPicker(SlotManager slot, PickerArt art, PickerContent content, string theme)
    {
        var root = slot.Engine.CreateObject(SpecialPopUpName);
        // Switched off before the components are added, so the picker is not active while its
        // fields are still being filled; it is returned in this state.
        root.SetActive(false);
        root.AddComponent<Canvas>().SortOrder = PopUpTable.Load(slot.Engine).gameSortOrder - 1;
        var picker = root.AddComponent<FreeSpinXMasScript>();
        picker.bonus_WinSelectionTiemout = content.xmasWinSelectionTimeout;
        var background = AddImage(root, "BGImage", art.Shared("Sprites/dim"), Vector2.Zero, Vector2.Zero);
        background.RectTransform.StretchToParent();
        // Alpha 0 makes the stretched background invisible as built; the picker receives the image
        // below.
        background.Color = new Platform.Drawing.Color(0.2f, 0.1f, 0.25f, 0f);
        var body = AddImage(root, "MainPopUp", art.Shared("Sprites/popup"), GiftBody, Vector2.Zero);
        (picker.BGImage, picker.MainPopUp) = (background, body.RectTransform);
        // Only the wording depends on this: a theme other than Christmas gets the harvest texts.
        var christmas = theme == GameOperations_Col.ChristmasTheme;
        AddText(body.GameObject, "Title", christmas ? "PICK A GIFT!" : "PICK YOUR HARVEST!", 84, new(1500, 105), new(0, GiftBody.Y / 2 - 60), Cream);
        AddText(body.GameObject, "Hint", christmas ? "Every gift hides free spins. Open one!" : "Every crop hides free spins. Pick one!",
            66, new(1600, 110), new(0, 330), Gold);
        for (var i = 0; i < PickerContent.NumberCount; i++)
        {
            // With three picks, i - 1 gives centres at -540, 0 and 540. At 470 wide they leave
            // gaps of 70 and reach 775 from the centre, inside the body's 900. Another count would
            // need a new offset to stay centred.
            var pick = AddImage(body.GameObject, PickPrefix + i, art.Theme(PickSprite + i), new(470, 470), new((i - 1) * 540, -90));
            pick.PreserveAspect = true;
            // The picks share one handler that takes no index, so the picker is not told which one
            // was tapped.
            AddButton(pick, picker.FreeSpinChoose);
        }
        AddText(body.GameObject, "Foot", "TAP TO CHOOSE", 58, new(1200, 90), new(0, -GiftBody.Y / 2 + 110), Cream);
        return root;
    }

    /// <summary>The planet picker in the slot scene's list of game popups, at index 17.</summary>
    private static void BuildPlanetPicker(PickerArt art, PickerContent content)
    {
        if (GamePopUpManager.instance is not { } popups) return;
        var table = PopUpTable.Load(popups.Engine);
        // Without a popup manager or a table entry for this index, nothing is built and no error
        // is raised.
        if (table.game.FirstOrDefault(e => e.index == Space_FreeSpinSelectionPanel.PopUpIndex) is not { } entry) return;
        var panel = new PopUpBuilder(popups.GameObject, table.art).Panel<Space_FreeSpinSelectionPanel>(entry, PlanetBody);
        if (art.Background() is { } room) panel.BGImage.Sprite = room;
        // The spread makes a new collection, so the panel can change its numbers without touching
        // the loaded content.
        panel.FreeSpin_Number = [.. content.FreeSpin_Number];
        panel.bonus_WinSelectionTiemout = content.spaceWinSelectionTimeout;
        var body = panel.MainPopUp.GameObject;
        AddText(body, "Title", "PICK THE PLANETS!", 60, new(1300, 105), new(0, PlanetBody.Y / 2 - 52), Cream);
        AddText(body, "Hint", "Find the same number on three planets to win it as free spins", 40, new(1400, 70), new(0, PlanetBody.Y / 2 - 150), Gold);
        var grid = body.AddUiChild("Planets").GameObject;
        grid.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -80);
        for (var i = 0; i < PickerRules.PlanetCount; i++)
            panel.planet_Buttons.Add(Planet(grid, art, panel, i));
        // Added to the body after the planets because it has to lie over them.
        panel.AwardPopUp = AwardBox(body, art, panel);
        popups.GamePopUpUILists[Space_FreeSpinSelectionPanel.PopUpIndex] = panel.GameObject;
    }

    /// <summary>
    /// Builds one cell and returns its root, which is what planet_Buttons holds; the Button
    /// component itself sits on the child picture.
    /// </summary>
    private static GameObject Planet(GameObject grid, PickerArt art, Space_FreeSpinSelectionPanel panel, int index)
    {
        // Fills rows from the top left: index 0 lands at (-330, 262), index 5 (column 2, row 1) at
        // (330, 0).
        var at = new Vector2((index % 3 - 1) * PlanetSpacing.X, (1 - index / 3) * PlanetSpacing.Y);
        var cell = grid.AddUiChild(PlanetPrefix + index).GameObject;
        cell.GetComponent<RectTransform>()!.AnchoredPosition = at;
        var planet = cell.AddComponent<SpacePlanetButtonObj>();
        var glow = AddImage(cell, "GlowImage", art.Shared("Sprites/glow"), PlanetCell * 2.1f, Vector2.Zero);
        glow.Color = new Platform.Drawing.Color(1f, 0.8f, 0.2f);
        // At 2.1 times the cell the glow is 525 wide and overlaps neighbours 330 away, so it must
        // not catch their taps.
        glow.RaycastTarget = false;
        var picture = AddImage(cell, "Button", art.Theme(PlanetSprite + index), PlanetCell, Vector2.Zero);
        picture.PreserveAspect = true;
        AddButton(picture, PlanetTap(panel, index));
        planet.PlanetSpin_Text = AddText(cell, "PlanetSpin_Text", "", 120, PlanetCell, Vector2.Zero, Gold);
        planet.GlowImage = glow.GameObject;
        return cell;
    }

    /// <summary>Planet i's button calls the tap operation of planet i + 1, with its index.</summary>
    private static Action PlanetTap(Space_FreeSpinSelectionPanel panel, int index) => index switch
    {
        0 => () => panel.FunctionToGetPlanetNumber1(0),
        1 => () => panel.FunctionToGetPlanetNumber2(1),
        2 => () => panel.FunctionToGetPlanetNumber3(2),
        3 => () => panel.FunctionToGetPlanetNumber4(3),
        4 => () => panel.FunctionToGetPlanetNumber5(4),
        5 => () => panel.FunctionToGetPlanetNumber6(5),
        6 => () => panel.FunctionToGetPlanetNumber7(6),
        7 => () => panel.FunctionToGetPlanetNumber8(7),
        _ => () => panel.FunctionToGetPlanetNumber9(8),
    };

    /// <summary>The award box over the planets: the won number, "FREE SPINS" and OK.</summary>
    private static GameObject AwardBox(GameObject body, PickerArt art, Space_FreeSpinSelectionPanel panel)
    {
        var box = AddImage(body, "AwardPopUp", art.Shared("Sprites/popup"), new(880, 640), new(0, -40));
        AddText(box.GameObject, "Title", "YOU WON!", 60, new(700, 105), new(0, 268), Cream);
        panel.TotalFreeSpinText = AddText(box.GameObject, "TotalFreeSpinText", "", 220, new(700, 240), new(0, 60), Gold);
        AddText(box.GameObject, "Label", "FREE SPINS", 72, new(700, 100), new(0, -100), Cream);
        var ok = AddImage(box.GameObject, "OkayBtn", art.Shared("Sprites/button_green"), new(320, 110), new(0, -228));
        AddButton(ok, panel.OkayButtonClick);
        AddText(ok.GameObject, "Label", "OK", 52, new(320, 110), Vector2.Zero, Cream);
        // Hidden only after its children exist; the panel keeps the references to show it and fill
        // in the number.
        box.GameObject.SetActive(false);
        return box.GameObject;
    }
}
