/*
 * Plays the fruit bonus from its trigger to the booking of its prize and checks that each amount
 * reaches the server once and in order. AllBananas forces the trigger, PlayWheelAsync steers the
 * wheel to a chosen number of ups, and BonusRoundClose collects the prize unless auto spin does
 * it. The trigger's line win has to be booked before the prize, and both travel as "win" syncs
 * told apart by bonus_multiplier. The first test needs no room and checks the wheel's rules alone.
 */
using Casino.Core.Popups;
using Casino.Slot;
using Casino.Slot.Features;
using Casino.Slot.Features.Fruit;
using Casino.Slot.Hud;
using Casino.Slot.Presentation;
using Casino.Tests.Net.Realtime;
using static Casino.Tests.GameHost;

namespace Casino.Tests.Slot.Features;

/// <summary>
/// The "FRUITS ON FIRE" fruit bonus played through the room's own bookings, with its draws forced:
/// a grid of one fruit triggers it, the wheel's stops decide the ups, the trigger's line win and the
/// prize are booked once each, and play goes on exactly once afterwards, in manual play, in auto
/// spin and inside a Wheel-of-Chance series.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class FruitBonusTests
{
    private const string Theme = "FRUITS ON FIRE";
    private const long Chips = 50_000_000;
    private const int Banana = 4;

    /// <summary>The stop angles that reach sectors 5, 4, 3, 2 and 1 in turn.</summary>
    private static readonly float[] UpStops = [55, 115, 180, 239, 295];

    /// <summary>
    /// Indexed by the number of ups, from 0 to 5. The values come from the game's defaults, so the
    /// expected prizes follow a change there.
    /// </summary>
    private static readonly long[] Multipliers = [.. FruitBonusValues.Default.won_ValueMultiplier];

    private static (int, SlotItemType) AllBananas(int column, int row) => (Banana, SlotItemType.Normal);

    private static FruitsOnFireBonusPanel Panel => FruitsOnFireBonusPanel.instance!;

    private static HotChanceWheelManager Wheel => HotChanceWheelManager.instance!;

    /// <summary>
    /// The pattern also gives false while the popup's place in the list is null, so a test can poll
    /// it at any time.
    /// </summary>
    private static bool PanelShows => GamePopUpManager.instance!.GamePopUpUILists[FruitsOnFireBonusPanel.PopUpIndex] is { ActiveSelf: true };

    private static bool IsWin(ClientFrame sync) => (string?)sync.Payload["chips_flag"] == "win";

    private static string Text(ClientFrame sync, string key) => (string?)sync.Payload[key] ?? "";

    [Fact]
    public void The_stop_angles_reach_their_sectors_and_a_bonus_ends_with_the_chances_of_the_rules()
    {
        Assert.Equal([5, 4, 3, 2, 1], UpStops.Select(FruitWheelRules.SectorOfStop));
        // The wheel comes to rest at the stop angle turned the other way: 55 becomes 360 - 55 =
        // 305 once normalized.
        Assert.Equal(305f, FruitWheelRules.Normalized(FruitWheelRules.FinalAngle(55)));
        Assert.Equal(0, FruitWheelRules.SectorAt(0));
        // The fixed seed gives the same draws on each run, so the tolerance below cannot fail by
        // chance now and then.
        var random = new Platform.Device.RandomSource(20240601);
        var ends = new int[FruitWheelRules.MaxUps + 1];
        const int bonuses = 200_000;
        for (var i = 0; i < bonuses; i++) ends[FruitWheelRules.PlayBonus(random)]++;
        // Chances in 625ths for a wheel that hits five sectors equally often and ends on a repeat.
        // The first turn is always an up, so 0 ups has no chance. One up needs a repeat at once,
        // 1/5 = 125/625. Two ups need a new sector and then a repeat, 4/5 x 2/5 = 200/625. Five
        // ups need four new sectors in a row, 4/5 x 3/5 x 2/5 x 1/5 = 24/625.
        int[] expected = [0, 125, 200, 180, 96, 24];
        // The margin of 0.005 is 1,000 of the 200,000 bonuses, several times the spread that
        // chance alone would give.
        for (var ups = 0; ups <= FruitWheelRules.MaxUps; ups++)
            Assert.InRange(ends[ups] / (double)bonuses, expected[ups] / 625.0 - 0.005, expected[ups] / 625.0 + 0.005);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public async Task A_bonus_books_the_line_win_then_the_prize_once_and_waits_for_the_next_tap(int ups)
    {
        await using var room = await InSlotRoomAsync(Theme, Chips);
        var dealer = new SeriesDealer(room, Chips);
        var (slot, bet) = (room.Slot, room.Slot.totalBetAmount);
        // The wheel is later expected to have selected the label with this name, which ties
        // SelectedFruit to the slot's fruitName.
        slot.fruitName = "grapes";
        room.NextSpinsShow(AllBananas);
        room.TapReels();
        await dealer.PlayUntilAsync("the bonus popup", () => PanelShows, 20);
        Assert.True(slot.isFruitOnFireBonusHit);
        Assert.Equal($"1 X {bet}", Wheel.won_LabelsObjs[0].Label_Text!.Value);
        Assert.Equal($"25 X {bet}", Wheel.won_LabelsObjs[5].Label_Text!.Value);

        await PlayWheelAsync(dealer, ups);
        var prize = bet * Multipliers[ups];
        // The invariant culture fixes the comma as separator, for example 5,000,000, so the check
        // does not depend on the machine's language.
        Assert.Equal(prize.ToString("#,#", System.Globalization.CultureInfo.InvariantCulture), Panel.totalChipsFromBonus_Text.Value);
        Assert.Same(Wheel.Fruit_LabelsObjs.Single(f => f.FruitName == "grapes"), Wheel.SelectedFruit);
        // Counted before the close, so that the prize's own room check is the only one the later
        // comparison allows.
        var checks = dealer.Sent.Count(e => e.Name == "roomExists");
        Panel.BonusRoundClose();
        // The second close stands for a double tap and must not book the prize again.
        Panel.BonusRoundClose();
        await dealer.PlayUntilAsync("the prize booked", () => dealer.Syncs.Count(IsWin) == 2, 10);
        // The jackpot panel belongs to the full five ups; a smaller bonus must not open it.
        Assert.Equal(ups == FruitWheelRules.MaxUps, GameEffects.instance!.jackpotWinPrefeb!.ActiveSelf);
        await dealer.PlayUntilAsync("the bonus over", () => !slot.isFruitOnFireBonusHit && slot.Bookings.Idle && !PanelShows, 30);
        // The long wait gives a late booking or an unwanted next spin time to appear before the
        // syncs are counted.
        await dealer.PlayAsync(15);

        var wins = dealer.Syncs.Where(IsWin).ToList();
        Assert.Equal(2, wins.Count);
        Assert.True(long.Parse(Text(wins[0], "chips_earned")) > 0, "the trigger's lines pay");
        Assert.Equal("0", Text(wins[0], "bonus_multiplier"));
        // The prize carries its multiplier and the line win carries "0", which is how the server's
        // record tells the two wins apart.
        Assert.Equal(($"{prize}", $"{Multipliers[ups]}"), (Text(wins[1], "chips_earned"), Text(wins[1], "bonus_multiplier")));
        Assert.Equal(checks + 1, dealer.Sent.Count(e => e.Name == "roomExists"));
        Assert.Single(dealer.Syncs, s => !IsWin(s));
        Assert.Equal(dealer.Chips, Room.own_details.available_chips);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public async Task In_auto_spin_the_bonus_plays_itself_and_play_goes_on_with_exactly_one_next_spin(int ups)
    {
        await using var room = await InSlotRoomAsync(Theme, Chips);
        var dealer = new SeriesDealer(room, Chips);
        var slot = room.Slot;
        room.NextSpinsShow(AllBananas);
        room.Hud.FunctionForAutoSpin();
        await dealer.PlayUntilAsync("the bonus popup", () => PanelShows, 20);
        // The forced grid is lifted while the bonus is still open. Otherwise the next auto spin
        // would show the same fruit again and trigger a second bonus.
        room.NextSpinsShow(null);
        room.NextSpinWins(false);
        await PlayWheelAsync(dealer, ups, pressed: false);
        await dealer.PlayUntilAsync("the prize booked", () => dealer.Syncs.Count(IsWin) == 2 && slot.Bookings.Idle, 30);
        // Marks the place in the traffic after the prize, so that what follows belongs to the next
        // spin only.
        var booked = dealer.Sent.Count;

        var frames = 0;
        // The condition is evaluated once a frame, and the part with ++frames is always true and
        // only counts. At 60 frames a second, 4.5 s are 270 frames, and the range below allows 264
        // to 276.
        await dealer.PlayUntilAsync("the next spin asked for", () => ++frames > 0 && dealer.Sent.Skip(booked).Any(e => e.Name == "roomExists"), 30);
        // Without the jackpot panel the prize's answer alone continues: the next spin 4.5 s after it.
        if (ups < FruitWheelRules.MaxUps) Assert.InRange(frames / 60.0, 4.4, 4.6);
        // The first two syncs are the triggering spin's bet and its line win, so the next sync
        // that is no win must be the new bet.
        await dealer.PlayUntilAsync("the next spin's bet", () => dealer.Syncs.Skip(2).Any(s => !IsWin(s)), 30);
        await dealer.PlayAsync(1);

        Assert.Single(dealer.Sent.Skip(booked), e => e.Name == "gameSync" && !IsWin(e));
        // A second request for the same spin would be refused and logged, so the log shows a
        // double start that the syncs alone would not.
        Assert.DoesNotContain(room.Host.Logs.Lines, l => l.Text.Contains("Spin request refused"));
        Assert.Equal(SlotManager.Spin_Status_Enum.autospin, slot.spin_Status_Enum);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public async Task A_bonus_in_a_wheel_of_chance_series_pays_at_the_series_bet_and_loses_no_free_spin(int ups)
    {
        await using var room = await InSlotRoomAsync(Theme, Chips);
        var dealer = new SeriesDealer(room, Chips);
        var features = GameOperations_Col.instance!;
        // The grid is set before the series starts, so the first of the three free spins triggers
        // the bonus and leaves 2.
        room.NextSpinsShow(AllBananas);
        features.StartFreepinFrom_WOC_Popup(3, "credit-5", "single");
        await dealer.PlayUntilAsync("the bonus popup", () => PanelShows, 30);
        room.NextSpinsShow(SmallWin);
        Assert.Equal(2, features.noOfFreeSpin);

        await PlayWheelAsync(dealer, ups);
        Panel.BonusRoundClose();
        await dealer.PlayUntilAsync("the series' end", () => !features.isFreeSpinEnable && !GameEffects.instance!.isFreeSpinEffectStarted, 200);

        var wins = dealer.Syncs.Where(IsWin).ToList();
        Assert.All(wins, w => Assert.Equal("true", Text(w, "free_spin")));
        var prize = Assert.Single(wins, w => Text(w, "bonus_multiplier") != "0");
        Assert.Equal($"{LineManager_Col.WheelOfChanceFreeSpinBet * Multipliers[ups]}", Text(prize, "chips_earned"));
        // The four wins are the trigger's line win, the prize and one small win from each of the
        // two remaining free spins. A free spin lost to the bonus would leave three.
        Assert.Equal(4, wins.Count);
        Assert.DoesNotContain(dealer.Syncs, s => !IsWin(s));
        Assert.Equal(wins.Sum(w => long.Parse(Text(w, "chips_earned"))), room.Hud.TotalWinDuringFreeSpin);
    }

    [Fact]
    public async Task A_line_win_still_unanswered_at_the_close_is_booked_first_and_the_prize_after_it()
    {
        await using var room = await InSlotRoomAsync(Theme, Chips);
        var dealer = new SeriesDealer(room, Chips);
        var (slot, bet) = (room.Slot, room.Slot.totalBetAmount);
        room.NextSpinsShow(AllBananas);
        room.TapReels();
        await dealer.PlayUntilAsync("the spin turning", () => slot.isSpinning, 10);
        // The checks are held only once the reels turn, when the spin's own check has been
        // answered. It is therefore the line win's check that stays open.
        dealer.HoldRoomChecks = true;
        await dealer.PlayUntilAsync("the bonus popup", () => PanelShows, 20);
        var lineWin = slot.currentSpinWinningAmount;
        await PlayWheelAsync(dealer, 1);
        Panel.BonusRoundClose();
        await dealer.PlayAsync(3);
        Assert.True(slot.Bookings.WinWaits);
        // The prize has to wait without touching currentSpinWinningAmount, since the line win
        // still to be booked would otherwise go out with the wrong amount.
        Assert.Equal(lineWin, slot.currentSpinWinningAmount);

        dealer.HoldRoomChecks = false;
        await dealer.PlayUntilAsync("both wins booked", () => dealer.Syncs.Count(IsWin) == 2 && slot.Bookings.Idle, 20);

        Assert.Equal([$"{lineWin}", $"{bet * Multipliers[1]}"], dealer.Syncs.Where(IsWin).Select(w => Text(w, "chips_earned")));
        // The balance is the start less one bet, plus the line win and the prize for one up, each
        // counted once.
        Assert.Equal(Chips - bet + lineWin + bet * Multipliers[1], Room.own_details.available_chips);
    }

    [Fact]
    public async Task The_inactivity_countdown_stands_still_while_the_bonus_waits_for_its_collect()
    {
        await using var room = await InSlotRoomAsync(Theme, Chips);
        var dealer = new SeriesDealer(room, Chips);
        room.NextSpinsShow(AllBananas);
        room.TapReels();
        await dealer.PlayUntilAsync("the bonus popup", () => PanelShows, 20);
        await PlayWheelAsync(dealer, 1);
        // Leaves half a second before the warning is due. The 2 s played next would pass that
        // point if the countdown were running.
        room.Hud.cur_InActive_Time = GameOperationUIManager_Script.InactivityWarningSeconds + 0.5f;

        await dealer.PlayAsync(2);

        Assert.True(PanelShows, "the bonus popup stays");
        Assert.False(GamePopUpManager.instance!.GamePopUpUILists[5]!.ActiveSelf, "no inactivity warning");
        // Collecting still works after the wait, so the pause has not blocked the booking.
        Panel.BonusRoundClose();
        await dealer.PlayUntilAsync("the prize booked", () => dealer.Syncs.Count(IsWin) == 2 && room.Slot.Bookings.Idle, 10);
    }

    /// <summary>
    /// Plays the wheel to <paramref name="ups"/> ups: the distinct up stops, then one that lands on a
    /// used sector (after five ups the extra turn stops on the collect sector by itself). Each stop
    /// is set before its turn begins; the first turn is pressed, unless auto spin presses it.
    /// </summary>
    private static async Task PlayWheelAsync(SeriesDealer dealer, int ups, bool pressed = true)
    {
        // For 2 ups this gives 55, 115, 55, and the third turn lands on the used sector and ends
        // the bonus. For 5 ups the second Take drops the repeated stop, because the last turn
        // needs none.
        var stops = UpStops.Take(ups).Append(UpStops[0]).Take(FruitWheelRules.MaxUps).ToArray();
        // The wheel draws its stop from this list, so a list of one angle leaves the draw no
        // choice.
        Wheel._sectorsAngles = [stops[0]];
        await dealer.PlayUntilAsync("the wheel's button", () => Wheel.Spin_Button.Interactable, 20);
        if (pressed) Wheel.Spin_ButtonEvent();
        foreach (var stop in stops.Skip(1))
        {
            await dealer.PlayUntilAsync("a turn", () => Wheel._isStarted, 30);
            // A turn that has started has already taken its angle, so the new one applies to the
            // next turn. Setting it earlier would redirect the current turn, and without the wait
            // for the turn's end the loop would meet the same turn twice.
            Wheel._sectorsAngles = [stop];
            await dealer.PlayUntilAsync("the turn's end", () => !Wheel._isStarted, 30);
        }
        // The panel may already be gone when auto spin closes it, so either sign ends the wait.
        await dealer.PlayUntilAsync("the total", () => Panel.TotalBonusChipsPopUp.ActiveSelf || !PanelShows, 40);
        // In auto spin the total closes on the frame after it shows, and the close hands the ups on.
        Assert.Equal(ups, PanelShows ? Wheel.total_UpCount : GameEffects.instance!.total_UpCount);
    }
}
