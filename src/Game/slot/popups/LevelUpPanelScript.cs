using System.Globalization;
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Net.Realtime;
using Casino.Net.Realtime.Records;
using Casino.Slot.Hud;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Slot.Popups;

/// <summary>
/// Common popup 26, level up: opened as an overlay by the game-sync answer that reports a new
/// level, which the server has already credited. It plays the purchase sound, shows the level-up
/// effect, the new level and its reward from that answer (a reward without any amount is left
/// out); during auto spin it claims itself <see cref="time_Limit"/> seconds after opening. Claim,
/// and <see cref="LevelUpOff_Event"/> for a celebration, lift the HUD's spin block, stop the
/// effect and close it.
/// </summary>
public sealed class LevelUpPanelScript : PopUpPanel
{
    public const int PopUpIndex = 26;

    private const string TitleText = "LEVEL UP!";

    /// <summary>The popup most recently enabled.</summary>
    public static LevelUpPanelScript? instance;

    public Text Level_Text = null!;
    public Text Chip_Amount_Text = null!;
    public Text XP_Amount_Text = null!;
    public Text XP_Hours_Text = null!;
    public Text WOC_Text = null!;

    /// <summary>The reward's rows, hidden when the payload brings no reward.</summary>
    public GameObject RewardRows = null!;

    /// <summary>Seconds after which the popup claims itself during auto spin.</summary>
    public float time_Limit = 10f;

    public float cur_time;

    protected override void OnEnable()
    {
        base.OnEnable();
        RegisterInstance(() => instance, v => instance = v);
        cur_time = 0;
        CommonPopUpsManager.PlayPurchaseSuccess();
        OverlayUI_Level_VFX_Show.instance?.FunctionToEnableParticular_VFX();
        ShowReward();
    }

    protected override void Update()
    {
        if (cur_time <= time_Limit)
        {
            cur_time += Engine.Time.DeltaTime;
            return;
        }
        if (SlotManager.instance?.spin_Status_Enum != SlotManager.Spin_Status_Enum.autospin) return;
        cur_time = 0;
        ClaimBtnClick();
    }

    public void ClaimBtnClick() => Close("claim button called0");

    public void LevelUpOff_Event() => Close("LevelUpOff_Event called0");

    private void Close(string logLine)
    {
        CommonPopUpsManager.PlayButtonTap();
        Engine.Log.Info(logLine);
        if (GameOperationUIManager_Script.instance is not null) GameOperationUIManager_Script.instance!.FunctionToEnableSpinAfterLevelUp();
        OverlayUI_Level_VFX_Show.instance?.FunctionToStopVFX();
        CommonPopUpsManager.instance!.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    private void ShowReward()
    {
        var sync = SocketSpecificData.instance is not null ? SocketSpecificData.instance!.mPlayerGameData.result : null;
        var level = sync?.level_up_details ?? new Level_Up_Details();
        var reward = sync?.level_up_reward_details ?? new Level_Up_Reward_Details();
        Level_Text.Value = level.current_level;
        RewardRows.SetActive(reward is not { chips: 0, xp: 0, xp_hours: 0, wc_coins: 0 });
        Chip_Amount_Text.Value = LoadScene.instance!.FormatPriceValue(reward.chips);
        XP_Amount_Text.Value = reward.xp.ToString(CultureInfo.InvariantCulture) + "XP";
        XP_Hours_Text.Value = reward.xp_hours.ToString("G7", CultureInfo.InvariantCulture) + " H";
        WOC_Text.Value = reward.wc_coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The layout: title, the level, the four rewards with their labels, and Claim.</summary>
    internal static LevelUpPanelScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<LevelUpPanelScript>(entry, new Vector2(1000, 700));
        builder.Title(panel, TitleText);
        var body = panel.MainPopUp.GameObject;
        SceneUi.AddText(body, "LevelLabel", "YOU REACHED LEVEL", 34, new Vector2(800, 50), new Vector2(0, 200));
        panel.Level_Text = SceneUi.AddText(body, nameof(Level_Text), "", 64, new Vector2(800, 80), new Vector2(0, 135));
        var rows = body.AddUiChild(nameof(RewardRows)).StretchToParent().GameObject;
        panel.RewardRows = rows;
        panel.Chip_Amount_Text = RewardRow(rows, "CHIPS", nameof(Chip_Amount_Text), 50);
        panel.XP_Amount_Text = RewardRow(rows, "XP BOOST", nameof(XP_Amount_Text), -5);
        panel.XP_Hours_Text = RewardRow(rows, "BOOST TIME", nameof(XP_Hours_Text), -60);
        panel.WOC_Text = RewardRow(rows, "WC COINS", nameof(WOC_Text), -115);
        builder.BottomButton(panel, "ClaimBtn", "CLAIM", panel.ClaimBtnClick);
        return panel;
    }

    private static Text RewardRow(GameObject body, string label, string name, float y)
    {
        SceneUi.AddText(body, name + "Label", label, 34, new Vector2(360, 50), new Vector2(-190, y));
        return SceneUi.AddText(body, name, "", 40, new Vector2(360, 50), new Vector2(190, y));
    }
}
