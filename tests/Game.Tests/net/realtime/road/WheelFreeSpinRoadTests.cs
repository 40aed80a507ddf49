/*
 * Seeds a free-spin credit in the server's folder, starts the series through the popup's entry
 * point and steps the game until it ends, then compares the credit store, the room data, the bet,
 * the coin text and the ledger. The bet and the ledger are read before the series starts, because
 * the end state is measured against them.
 */
using Casino.Net.Realtime;
using Casino.Slot;
using Casino.Slot.Features;
using Casino.Slot.Presentation;
using Casino.Tests.Slot.Spin;
using StandIn.Realtime.Game;

namespace Casino.Tests.Net.Realtime.Road;

/// <summary>
/// A Wheel-of-Chance series over loopback against the stand-in: the credit seeded on the operator's
/// side is spent by "modifyFreeSpin", the series plays at the fixed bet, the operator books each of
/// its wins once, and the room, the coins and the ledger agree afterwards.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class WheelFreeSpinRoadTests
{
    private const int Spins = 3;

    [Fact]
    public async Task A_seeded_credit_plays_its_series_at_the_fixed_bet_and_the_operator_books_each_win_once()
    {
        await using var road = await SpinRoad.EnterRoomAsync(seed: 11);
        var slotId = SocketSpecificData.instance!.mslot_detail._id;
        var credits = FreeSpinCreditStore.Open(road.Server.Folder);
        var credit = credits.Grant(StandInGameServer.Player.Id, slotId, Spins);
        var reels = ColumnManager.instance!;
        reels.SpinComplete += () =>
        {
            // Overwrites each cell as a spin completes, by its column and its index in that
            // column, so the total checked below does not hang on what the seed deals.
            for (var c = 0; c < reels.columnScripts.Length; c++)
                foreach (var cell in reels.columnScripts[c].slotItemList)
                    (cell.animationIndex, cell.itemType) = GameHost.SmallWin(c, cell.indexInColumn);
        };
        var (features, slot) = (GameOperations_Col.instance!, SpinRoad.Slot);
        var bet = slot.totalBetAmount;
        var start = road.LedgerChips;

        features.StartFreepinFrom_WOC_Popup(Spins, credit, "single");
        road.StepUntil("the series to start", () => GameEffects.instance!.isFreeSpinEffectStarted);
        Assert.Equal(LineManager_Col.WheelOfChanceFreeSpinBet, slot.totalBetAmount);
        road.StepUntil("the series to end", () => !features.isFreeSpinEnable && !GameEffects.instance!.isFreeSpinEffectStarted);
        road.Settle();

        Assert.Empty(credits.Credits(StandInGameServer.Player.Id, slotId));
        Assert.Empty(SocketSpecificData.instance.mUserJoinedRoomData.result.freespinDetails);
        Assert.Equal(bet, slot.totalBetAmount);
        var total = SpinRoad.Hud.TotalWinDuringFreeSpin;
        Assert.True(total > 0, "the series won");
        // No bet is taken off: a start of 100,000 and wins of 3,000 must end at 103,000. A spin
        // charged to the player or a win booked twice breaks the equality.
        Assert.Equal(start + total, road.LedgerChips);
        var (room, coins, _, ledger) = road.Chips();
        Assert.Equal((ledger, Casino.Core.MoneyFormat.Full(ledger)), (room, coins));
        Assert.DoesNotContain(road.Server.Logs.Lines, l => l.Text.Contains("refused"));
    }
}
