/*
 * Plays the fruit bonus from a real room entry to the server's ledger and checks that the chips
 * add up. Both tests overwrite the symbols in a SpinComplete handler to force the trigger, let
 * PlayWheel steer the bonus wheel, close the total and wait for Settle before they read the
 * ledger. One pays for its trigger with an ordinary bet, the other runs inside a granted free spin
 * series, where the prize is worked out from a fixed bet.
 */
using Casino.Net.Realtime;
using Casino.Slot;
using Casino.Slot.Features;
using Casino.Slot.Features.Fruit;
using Casino.Slot.Presentation;
using StandIn.Realtime.Game;

namespace Casino.Tests.Net.Realtime.Road;

/// <summary>
/// The fruit bonus over loopback against the stand-in: the trigger spin's bet and line win, then
/// the prize named by its multiplier, each booked once by the operator, and the room, the coins and
/// the ledger agree afterwards.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class FruitBonusRoadTests
{
    [Fact]
    public async Task The_operator_books_the_line_win_and_the_prize_of_three_ups_and_nothing_is_refused()
    {
        await using var road = await SpinRoad.EnterRoomAsync(seed: 5, theme: SlotManager.FruitsOnFireTheme);
        var reels = ColumnManager.instance!;
        // While this is true, every cell is overwritten as the reels complete, which forces the
        // trigger. It is cleared once the popup is open, so a later spin would keep its own
        // symbols.
        var bananas = true;
        reels.SpinComplete += () =>
        {
            if (!bananas) return;
            foreach (var column in reels.columnScripts)
                foreach (var cell in column.slotItemList)
                    (cell.animationIndex, cell.itemType) = (4, SlotItemType.Normal);
        };
        var slot = SpinRoad.Slot;
        // Both are read before the click, because the spin's bet and wins change the ledger.
        var (start, bet) = (road.LedgerChips, slot.totalBetAmount);

        road.Game.ClickSpin();
        road.StepUntil("the bonus popup", () => FruitsOnFireBonusPanel.instance is { IsActiveAndEnabled: true });
        bananas = false;
        var lineWin = slot.currentSpinWinningAmount;
        // These four stops end with an up count of 3, which is why the prize below uses
        // won_ValueMultiplier[3].
        PlayWheel(road, [55, 115, 180, 55]);
        road.StepUntil("the total", () => FruitsOnFireBonusPanel.instance!.TotalBonusChipsPopUp.ActiveSelf);
        FruitsOnFireBonusPanel.instance!.BonusRoundClose();
        road.StepUntil("the bonus over", () => !slot.isFruitOnFireBonusHit);
        road.Settle();

        var prize = bet * FruitBonusValues.Default.won_ValueMultiplier[3];
        Assert.True(lineWin > 0, "the trigger's lines pay");
        // The bet is taken once and the line win and the prize are each added once; a lost or
        // doubled booking would break the sum.
        Assert.Equal(start - bet + lineWin + prize, road.LedgerChips);
        var (room, coins, _, ledger) = road.Chips();
        Assert.Equal((ledger, Casino.Core.MoneyFormat.Full(ledger)), (room, coins));
        Assert.DoesNotContain(road.Server.Logs.Lines, l => l.Text.Contains("refused") || l.Text.Contains("second win booking"));
        Assert.Equal(3, GameEffects.instance!.total_UpCount);
    }

    [Fact]
    public async Task A_bonus_in_a_wheel_of_chance_series_is_booked_at_the_series_bet_and_every_free_spin_still_books()
    {
        await using var road = await SpinRoad.EnterRoomAsync(seed: 7, theme: SlotManager.FruitsOnFireTheme);
        var slotId = SocketSpecificData.instance!.mslot_detail._id;
        var credits = FreeSpinCreditStore.Open(road.Server.Folder);
        // The credit of 2 spins is written to the server's own store, and its return value is
        // handed to the series below, so the server has a grant to book the spins against.
        var credit = credits.Grant(StandInGameServer.Player.Id, slotId, 2);
        var reels = ColumnManager.instance!;
        var spin = 0;
        reels.SpinComplete += () =>
        {
            // Only the first spin gets the trigger symbols. Later ones get a small win chosen by
            // column and row, so every spin of the series has something to book.
            spin++;
            for (var c = 0; c < reels.columnScripts.Length; c++)
                foreach (var cell in reels.columnScripts[c].slotItemList)
                    (cell.animationIndex, cell.itemType) = spin == 1 ? (4, SlotItemType.Normal) : GameHost.SmallWin(c, cell.indexInColumn);
        };
        var features = GameOperations_Col.instance!;
        var start = road.LedgerChips;

        features.StartFreepinFrom_WOC_Popup(2, credit, "single");
        road.StepUntil("the bonus popup", () => FruitsOnFireBonusPanel.instance is { IsActiveAndEnabled: true });
        PlayWheel(road, [55, 55]);
        road.StepUntil("the total", () => FruitsOnFireBonusPanel.instance!.TotalBonusChipsPopUp.ActiveSelf);
        FruitsOnFireBonusPanel.instance!.BonusRoundClose();
        road.StepUntil("the series to end", () => !features.isFreeSpinEnable && !GameEffects.instance!.isFreeSpinEffectStarted);
        road.Settle();

        var total = SpinRoad.Hud.TotalWinDuringFreeSpin;
        // The prize uses the fixed free spin bet instead of totalBetAmount, and two stops on the
        // wheel go with multiplier index 1.
        var prize = LineManager_Col.WheelOfChanceFreeSpinBet * FruitBonusValues.Default.won_ValueMultiplier[1];
        Assert.True(total > prize, "the free spins' lines paid beside the prize");
        // No bet is subtracted, since the spins are free, and the prize is not added again because
        // total already includes it.
        Assert.Equal(start + total, road.LedgerChips);
        Assert.Equal(2, spin);
        Assert.DoesNotContain(road.Server.Logs.Lines, l => l.Text.Contains("refused"));
    }

    /// <summary>Presses SPIN and sets each turn's stop before it begins.</summary>
    private static void PlayWheel(SpinRoad road, float[] stops)
    {
        var wheel = HotChanceWheelManager.instance!;
        // The first stop must be in place before the button is pressed. A single angle leaves the
        // wheel no other sector to land on.
        wheel._sectorsAngles = [stops[0]];
        road.StepUntil("the wheel's button", () => wheel.Spin_Button.Interactable);
        wheel.Spin_ButtonEvent();
        foreach (var stop in stops.Skip(1))
        {
            // Waits for the running turn before setting the next stop, so the change applies to
            // the turn after it, which starts without another click. The last turn is not awaited
            // here; the callers wait for the total popup.
            road.StepUntil("a turn", () => wheel._isStarted);
            wheel._sectorsAngles = [stop];
            road.StepUntil("the turn's end", () => !wheel._isStarted);
        }
    }
}
