/*
 * Plays one paid bet in a named slot and then books free-spin wins until the allowance is used up.
 * The allowance is WinCap.SeriesBookings plus the row's extra spins: 8 more in the first slot,
 * none in the second. Each allowed win must raise the chips by 7000, and one further win must go
 * unanswered, leave a refusal in the log and leave the stored chips as they were.
 */
using StandIn.Lobby;
using StandIn.Players;
using StandIn.Realtime.Game;
using static StandIn.Tests.Realtime.Game.GameTable;

namespace StandIn.Tests.Realtime.Game;

/// <summary>
/// A paid spin in the Drazo award's slot allows the free-spin wins of a scatter series and of the
/// award's free-spin prize, by the operator's own record of the award; elsewhere only the series'.
/// </summary>
public sealed class DrazoBookingTests : IAsyncLifetime
{
    private const int DrazoFreeSpins = 8;

    private StandInScope _scope = null!;

    public async Task InitializeAsync()
    {
        _scope = await StandInScope.StartAsync();
        Seed(_scope, Ada);
    }

    public async Task DisposeAsync() => await _scope.DisposeAsync();

    [Theory]
    [InlineData("VISITING THE EARTH", DrazoFreeSpins)]
    [InlineData("HARVEST", 0)]
    public async Task Free_spin_wins_after_a_paid_spin_are_credited_up_to_the_series_and_the_drazo_prize(string slotName, int drazoSpins)
    {
        await using var ada = await GameClient.RegisterAsync(_scope.Server, Ada);
        await ada.SendAsync("gameRequest", Join(Ada, SlotCatalog.IdFor(slotName)));
        await ada.ExpectAsync("user_joined");
        await ada.SendAsync("gameSync", Bet(Ada, "5000"));
        // The bet's own answer gives the starting balance, so the sums below need not know how the
        // bet changed it.
        var chips = (long)(await ada.ExpectAsync("game_synced"))["result"]!["own_details"]!["available_chips"]!;

        for (var i = 0; i < WinCap.SeriesBookings + drazoSpins; i++)
        {
            await ada.SendAsync("gameSync", Win(Ada, "7000", "true"));
            chips += 7000;
            Assert.Equal(chips, (long)(await ada.ExpectAsync("game_synced"))["result"]!["own_details"]!["available_chips"]!);
        }
        // One win beyond the allowance, identical to the accepted ones, so only the count can be
        // the reason for its refusal.
        await ada.SendAsync("gameSync", Win(Ada, "7000", "true"));
        await ada.ExpectNothingAsync(Ada);

        Assert.Contains(_scope.Logs.Lines, l => l.Text.Contains("\"gameSync\" refused (a free-spin win with no free spin allowed)"));
        Assert.Equal(chips, PlayerStore.Open(_scope.DataFolder).Find(Ada.Id)!.AvailableChips);
    }
}
