/*
 * Builds and fills the map rewards popup. Build lays out three rows and wires the OK button,
 * leaving the amounts blank; each time the panel is enabled, Init_RewardInfoPopulation writes them
 * from the map data in AppSpecficData. Build must therefore have set the texts, and the map data
 * must be loaded, before the panel is shown.
 */
using System.Numerics;
using Casino.Core;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Platform.UI.Widgets;

namespace Casino.WheelOfChance;

/// <summary>Common popup 40: what finishing the oceans, the continents and the whole map pays.</summary>
public sealed class WheelOfChanceInfoPanelScript : PopUpPanel
{
    public const int PopUpIndex = 40;

    public static WheelOfChanceInfoPanelScript? instance;

    public Text RewardInfoText1 = null!;
    public Text RewardInfoAmtText1 = null!;
    public Text RewardInfoText2 = null!;
    public Text RewardInfoAmtText2 = null!;
    public Text RewardInfoText3 = null!;
    public Text RewardInfoAmtText3 = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        base.OnEnable();
        Init_RewardInfoPopulation();
    }

    /// <summary>
    /// The order is tied to the labels set in Build: row 1 oceans, row 2 continents, row 3 the
    /// whole map. Reordering one side alone would put an amount beside the wrong label.
    /// </summary>
    public void Init_RewardInfoPopulation()
    {
        var rewards = AppSpecficData.instance!.mWheelOfChanceGetMaps.reward_details;
        RewardInfoAmtText1.Value = Short(rewards.oceans_reward);
        RewardInfoAmtText2.Value = Short(rewards.continent_reward);
        RewardInfoAmtText3.Value = Short(rewards.all_reward);
    }

    public void Close_Event()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    internal static WheelOfChanceInfoPanelScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<WheelOfChanceInfoPanelScript>(entry, new Vector2(1100, 760));
        builder.Title(panel, "MAP REWARDS");
        var body = panel.MainPopUp.GameObject;
        (panel.RewardInfoText1, panel.RewardInfoAmtText1) = Row(body, 1, "Find all four oceans", 150);
        (panel.RewardInfoText2, panel.RewardInfoAmtText2) = Row(body, 2, "Find all four continent groups", 30);
        (panel.RewardInfoText3, panel.RewardInfoAmtText3) = Row(body, 3, "Complete the whole map", -90);
        builder.BottomButton(panel, "CloseBtn", "OK", panel.Close_Event);
        return panel;
    }

    /// <summary>
    /// Adds a label and an empty amount at the same height. Build passes 150, 30 and -90, a step of
    /// 120, which leaves 40 between rows 80 high.
    /// </summary>
    private static (Text Label, Text Amount) Row(Platform.Objects.GameObject body, int n, string label, float y)
    {
        var text = SceneUi.AddText(body, $"RewardInfoText{n}", label, 38, new Vector2(640, 80), new Vector2(-170, y));
        text.Alignment = Platform.UI.TextAnchor.MiddleLeft;
        var amount = SceneUi.AddText(body, $"RewardInfoAmtText{n}", "", 46, new Vector2(300, 80), new Vector2(330, y));
        amount.Color = WheelArt.Gold;
        return (text, amount);
    }

    /// <summary>
    /// The rewards come as text; null, empty or non-numeric text is shown as 0 instead of throwing.
    /// </summary>
    private static string Short(string value) =>
        MoneyFormat.Short(long.TryParse(value, out var v) ? v : 0, System.Globalization.CultureInfo.CurrentCulture);
}
