using StandIn.Players;

namespace StandIn.Realtime.Game;

/// <summary>Books syncs on the player store: each booking reads and writes the player in one transaction.</summary>
internal sealed class ChipLedger(PlayerStore players)
{
    public (Booking? Booking, string? Refusal) Book(string playerId, SyncRequest request)
    {
        (Booking? Booking, string? Refusal) outcome = (null, "the player is not in the store");
        players.Update(playerId, before =>
        {
            outcome = LedgerRule.Apply(before, request);
            return outcome.Booking?.After;
        });
        return outcome;
    }
}
