/*
 * Drives the shop and the level-up popup inside a running slot room. Each test enters a room
 * through SpinRoad, changes the HUD, slot or stored result directly, then steps the game until the
 * panels settle. Panel state is read from CommonPopUpsManager by index, and the level-up tests
 * must store the reward before opening the popup that displays it.
 */
using System.Globalization;
using Casino.Core.Popups;
using Casino.Net.Realtime.Records;
using Casino.Shop;
using Casino.Slot;
using Casino.Slot.Hud;
using Casino.Slot.Popups;
using Casino.Tests.Net.Realtime.Road;
using Platform.World;

namespace Casino.Tests.Shop;

/// <summary>The shop and the level-up popup in a slot room on the stand-in.</summary>
[Collection(GameCollection.Name)]
public sealed class SlotRoomShopTests
{
    /// <summary>
    /// Whether the reels accept touch is judged by the collider on the column background.
    /// </summary>
    private static bool ReelTouch => SpinRoad.Slot.column_BG_Object!.GetComponent<Collider2D>()!.Enabled;

    private static bool LevelUpOpen => CommonPopUpsManager.instance!.PopUpUILists[LevelUpPanelScript.PopUpIndex]!.ActiveSelf;

    [Fact]
    public async Task The_HUD_shop_button_opens_the_shop_over_the_reels_and_closing_it_gives_the_reels_their_touch_back()
    {
        await using var road = await SpinRoad.EnterRoomAsync(seed: 3);
        SpinRoad.Hud.FunctionToOpenGameShopPanel();
        // Tiles do not appear at once, so the test waits for one that is active in the hierarchy,
        // not merely created.
        road.StepUntil("the combo tiles", () => road.Game.Host.Engine.FindObjectsOfType<IShopPackage>().Any(t => t.GameObject.ActiveInHierarchy));
        Assert.False(ReelTouch);

        ShopSectionManager.instance!.CLoseBtnClick();
        // Closing also takes frames; the touch is checked only once the panel is inactive.
        road.StepUntil("the shop to close", () => !CommonPopUpsManager.instance!.PopUpUILists[ShopAnimation.PopUpIndex]!.ActiveSelf);
        Assert.True(ReelTouch);
        Assert.False(ShopPackageGroupManager.instance!.PackagePageHolder.ActiveSelf);
    }

    [Fact]
    public async Task The_level_up_popup_shows_its_reward_in_any_culture_waits_outside_auto_spin_and_claims_itself_in_it()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes decimals with a comma, so culture-dependent formatting would give "1,5 H"
        // where "1.5 H" is expected. The finally block restores the culture even when an assertion
        // fails.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            await using var road = await SpinRoad.EnterRoomAsync(seed: 3);
            var sync = SpinRoad.Store.mPlayerGameData.result;
            sync.level_up_details = new Level_Up_Details { current_level = "8" };
            sync.level_up_reward_details = new Level_Up_Reward_Details { chips = 250_000, xp = 0, xp_hours = 1.5f, wc_coins = 3 };
            OpenLevelUp();
            road.Game.Host.Step(2);
            var popup = LevelUpPanelScript.instance!;
            // A zero amount beside real ones is still written, as "0XP", and the reward rows stay
            // visible.
            Assert.Equal(("8", "250K", "0XP", "1.5 H", "3", true), (popup.Level_Text.Value, popup.Chip_Amount_Text.Value,
                popup.XP_Amount_Text.Value, popup.XP_Hours_Text.Value, popup.WOC_Text.Value, popup.RewardRows.ActiveSelf));
            Assert.True(OverlayUI_Level_VFX_Show.instance!.LevelUp_VFX.ActiveSelf);

            // Waiting a second past the popup's own limit shows that time alone does not claim the
            // reward outside auto spin.
            road.Game.Host.StepSeconds(popup.time_Limit + 1);
            Assert.True(LevelUpOpen);
            Assert.True(SpinRoad.Hud.isLevelUpPanelOn);

            // Two steps in auto spin are enough for the claim: the HUD flag and the effect are
            // already off when the closing panel is awaited.
            SpinRoad.Slot.spin_Status_Enum = SlotManager.Spin_Status_Enum.autospin;
            road.Game.Host.Step(2);
            SpinRoad.Slot.spin_Status_Enum = SlotManager.Spin_Status_Enum.normal;
            Assert.False(SpinRoad.Hud.isLevelUpPanelOn);
            Assert.False(OverlayUI_Level_VFX_Show.instance.LevelUp_VFX.ActiveSelf);
            road.StepUntil("the popup to close", () => !LevelUpOpen);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public async Task A_level_up_reward_without_amounts_is_left_out_and_the_session_totals_show_plain_digits()
    {
        await using var road = await SpinRoad.EnterRoomAsync(seed: 3);
        var coins = CoinFlyAnimationHandler.instance!;
        // Totals are not shortened the way the popup turns 250,000 into "250K".
        coins.ShowChipsSpentInSession(1_234_567);
        coins.ShowChipsEarnedInSession(2_000_000);
        Assert.Equal(("1234567", "2000000"), (coins.ChipsSpentText.Value, coins.ChipsEarnedText.Value));

        // A reward object with no amounts set hides the rows altogether, yet the popup still opens
        // and can be claimed.
        SpinRoad.Store.mPlayerGameData.result.level_up_reward_details = new Level_Up_Reward_Details();
        OpenLevelUp();
        road.Game.Host.Step(2);
        Assert.False(LevelUpPanelScript.instance!.RewardRows.ActiveSelf);

        LevelUpPanelScript.instance.ClaimBtnClick();
        road.StepUntil("the popup to close", () => !LevelUpOpen);
    }

    private static void OpenLevelUp()
    {
        // The popup is opened directly through the manager, so the HUD flag that a claim clears is
        // raised here by hand.
        SpinRoad.Hud.isLevelUpPanelOn = true;
        CommonPopUpsManager.instance!.OpenCommonPopUp(LevelUpPanelScript.PopUpIndex, true);
    }
}
