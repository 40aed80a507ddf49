namespace StandIn.Tournaments;

// What a won phase pays, and its credit on the player's chips.
public sealed partial class TournamentBook
{
    /// <summary>A phase's reward and the top players' extra: chips and league points grow with the tier and the phase.</summary>
    public readonly record struct PhaseReward(long Chips, long LeaguePoints, long ExtraChips, long ExtraLeaguePoints, int TopPlayers);

    public PhaseReward RewardOf(Tournament tournament, int phase)
    {
        var step = Array.IndexOf(TournamentSchedule.Tiers, tournament.Tier) * 2 + phase;
        var chips = _store.Setting("phase_reward_chips", 100_000) * step;
        var points = _store.Setting("phase_reward_league_points", 10) * step;
        return new PhaseReward(chips, points, chips / 2, points / 2, (int)_store.Setting("top_players", 3));
    }

    /// <summary>
    /// Credits every declared win of the player not yet paid: the entry is marked paid before the
    /// chips are credited, under the player's lock, so no reward is paid twice.
    /// </summary>
    public async Task PayOwedAsync(string playerId)
    {
        List<(Tournament Tournament, int Phase, long Chips)> owed = [];
        lock (_gate)
        {
            foreach (var entry in _store.EntriesOf(playerId))
            {
                if (_store.Find(entry.TournamentId) is not { } tournament) continue;
                var paid = entry;
                foreach (var phase in new[] { 1, 2 })
                {
                    if (paid.Result(phase) != Win || (phase == 1 ? paid.Paid1 : paid.Paid2)) continue;
                    var reward = RewardOf(tournament, phase);
                    var top = phase == 1 ? paid.Top1 : paid.Top2;
                    owed.Add((tournament, phase, reward.Chips + (top ? reward.ExtraChips : 0)));
                    paid = phase == 1 ? paid with { Paid1 = true } : paid with { Paid2 = true };
                }
                if (paid != entry) _store.Put(paid);
            }
        }
        foreach (var (tournament, phase, chips) in owed)
        {
            await _players.UpdateAsync(playerId, held => held with { AvailableChips = Players.Chips.Add(held.AvailableChips, chips) });
            _log.Info($"<color=green>Tournament {tournament.Id}: phase {phase} reward of {chips} chips credited to player {playerId}</color>");
        }
    }
}
