/*
 * Takes the level-up popup from opening to close and checks its texts, its claim button and the
 * close through its static instance. LevelUp stores an answer in the shared sync data, sets the
 * HUD's spin block and opens the popup. Each test then leaves the popup one way and waits with
 * StepUntil, at a limit of 48, until the panel is hidden.
 */
using Casino.Core.Popups;
using Casino.Net.Realtime;
using Casino.Slot.Hud;
using Casino.Slot.Popups;

namespace Casino.Tests.Slot.Popups;

[Collection(GameCollection.Name)]
public sealed class LevelUpPanelScriptTests
{
    private const string Panel = GameHost.CommonList + "/LevelUpPanelScript";
    private const string Body = Panel + "/MainPopUp/";

    /// <summary>What the game-sync handler does on a level-up: the answer stored, the spin block set, popup 26 opened.</summary>
    private static void LevelUp(GameHost room)
    {
        var sync = SocketSpecificData.instance!.mPlayerGameData.result;
        sync.level_up = "true";
        sync.level_up_details.current_level = "12";
        (sync.level_up_reward_details.chips, sync.level_up_reward_details.xp) = (250_000, 500);
        (sync.level_up_reward_details.xp_hours, sync.level_up_reward_details.wc_coins) = (1.5f, 3);
        // Set by hand, as otherwise the later checks that the flag is false would pass without the
        // popup doing anything.
        room.Hud.isLevelUpPanelOn = true;
        room.OpenCommon(LevelUpPanelScript.PopUpIndex);
    }

    [Fact]
    public void It_shows_the_new_level_and_its_reward_and_claim_lifts_the_spin_block_and_closes_it()
    {
        using var room = GameHost.WithSlotPopUps();
        LevelUp(room);

        // The values stored by LevelUp come out in short forms: 250_000 chips as "250K", 500 as
        // "500XP", 1.5f hours as "1.5 H".
        Assert.Equal(["12", "250K", "500XP", "1.5 H", "3"],
            new[] { "Level_Text", "RewardRows/Chip_Amount_Text", "RewardRows/XP_Amount_Text", "RewardRows/XP_Hours_Text", "RewardRows/WOC_Text" }
                .Select(t => room.Host.ReadText(Body + t)));

        room.Host.Click(Body + "ClaimBtn");

        Assert.False(room.Hud.isLevelUpPanelOn);
        room.Host.StepUntil("the level-up popup to close", () => !room.Host.IsShown(Panel), 48);
    }

    [Fact]
    public void A_celebration_closes_it_through_its_instance_and_lifts_the_spin_block()
    {
        using var room = GameHost.WithSlotPopUps();
        LevelUp(room);

        LevelUpPanelScript.instance!.LevelUpOff_Event();

        Assert.True(room.Host.Logs.Contains("LevelUpOff_Event called0"));
        room.Host.StepUntil("the level-up popup to close", () => !room.Host.IsShown(Panel), 48);
        Assert.False(room.Hud.isLevelUpPanelOn);
    }

    [Fact]
    public void Claim_outside_the_slot_room_only_closes_it()
    {
        using var room = GameHost.WithSlotPopUps();
        LevelUp(room);
        // With the HUD's instance gone there is no spin block to lift through it, and the claim
        // must still close the popup.
        GameOperationUIManager_Script.instance = null;

        room.Host.Click(Body + "ClaimBtn");

        room.Host.StepUntil("the level-up popup to close", () => !room.Host.IsShown(Panel), 48);
    }
}
