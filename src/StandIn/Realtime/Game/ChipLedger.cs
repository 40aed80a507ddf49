using StandIn.Players;

namespace StandIn.Realtime.Game;

/// <summary>
/// Books syncs on the player store: each booking reads and changes the player with no other
/// change of that player in between, and its task ends once the booking is durable.
/// </summary>
internal sealed class ChipLedger(PlayerStore players, TimeProvider clock)
{
    public async Task<(Booking? Booking, string? Refusal)> BookAsync(string playerId, SyncRequest request)
    {
        (Booking? Booking, string? Refusal) outcome = (null, "the player is not in the store");
        await players.UpdateAsync(playerId, before =>
        {
            outcome = LedgerRule.Apply(before, request, clock.GetUtcNow().UtcDateTime);
            return outcome.Booking?.After;
        });
        return outcome;
    }
}
