/*
 * Delivers the two free-spin events through the capturing server and checks the room's credits,
 * the HUD and the popups. The tests first put old or opposite values in place, so a pass shows
 * that the event changed them. The room tests use the stage's slot room; the paid chips are tested
 * in the lobby.
 */
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.WheelOfChance.Records;
using static Casino.Tests.Net.Realtime.Handlers.HandlerStage;

namespace Casino.Tests.Net.Realtime.Handlers;

/// <summary>"free_spin_taken" and "free_spin_chips_added": the Wheel-of-Chance credits of the room and the chips paid for unplayed free spins.</summary>
[Collection(GameCollection.Name)]
public sealed class FreeSpinCreditTests
{
    [Fact]
    public async Task The_credits_left_replace_the_room_s_and_their_sum_replaces_the_total()
    {
        await using var stage = await StartAsync();
        // The old credit of 9 tells replacing from adding: the new total must be 7, where adding
        // would give 16.
        Room.freespinDetails = [new FreeSpinDetailsDataSocket { _id = "old", free_spin = 9 }];
        stage.Hud.TotalWOC_FreeSpin = 9;

        // One count comes as a number and one as a text, and both must be read: 4 + 3 = 7.
        await stage.DeliverAsync("free_spin_taken",
            "{\"result\":{\"freespinDetails\":[{\"_id\":\"c-1\",\"free_spin\":4},{\"_id\":\"c-2\",\"free_spin\":\"3\"}]}}");

        Assert.Equal(["c-1:4", "c-2:3"], Room.freespinDetails.Select(c => $"{c._id}:{c.free_spin}"));
        Assert.Equal((7, true), (stage.Hud.TotalWOC_FreeSpin, stage.Hud.is_WOC_FreeSpinPanelOn));
        Assert.Equal((true, true), (stage.Hud.Indicate_Image.ActiveSelf, stage.Hud.Indicate_ImageExpand.ActiveSelf));
        Assert.True(stage.GamePopUp(10).ActiveSelf);
    }

    [Fact]
    public async Task Credits_whose_offer_has_no_panel_yet_leave_the_manual_spins_free()
    {
        await using var stage = await StartAsync();
        // With popup slot 10 empty nothing can open, so the panel flag must stay false, although
        // the total of 4 and the mark are still set.
        Casino.Core.Popups.GamePopUpManager.instance!.GamePopUpUILists[10] = null;

        await stage.DeliverAsync("free_spin_taken", "{\"result\":{\"freespinDetails\":[{\"_id\":\"c-1\",\"free_spin\":4}]}}");

        Assert.Equal((4, false), (stage.Hud.TotalWOC_FreeSpin, stage.Hud.is_WOC_FreeSpinPanelOn));
        Assert.True(stage.Hud.Indicate_Image.ActiveSelf);
    }

    [Fact]
    public async Task No_credit_left_empties_the_room_s_credits_and_hides_the_marks_without_a_popup()
    {
        await using var stage = await StartAsync();
        Room.freespinDetails = [new FreeSpinDetailsDataSocket { _id = "old", free_spin = 1 }];
        // Both marks are switched on first, so finding them off proves that the empty list hid
        // them.
        stage.Hud.Indicate_Image.SetActive(true);
        stage.Hud.Indicate_ImageExpand.SetActive(true);

        await stage.DeliverAsync("free_spin_taken", "{\"result\":{\"freespinDetails\":[]}}");

        Assert.Empty(Room.freespinDetails);
        Assert.Equal((false, false), (stage.Hud.Indicate_Image.ActiveSelf, stage.Hud.Indicate_ImageExpand.ActiveSelf));
        Assert.Equal((false, false), (stage.GamePopUp(10).ActiveSelf, stage.Hud.is_WOC_FreeSpinPanelOn));
    }

    [Fact]
    public async Task Chips_paid_for_unplayed_free_spins_become_the_lobby_chips_and_popup_39_says_so()
    {
        await using var stage = await StartAsync(GameSceneRegistry.Lobby);
        // Shown beforehand, so that the event has a loading panel to hide.
        Scenes.LobbyLoadingPanel.SetActive(true);

        await stage.DeliverAsync("free_spin_chips_added", "{\"result\":{\"own_details\":{\"available_chips\":\"77000\"}}}");

        // The chips arrive as the text "77000" and must end up as a number.
        Assert.Equal(77000, AppSpecficData.instance!.lobbySlotGameDetailsData.data.user_details.available_chips);
        Assert.False(Scenes.LobbyLoadingPanel.ActiveSelf);
        Assert.True(stage.CommonPopUp(39).ActiveSelf);
    }
}
