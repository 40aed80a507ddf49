/*
 * Plays one tutorial spin as a guest, lost or won, and follows the practice chips kept in the
 * preferences. The bet goes off when the spin starts, the win is added by the time the result is
 * in, and no message may reach the server.
 */
using Casino.Core.State;
using Casino.Login;
using Platform.Storage;
using static Casino.Slot.SlotManager.ServerCall_GameSync_Enum;

namespace Casino.Tests.Slot.Spin;

/// <summary>A player without an account plays the tutorial on practice chips, without the server.</summary>
[Collection(GameCollection.Name)]
public sealed class GuestSpinTests
{
    /// <summary>
    /// From 500_000 chips the 200_000 bet leaves 300_000; the win adds 5 * 52 * 200_000 / 100 =
    /// 520_000, making 820_000.
    /// </summary>
    [Theory]
    [InlineData(false, 300_000)]
    [InlineData(true, 300_000 + 5 * 52 * 200_000 / 100)]
    public async Task A_guest_spin_takes_the_bet_from_the_practice_chips_adds_the_win_there_and_sends_nothing(bool wins, int chipsAfter)
    {
        await using var room = await GameHost.InTutorialAsync();
        var (slot, prefs) = (room.Slot, room.Host.Engine.GetService<Preferences>());
        Assert.Equal((500_000, 200_000L), (prefs.GetInt(PlayerPrefsNameclass.TotalAvailableChips), slot.totalBetAmount));
        room.NextSpinWins(wins);
        var mark = room.Mark();

        // What the tutorial's spin button does while the reels are still.
        slot.SpinButtonClicked();
        // Read before any step, so the bet is seen to go at the start and not with the result.
        Assert.Equal((true, 300_000), (slot.isSpinning, prefs.GetInt(PlayerPrefsNameclass.TotalAvailableChips)));
        room.StepUntilResult();

        Assert.Empty(room.SentSince(mark));
        Assert.Equal((chipsAfter, none, 1), (prefs.GetInt(PlayerPrefsNameclass.TotalAvailableChips), slot.mServerCall_GameSync_Enum, TutorialManagerScript.instance!.NoOfSpin_Counter));
    }
}
