using Casino.Slot;
using Casino.Slot.Features.Fruit;
using Casino.Slot.Presentation;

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
        var bananas = true;
        reels.SpinComplete += () =>
        {
            if (!bananas) return;
            foreach (var column in reels.columnScripts)
                foreach (var cell in column.slotItemList)
                    (cell.animationIndex, cell.itemType) = (4, SlotItemType.Normal);
        };
        var slot = SpinRoad.Slot;
        var (start, bet) = (road.LedgerChips, slot.totalBetAmount);

        road.Game.ClickSpin();
        road.StepUntil("the bonus popup", () => FruitsOnFireBonusPanel.instance is { IsActiveAndEnabled: true });
        bananas = false;
        var lineWin = slot.currentSpinWinningAmount;
        var wheel = HotChanceWheelManager.instance!;
        float[] stops = [55, 115, 180, 55];
        wheel._sectorsAngles = [stops[0]];
        road.StepUntil("the wheel's button", () => wheel.Spin_Button.Interactable);
        wheel.Spin_ButtonEvent();
        foreach (var stop in stops.Skip(1))
        {
            road.StepUntil("a turn", () => wheel._isStarted);
            wheel._sectorsAngles = [stop];
            road.StepUntil("the turn's end", () => !wheel._isStarted);
        }
        road.StepUntil("the total", () => FruitsOnFireBonusPanel.instance!.TotalBonusChipsPopUp.ActiveSelf);
        FruitsOnFireBonusPanel.instance!.BonusRoundClose();
        road.StepUntil("the bonus over", () => !slot.isFruitOnFireBonusHit);
        road.Settle();

        var prize = bet * FruitBonusValues.Default.won_ValueMultiplier[3];
        Assert.True(lineWin > 0, "the trigger's lines pay");
        Assert.Equal(start - bet + lineWin + prize, road.LedgerChips);
        var (room, coins, _, ledger) = road.Chips();
        Assert.Equal((ledger, Casino.Core.MoneyFormat.Full(ledger)), (room, coins));
        Assert.DoesNotContain(road.Server.Logs.Lines, l => l.Text.Contains("refused") || l.Text.Contains("second win booking"));
        Assert.Equal(3, GameEffects.instance!.total_UpCount);
    }
}
