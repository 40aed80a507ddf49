/*
 * Lays out popup 33 and hands its widgets to the fields that OnEnable and the button handlers use.
 * Build makes the chip line, then calls Column and PlayButton for column indexes -1, 0 and 1, so
 * each PLAY button lands under its own table. The texts start empty and the icons disabled,
 * because OnEnable fills them from live data each time the popup opens. OnEnable writes to those
 * fields without null checks, so Build must have assigned them before the panel is first enabled.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Slot.Popups;

public sealed partial class GameBetOptionPanelScript
{
    private const string TitleText = "CHOOSE YOUR TABLE";
    /// <summary>
    /// Distance between column centres, shared by Column and PlayButton: the centres sit at -470, 0
    /// and 470. Table names are 420 wide, so a smaller value than that makes neighbours overlap.
    /// </summary>
    private const float ColumnSpacing = 470f;

    /// <summary>
    /// The layout: the chips under the title, then one column per table (icon, name, min and max
    /// bet, PLAY) and a close button in the title band.
    /// </summary>
    internal static GameBetOptionPanelScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<GameBetOptionPanelScript>(entry, new Vector2(1500, 860));
        builder.Title(panel, TitleText);
        var body = panel.MainPopUp.GameObject;
        SceneUi.AddText(body, "ChipsLabel", "YOUR CHIPS", 34, new Vector2(300, 60), new Vector2(-160, 290));
        panel.ChipAmount_Text = SceneUi.AddText(body, nameof(ChipAmount_Text), "", 44, new Vector2(300, 60), new Vector2(160, 290));

        (panel.LowRollerGameIcon, panel.MinBetAmountLowRoller_Text, panel.MaxBetAmountLowRoller_Text) = Column(body, -1,
            GameSpecificData.LowRollText, nameof(LowRollerGameIcon), nameof(MinBetAmountLowRoller_Text), nameof(MaxBetAmountLowRoller_Text));
        (panel.MediumRollerGameIcon, panel.MinBetAmountMediumRoller_Text, panel.MaxBetAmountMediumRoller_Text) = Column(body, 0,
            GameSpecificData.MediumRollText, nameof(MediumRollerGameIcon), nameof(MinBetAmountMediumRoller_Text), nameof(MaxBetAmountMediumRoller_Text));
        (panel.HighLowRollerGameIcon, panel.MinBetAmountHighRoller_Text, panel.MaxBetAmountHighRoller_Text) = Column(body, 1,
            GameSpecificData.HighRollText, nameof(HighLowRollerGameIcon), nameof(MinBetAmountHighRoller_Text), nameof(MaxBetAmountHighRoller_Text));

        // The index must match the one given to Column for the same table, or PLAY enters a
        // different table from the one shown above it.
        panel.LowRoller_Btn = PlayButton(builder, panel, nameof(LowRoller_Btn), -1, panel.ChosenLowRollerBtnClick);
        panel.MidRoller_Btn = PlayButton(builder, panel, nameof(MidRoller_Btn), 0, panel.ChosenMediumRollerBtnClick);
        panel.HighRoller_Btn = PlayButton(builder, panel, nameof(HighRoller_Btn), 1, panel.ChosenHighRollerBtnClick);
        CloseButton(builder, panel);
        return panel;
    }

    /// <summary>One table's column at <paramref name="column"/> (-1 left, 0 middle, 1 right): its icon, name, and min and max bet.</summary>
    private static (Image Icon, Text Min, Text Max) Column(GameObject body, int column, string tableName, string iconName, string minName, string maxName)
    {
        var x = column * ColumnSpacing;
        var icon = body.AddUiChild(iconName);
        icon.SizeDelta = new Vector2(220, 220);
        icon.AnchoredPosition = new Vector2(x, 120);
        var image = icon.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // Stays off until ShowGameIcon has looked up the theme's picture, and remains off if there
        // is none.
        image.Enabled = false;
        SceneUi.AddText(body, iconName + "Name", tableName, 40, new Vector2(420, 60), new Vector2(x, -20));
        // The tuple order (icon, min, max) is what Build deconstructs into the fields; swapping
        // the two rows would show the ranges reversed.
        return (image, BetRow(body, "MIN BET", minName, x, -80), BetRow(body, "MAX BET", maxName, x, -130));
    }

    private static Text BetRow(GameObject body, string label, string name, float x, float y)
    {
        SceneUi.AddText(body, name + "Label", label, 30, new Vector2(200, 50), new Vector2(x - 95, y));
        return SceneUi.AddText(body, name, "", 36, new Vector2(200, 50), new Vector2(x + 95, y));
    }

    private static Button PlayButton(PopUpBuilder builder, PopUpPanel panel, string name, int column, Action onClick)
    {
        var button = builder.BottomButton(panel, name, "PLAY", onClick);
        // Overrides the position the builder gave, as three buttons share the bottom band.
        button.RectTransform.AnchoredPosition = new Vector2(column * ColumnSpacing, 60);
        return button;
    }

    private static void CloseButton(PopUpBuilder builder, GameBetOptionPanelScript panel)
    {
        var rect = builder.BottomButton(panel, "CloseBtn", "X", panel.CloseBtnClick).RectTransform;
        // Anchors and pivot all move to the top right corner, so the offset below is an inset: 24
        // from the right edge and 12 from the top.
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        rect.Pivot = Vector2.One;
        rect.SizeDelta = new Vector2(100, 80);
        rect.AnchoredPosition = new Vector2(-24, -12);
    }
}
