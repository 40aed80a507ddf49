/*
 * Drives a free-spin series to a chosen moment, disturbs it there, and then proves from the server
 * traffic that nothing was added or lost. AwardedAsync brings a room to the award popup,
 * PlayUntilAsync moves it on to the moment, and Mark with SentSince isolates what the disturbance
 * itself sent. PlaysOutAsync then finishes the series and counts its bookings. The helpers read
 * the static instances of the running game, so they only work once a room has been entered.
 */
using Casino.Slot;
using Casino.Slot.Features;
using Casino.Slot.Presentation;
using Casino.Tests.Net.Realtime;
using static Casino.Tests.GameHost;

namespace Casino.Tests.Slot.Features;

/// <summary>
/// What may not disturb a running series: a panel closing that did not pause it, a second
/// Wheel-of-Chance credit, taps on the reels between its spins and while it ends. The series still
/// plays its spins exactly once each.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class FreeSpinMendTests
{
    private const string Theme = "VELMORA ATHELETE";
    private const int Award = 7;
    private const long Chips = 50_000_000;

    private static GameOperations_Col Features => GameOperations_Col.instance!;

    private static GameEffects Effects => GameEffects.instance!;

    /// <summary>
    /// Cells without a scatter show 4 plus their column, so columns 0 to 4 hold symbols 4 to 8.
    /// Neighbouring columns never match, and the grid pays no line that could blur the counts.
    /// </summary>
    private static (int, SlotItemType) ThreeScatters(int column, int row) =>
        (column, row) is (0, 1) or (2, 2) or (4, 3) ? (12, SlotItemType.Scatter) : (4 + column, SlotItemType.Normal);

    /// <summary>
    /// The payload carries its flags as text, so "true" is compared as a string and not as a
    /// boolean.
    /// </summary>
    private static bool FreeWin(ClientFrame sync) => (string?)sync.Payload["chips_flag"] == "win" && (string?)sync.Payload["free_spin"] == "true";

    /// <summary>Into the room, the series triggered and awarded, the free spins' grid a small win.</summary>
    private static async Task<(GameHost, SeriesDealer)> AwardedAsync()
    {
        var room = await InSlotRoomAsync(Theme, Chips);
        var dealer = new SeriesDealer(room, Chips);
        // The grid has to be set before the tap, since that tap asks for the spin which must show
        // the scatters.
        room.NextSpinsShow(ThreeScatters);
        room.TapReels();
        await dealer.PlayUntilAsync("the award popup", () => Effects.freeSpinPopupPrefeb!.ActiveSelf, 20);
        // The scatters are replaced while the popup is still up. Otherwise the free spins would
        // show them too and could award more spins.
        room.NextSpinsShow(SmallWin);
        return (room, dealer);
    }

    private static async Task PlaysOutAsync(GameHost room, SeriesDealer dealer)
    {
        // Room checks held back by a test are let go first, since the series cannot go on while a
        // spin waits for its answer.
        dealer.HoldRoomChecks = false;
        // Both flags are needed: isFreeSpinEnable drops at the last result, while the closing
        // effect is still running.
        await dealer.PlayUntilAsync("the series' end", () => !Features.isFreeSpinEnable && !Effects.isFreeSpinEffectStarted, 200);
        // The first free win is the trigger's own booking, so it is skipped. The seven that remain
        // are one for each awarded spin.
        Assert.Equal(Award, dealer.Syncs.Where(FreeWin).Skip(1).Count());
        // The one loss is the bet of the paid spin that triggered the series. A second one would
        // mean that a free spin was charged.
        Assert.Single(dealer.Syncs, s => (string?)s.Payload["chips_flag"] == "loss");
        Assert.Equal(dealer.Chips, Room.own_details.available_chips);
    }

    [Theory]
    [InlineData("a free spin asked for")]
    [InlineData("a free spin turning")]
    [InlineData("a free spin's win on its way")]
    public async Task A_panel_closing_during_a_series_it_did_not_pause_neither_adds_nor_loses_a_free_spin(string moment)
    {
        var (room, dealer) = await AwardedAsync();
        await using var _ = room;
        var slot = room.Slot;
        // Only this case holds the room checks, which keeps the first free spin at the stage of
        // being asked for. In the other two cases the answer must arrive, or the reels would not
        // turn.
        dealer.HoldRoomChecks = moment == "a free spin asked for";
        // In each case one of the seven spins has been taken, so the count is 6. The flags then
        // tell the stages apart: reels turning with no result outstanding, or a win that still
        // waits for its booking.
        Func<bool> at = moment switch
        {
            "a free spin asked for" => () => Features.noOfFreeSpin == Award - 1,
            "a free spin turning" => () => Features.noOfFreeSpin == Award - 1 && slot.isSpinning && !slot.resultNotCompleted,
            _ => () => Features.noOfFreeSpin == Award - 1 && slot.PendingBookingSent && slot.Bookings.WinWaits,
        };
        await dealer.PlayUntilAsync(moment, at, 30);
        var mark = room.Mark();

        room.Hud.FunctionToResumeSpinAgain();
        // One frame gives a wrongly requested spin the chance to be sent before the traffic is
        // checked.
        room.Host.Step();

        Assert.DoesNotContain(room.SentSince(mark), e => e.Name == "roomExists");
        Assert.Equal(Award - 1, Features.noOfFreeSpin);
        await PlaysOutAsync(room, dealer);
    }

    [Fact]
    public async Task A_panel_closing_while_auto_spin_turns_asks_for_no_second_spin()
    {
        await using var room = await InSlotRoomAsync(Theme, Chips);
        var dealer = new SeriesDealer(room, Chips);
        room.NextSpinsShow(SmallWin);
        room.Hud.FunctionForAutoSpin();
        await dealer.PlayUntilAsync("the reels turning", () => room.Slot.isSpinning, 10);
        var mark = room.Mark();

        room.Hud.FunctionToResumeSpinAgain();
        room.Host.Step();

        Assert.DoesNotContain(room.SentSince(mark), e => e.Name == "roomExists");
        await dealer.PlayUntilAsync("the win booked", () => dealer.Syncs.Count == 2, 20);
        // One bet followed by one win is the record of a single spin, so the closing panel started
        // no other.
        Assert.Equal(["loss", "win"], dealer.Syncs.Select(s => (string?)s.Payload["chips_flag"]));
    }

    [Theory]
    [InlineData("while it runs")]
    [InlineData("while it ends")]
    public async Task A_second_wheel_of_chance_credit_is_refused_while_a_series_runs_or_ends(string when)
    {
        var (room, dealer) = await AwardedAsync();
        await using var _ = room;
        var bet = room.Slot.totalBetAmount;
        // The second case stops at 7 - 3 = 4 spins left. The first stops after isFreeSpinEnable
        // has dropped, where a guard that looked at this flag alone would let the credit in.
        if (when == "while it ends") await dealer.PlayUntilAsync("the series ending", () => !Features.isFreeSpinEnable, 200);
        else await dealer.PlayUntilAsync("the third free spin", () => Features.noOfFreeSpin == Award - 3, 60);
        var left = Features.noOfFreeSpin;
        var mark = room.Mark();

        Features.StartFreepinFrom_WOC_Popup(10, "credit-9", "single");
        room.Host.Step();

        // modifyFreeSpin is the event that spends a credit on the server, so its absence means the
        // refused credit was not used up.
        Assert.DoesNotContain(room.SentSince(mark), e => e.Name == "modifyFreeSpin");
        Assert.Equal((left, bet, false), (Features.noOfFreeSpin, room.Slot.totalBetAmount, Features.isWOC_FreeSpin_Active));
        Assert.Equal(GameOperations_Col.SeriesRunsText, room.Hud.PopUp_ToastText!.Value);
        Casino.Core.Popups.GamePopUpManager.instance!.DisableAllGamePopUpsWithDelay(false, false, -1);
        await PlaysOutAsync(room, dealer);
    }

    [Fact]
    public async Task Taps_on_the_reels_between_free_spins_after_the_last_result_and_while_the_series_ends_spin_nothing()
    {
        var (room, dealer) = await AwardedAsync();
        await using var _ = room;
        var slot = room.Slot;
        // The moments are listed in the order in which one series reaches them, because the loop
        // plays a single room onward and cannot go back. They are 5 spins left with nothing to
        // book, 0 left with the series still enabled, and the series disabled with its effect
        // still running.
        var moments = new (string What, Func<bool> At)[]
        {
            ("between two free spins", () => Features.noOfFreeSpin == Award - 2 && slot.Bookings.Idle && !slot.resultNotCompleted),
            ("after the last free spin's result", () => Features is { noOfFreeSpin: 0, isFreeSpinEnable: true } && slot.Bookings.Idle && !slot.resultNotCompleted),
            ("while the series ends", () => !Features.isFreeSpinEnable && Effects.isFreeSpinEffectStarted),
        };
        foreach (var (what, at) in moments)
        {
            await dealer.PlayUntilAsync(what, at, 200);
            var mark = room.Mark();
            room.TapReels();
            // A spin begins with a room check, so a tap that sends no roomExists has asked for no
            // spin.
            Assert.DoesNotContain(room.SentSince(mark), e => e.Name == "roomExists");
        }
        await PlaysOutAsync(room, dealer);
    }
}
