/*
 * Plays whole free-spin series from their start to the restored table and checks the bookings,
 * counters and bet on the way. A series starts either from three scatters on a paid spin or from a
 * Wheel-of-Chance credit passed in directly. SeriesDealer advances the game, answers the server
 * events and keeps both the traffic and its own chip balance, which the tests compare with the
 * room's. The grids are forced through NextSpinsShow and have to be changed before the spin that
 * should show them.
 */
using Casino.Core.State;
using Casino.Slot;
using Casino.Tests.Net.Realtime;
using Casino.Slot.Features;
using Casino.Slot.Presentation;
using Casino.Tests.Slot.Spin;
using Platform.Storage;
using static Casino.Tests.GameHost;

namespace Casino.Tests.Slot.Features;

/// <summary>
/// Free-spin series played through the room's own bookings against a server that answers every
/// room check and sync: the scatter trigger, the award, each free spin booked once, the total, and
/// the bet and auto spin as they were.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class FreeSpinSeriesTests
{
    /// <summary>A 5×3 theme whose scatters take the plain award: 3 scatters give 7 free spins.</summary>
    private const string Theme = "VELMORA ATHELETE";
    private const int AwardOfThree = 7;
    private const long Chips = 50_000_000;
    private const int ScatterSymbol = 12;

    /// <summary>Three scatters on the diagonal, the other cells symbols that match nothing.</summary>
    private static (int, SlotItemType) ThreeScatters(int column, int row) =>
        (column, row) is (0, 1) or (2, 2) or (4, 3) ? (ScatterSymbol, SlotItemType.Scatter) : (4 + column, SlotItemType.Normal);

    private static GameOperations_Col Features => GameOperations_Col.instance!;

    private static GameEffects Effects => GameEffects.instance!;

    /// <summary>
    /// The series ends in two steps: isFreeSpinEnable drops at the last result, and
    /// isFreeSpinEffectStarted drops once the total has been shown. Waiting for the first alone
    /// would stop before the bet and the auto spin are given back.
    /// </summary>
    private static bool SeriesOver => !Features.isFreeSpinEnable && !Effects.isFreeSpinEffectStarted;

    /// <summary>
    /// Reads the count kept in the stored preferences, which has to follow the count in memory.
    /// </summary>
    private static int RemainingPref(GameHost room) => room.Host.Engine.GetService<Preferences>().GetInt(PlayerPrefsNameclass.RemainingFreeSpin);

    private static bool FreeWin(ClientFrame sync) => (string?)sync.Payload["chips_flag"] == "win" && (string?)sync.Payload["free_spin"] == "true";

    [Fact]
    public async Task A_scatter_series_plays_each_spin_once_books_each_win_once_and_ends_with_its_total_and_the_bet_back()
    {
        await using var room = await InSlotRoomAsync(Theme, Chips);
        var (slot, hud) = (room.Slot, room.Hud);
        var bet = slot.totalBetAmount;
        var dealer = new SeriesDealer(room, Chips);
        room.NextSpinsShow(ThreeScatters);
        room.TapReels();

        await dealer.PlayUntilAsync("the award popup", () => Effects.freeSpinPopupPrefeb!.ActiveSelf, 20);
        Assert.Equal((true, AwardOfThree), (Features.isFreeSpinEnable, Features.noOfFreeSpin));
        // The free spins get a paying grid without scatters, so each one books a win and none
        // extends the series.
        room.NextSpinsShow(SmallWin);
        await dealer.PlayUntilAsync("the first free spin", () => Features.noOfFreeSpin == AwardOfThree - 1, 20);
        // The count is lowered when a spin starts, and the preference and the label follow at
        // once: after the first of seven, both show 6.
        Assert.Equal((AwardOfThree - 1, $"{AwardOfThree - 1}"), (RemainingPref(room), hud.noOfSpinRemainingText_DefaultView.Value));

        await dealer.PlayUntilAsync("the last free spin's result", () => !Features.isFreeSpinEnable, 200);
        // The total appears within two frames of the last result, before SeriesOver becomes true.
        room.Host.Step(2);
        Assert.True(Effects.TotalFreeSpinWin_Prefab!.ActiveSelf, "the series' total shows");
        await dealer.PlayUntilAsync("the series' end", () => SeriesOver, 10);

        // The trigger's own booking also counts as a free win, but with 0 chips, as checked below.
        // Skipping it leaves one win for each free spin.
        var freeWins = dealer.Syncs.Where(FreeWin).Skip(1).ToList();
        Assert.Equal(AwardOfThree, freeWins.Count);
        Assert.Single(dealer.Syncs, s => (string?)s.Payload["chips_flag"] == "loss");
        Assert.Equal("0", (string?)dealer.Syncs.Where(FreeWin).First().Payload["chips_earned"]);
        var total = freeWins.Sum(s => long.Parse((string)s.Payload["chips_earned"]!));
        Assert.True(total > 0);
        // A room check precedes each spin and each win booking: 1 for the paid spin, 1 for the
        // trigger's win, 7 for the free spins and 7 for their wins, 16 in all. A repeated request
        // would raise the count even if the chips still agreed.
        Assert.Equal(1 + 1 + AwardOfThree + AwardOfThree, dealer.Sent.Count(e => e.Name == "roomExists"));
        // The total on the screen must equal the sum of the booked wins. The stored count ends at
        // 0, but the two labels end empty and do not show "0".
        Assert.Equal((total, 0, "", ""), (hud.TotalWinDuringFreeSpin, RemainingPref(room), hud.noOfSpinRemainingText_DefaultView.Value, hud.noOfSpinRemainingText.Value));
        Assert.Equal((bet, GameOperations_Col.NormalState, SlotManager.Spin_Status_Enum.normal), (slot.totalBetAmount, Features.PreviousState, slot.spin_Status_Enum));
        Assert.False(Effects.TotalFreeSpinWin_Prefab.ActiveSelf);
        Assert.Equal(dealer.Chips, Room.own_details.available_chips);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_series_triggered_in_auto_spin_turns_it_off_and_gives_it_back_only_when_the_chips_cover_the_bet(bool chipsCoverBet)
    {
        await using var room = await InSlotRoomAsync(Theme, Chips);
        var slot = room.Slot;
        var dealer = new SeriesDealer(room, Chips);
        room.NextSpinsShow(ThreeScatters);
        room.Hud.FunctionForAutoSpin();
        await dealer.PlayUntilAsync("the trigger", () => Features.isFreeSpinEnable, 20);
        // Auto spin is switched off at the trigger and remembered in PreviousState, which decides
        // what comes back after the series.
        Assert.Equal((SlotManager.Spin_Status_Enum.normal, GameOperations_Col.AutoSpinState), (slot.spin_Status_Enum, Features.PreviousState));
        // Symbols 4 to 8, one for each column, match nothing, so the free spins win nothing and
        // leave the chips as they were.
        room.NextSpinsShow((c, r) => (4 + c, SlotItemType.Normal));

        await dealer.PlayUntilAsync("the last free spin's result", () => !Features.isFreeSpinEnable, 200);
        // One chip below the bet is the nearest amount that does not cover it. It is set between
        // the last result and the end of the series, because the chips are compared with the bet
        // at the end.
        if (!chipsCoverBet) Room.own_details.available_chips = slot.totalBetAmount - 1;
        var before = dealer.Sent.Count(e => e.Name == "roomExists");
        await dealer.PlayUntilAsync("the series' end", () => SeriesOver, 10);
        // A short extra time lets the request for the next auto spin go out before the room checks
        // are counted.
        await dealer.PlayAsync(0.1);

        Assert.Equal(GameOperations_Col.NormalState, Features.PreviousState);
        Assert.Equal(chipsCoverBet ? SlotManager.Spin_Status_Enum.autospin : SlotManager.Spin_Status_Enum.normal, slot.spin_Status_Enum);
        Assert.Equal(chipsCoverBet ? 1 : 0, dealer.Sent.Count(e => e.Name == "roomExists") - before);
        // The first entry in the popup list opens when the chips fall short, in place of the
        // resumed auto spin.
        Assert.Equal(!chipsCoverBet, Casino.Core.Popups.GamePopUpManager.instance!.GamePopUpUILists[0]!.ActiveSelf);
    }

    [Fact]
    public async Task A_wheel_of_chance_series_spends_its_credit_plays_at_the_fixed_bet_and_gives_the_table_bet_back()
    {
        await using var room = await InSlotRoomAsync(Theme, Chips);
        var (slot, hud) = (room.Slot, room.Hud);
        var bet = slot.totalBetAmount;
        var dealer = new SeriesDealer(room, Chips);
        room.NextSpinsShow(SmallWin);

        // No tap and no scatter is needed: this call starts a series of 3 spins and spends the
        // credit by sending its id and type to the server.
        Features.StartFreepinFrom_WOC_Popup(3, "credit-7", "single");
        await dealer.PlayAsync(0.1);
        var modify = Assert.Single(dealer.Sent, e => e.Name == "modifyFreeSpin");
        Assert.Equal([UserId, SlotId, "credit-7", "single"],
            new[] { "user_id", "slot_id", "free_spin_id", "free_spin_type" }.Select(k => (string?)modify.Payload[k]));
        Assert.Equal((LineManager_Col.WheelOfChanceFreeSpinBet, "5M"), (slot.totalBetAmount, hud.totalBetAmountText_DefaultView.Value));
        await dealer.PlayAsync(0.7);
        Assert.True(Effects.freeSpinPopupPrefeb!.ActiveSelf, "the award shows 0.7 s after the start");
        // By now 0.1 + 0.7 + 7.6 = 8.4 s have passed and all 3 spins are left. The first is taken
        // within the next 0.3 s, so these waits must change together with the popup's timing.
        await dealer.PlayAsync(7.6);
        Assert.Equal(3, Features.noOfFreeSpin);
        await dealer.PlayAsync(0.3);
        Assert.Equal(2, Features.noOfFreeSpin);

        await dealer.PlayUntilAsync("the first win booked", () => dealer.Syncs.Any(FreeWin), 20);
        // Rebuilds the expected win from the lines on the reels. The multiplier is a percentage of
        // the fixed bet and the division is done line by line: with 5M, a multiplier of 20 gives
        // 1,000,000. The grid is the same for each free spin, so one reading serves for all three
        // wins.
        var atFixedBet = LineManager_Col.instance!.rewardedLines.Sum(l => l.winingMultiplyer * LineManager_Col.WheelOfChanceFreeSpinBet / 100);
        Assert.True(atFixedBet > 0, "the free spins' grid pays");
        await dealer.PlayUntilAsync("the series' end", () => SeriesOver, 200);

        var wins = dealer.Syncs.Where(FreeWin).ToList();
        // Nothing is skipped here, because a series started from a credit has no triggering spin
        // and so no extra booking of 0 chips.
        Assert.Equal(3, wins.Count);
        Assert.All(wins, w => Assert.Equal($"{atFixedBet}", (string?)w.Payload["chips_earned"]));
        Assert.DoesNotContain(dealer.Syncs, s => (string?)s.Payload["chips_flag"] == "loss");
        Assert.Equal((bet, false), (slot.totalBetAmount, Features.isWOC_FreeSpin_Active));
        // The label must leave the fixed bet as well, since the amount could be restored while the
        // text still showed 5M.
        Assert.NotEqual("5M", hud.totalBetAmountText_DefaultView.Value);
    }
}
