using System.Globalization;
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Net.Realtime;
using Casino.Net.Realtime.Records;
using Casino.Slot.Hud;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Slot.Popups;

/// <summary>
/// Common popup 26, level up: opened as an overlay by the game-sync answer that reports a new
/// level, which the server has already credited. It shows the new level and its reward from that
/// answer; Claim lifts the HUD's spin block and closes it, <see cref="LevelUpOff_Event"/> closes it
/// for a celebration and leaves the block to the claim.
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

    protected override void OnEnable()
    {
        base.OnEnable();
        RegisterInstance(() => instance, v => instance = v);
        ShowReward();
    }

    public void ClaimBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (GameOperationUIManager_Script.instance.Exists()) GameOperationUIManager_Script.instance!.FunctionToEnableSpinAfterLevelUp();
        Close();
    }

    public void LevelUpOff_Event()
    {
        CommonPopUpsManager.PlayButtonTap();
        Engine.Log.Info("LevelUpOff_Event called0");
        Close();
    }

    private static void Close() => CommonPopUpsManager.instance!.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);

    private void ShowReward()
    {
        var sync = SocketSpecificData.instance.Exists() ? SocketSpecificData.instance!.mPlayerGameData.result : null;
        var level = sync?.level_up_details ?? new Level_Up_Details();
        var reward = sync?.level_up_reward_details ?? new Level_Up_Reward_Details();
        Level_Text.Value = level.current_level;
        Chip_Amount_Text.Value = LoadScene.instance!.FormatPriceValue(reward.chips);
        XP_Amount_Text.Value = reward.xp.ToString(CultureInfo.CurrentCulture) + "XP";
        XP_Hours_Text.Value = reward.xp_hours.ToString("G7", CultureInfo.CurrentCulture) + " H";
        WOC_Text.Value = reward.wc_coins.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>The layout: title, the level, the four rewards with their labels, and Claim.</summary>
    internal static LevelUpPanelScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<LevelUpPanelScript>(entry, new Vector2(1000, 700));
        builder.Title(panel, TitleText);
        var body = panel.MainPopUp.GameObject;
        SceneUi.AddText(body, "LevelLabel", "YOU REACHED LEVEL", 34, new Vector2(800, 50), new Vector2(0, 200));
        panel.Level_Text = SceneUi.AddText(body, nameof(Level_Text), "", 64, new Vector2(800, 80), new Vector2(0, 135));
        panel.Chip_Amount_Text = RewardRow(body, "CHIPS", nameof(Chip_Amount_Text), 50);
        panel.XP_Amount_Text = RewardRow(body, "XP BOOST", nameof(XP_Amount_Text), -5);
        panel.XP_Hours_Text = RewardRow(body, "BOOST TIME", nameof(XP_Hours_Text), -60);
        panel.WOC_Text = RewardRow(body, "WC COINS", nameof(WOC_Text), -115);
        builder.BottomButton(panel, "ClaimBtn", "CLAIM", panel.ClaimBtnClick);
        return panel;
    }

    private static Text RewardRow(GameObject body, string label, string name, float y)
    {
        SceneUi.AddText(body, name + "Label", label, 34, new Vector2(360, 50), new Vector2(-190, y));
        return SceneUi.AddText(body, name, "", 40, new Vector2(360, 50), new Vector2(190, y));
    }
}
