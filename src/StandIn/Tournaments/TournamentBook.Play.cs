namespace StandIn.Tournaments;

// Joins, hits and the declarations at each phase end.
public sealed partial class TournamentBook
{
    /// <summary>The step a phase key needs passed first ("gold_phase1" needs "silver_phase2"); null for the first step.</summary>
    public static string? RequiredStep(string key)
    {
        var steps = TournamentSchedule.Tiers.SelectMany(t => new[] { t + "_phase1", t + "_phase2" }).ToList();
        var at = steps.IndexOf(key);
        return at > 0 ? steps[at - 1] : null;
    }

    /// <summary>
    /// Whether the player may join <paramref name="slotId"/> of the tournament in the phase it named:
    /// the phase must be live, be the one named, follow a step the player has passed, list the slot
    /// among its targets, and be of the player's only tournament; phase 2 not all done and within its
    /// time from the first phase-2 join. A player still seated in the tournament's room is let back
    /// after that time, told that it is over. Returns the refusal text (null when admitted) and
    /// whether phase 2's time is over.
    /// </summary>
    public (string? Refusal, bool Phase2TimeCompleted, string Reason) Admit(string playerId, string tournamentId, string phaseName, string slotId, bool seatedThere)
    {
        Advance();
        lock (_gate)
        {
            var now = Now;
            if (_store.Find(tournamentId) is not { } tournament) return (NotEligibleText, false, "no such tournament");
            var phase = tournament.LivePhase(now);
            if (phase == 0) return (NotEligibleText, false, "no phase of the tournament is live");
            if (!string.Equals(phaseName, tournament.PhaseKey(phase), StringComparison.OrdinalIgnoreCase))
                return (NotEligibleText, false, "the phase named is not the live one");
            if (RequiredStep(tournament.PhaseKey(phase)) is { } step && !_store.Globes(playerId).Contains(step))
                return (NotEligibleText, false, $"step {step} not passed");
            if (tournament.Targets(phase).All(t => t.SlotId != slotId)) return (NotEligibleText, false, "the slot is no target of the phase");
            if (CurrentOf(playerId, now) is { } current && current.TournamentId != tournamentId)
                return (NotEligibleText, false, "the player plays another tournament");
            var entry = _store.Entry(playerId, tournamentId) ?? NewEntry(playerId, tournament);
            var timeUp = false;
            if (phase == 2)
            {
                if (AllDone(tournament, entry, 2)) return (Phase2DoneText, false, "phase 2 targets done");
                timeUp = entry.Phase2JoinedAt is { } joined && now >= joined.AddMinutes(Phase2TimeLimit);
                if (timeUp && !seatedThere) return (Phase2AttemptedText, true, "phase 2 time is over");
            }
            _store.Put(entry with
            {
                Phase = phase,
                Result1 = phase == 1 && entry.Result1 == "" ? Pending : entry.Result1,
                Result2 = phase == 2 && entry.Result2 == "" ? Pending : entry.Result2,
                Phase2JoinedAt = phase == 2 ? entry.Phase2JoinedAt ?? now : entry.Phase2JoinedAt,
            });
            return (null, timeUp, "");
        }
    }

    /// <summary>What one tournament sync counted: whether it completed the target it named, whether phase 2's time is over, and whether it completed phase 2.</summary>
    public readonly record struct Hit(bool Counted, bool TargetCompleted, bool Phase2TimeCompleted, bool Phase2Completed = false);

    /// <summary>
    /// One win booking of a tournament sync: it counts one hit when it names (<paramref name="targetFlag"/>)
    /// a target of the joined phase on the slot played that is not yet reached, the phase is live and
    /// (phase 2) within its time; "Jackpots" needs a jackpot amount, "Big Wins" a big win.
    /// </summary>
    public Hit CountHit(string playerId, string tournamentId, string phaseName, string slotId, string targetFlag, long chipsEarned, long bigWins, long jackpots)
    {
        lock (_gate)
        {
            var now = Now;
            if (_store.Find(tournamentId) is not { } tournament || _store.Entry(playerId, tournamentId) is not { Phase: > 0 } entry) return default;
            var phase = entry.Phase;
            if (tournament.LivePhase(now) != phase || !string.Equals(phaseName, tournament.PhaseKey(phase), StringComparison.OrdinalIgnoreCase)) return default;
            var timeUp = phase == 2 && entry.Phase2JoinedAt is { } joined && now >= joined.AddMinutes(Phase2TimeLimit);
            if (timeUp || chipsEarned <= 0 || targetFlag.Length == 0) return new Hit(false, false, timeUp);
            if (targetFlag == "Jackpots" && jackpots <= 0 || targetFlag == "Big Wins" && bigWins <= 0) return default;
            var targets = tournament.Targets(phase);
            var hits = Padded(entry.Hits(phase), targets.Count);
            var at = targets.FindIndex(t => t.SlotId == slotId && t.Kind == targetFlag && hits[targets.IndexOf(t)] < t.Value);
            if (at < 0) return default;
            hits[at]++;
            var done = Enumerable.Range(0, targets.Count).All(i => hits[i] >= targets[i].Value);
            _store.Put(phase == 1
                ? entry with { Hits1 = hits, Done1 = done ? entry.Done1 ?? now : entry.Done1 }
                : entry with { Hits2 = hits, Done2 = done ? entry.Done2 ?? now : entry.Done2 });
            return new Hit(true, hits[at] == targets[at].Value, false, phase == 2 && done);
        }
    }

    /// <summary>Hits per target of a phase, one per target.</summary>
    public static int[] Padded(int[] hits, int count)
    {
        var padded = new int[count];
        Array.Copy(hits, padded, Math.Min(hits.Length, count));
        return padded;
    }

    private static bool AllDone(Tournament tournament, TournamentEntry entry, int phase)
    {
        var targets = tournament.Targets(phase);
        var hits = Padded(entry.Hits(phase), targets.Count);
        return targets.Count > 0 && Enumerable.Range(0, targets.Count).All(i => hits[i] >= targets[i].Value);
    }

    /// <summary>Whether every target of the entry's phase is reached.</summary>
    public static bool PhaseDone(Tournament tournament, TournamentEntry entry, int phase) => AllDone(tournament, entry, phase);

    private static TournamentEntry NewEntry(string playerId, Tournament tournament) => new()
    {
        PlayerId = playerId,
        TournamentId = tournament.Id,
        Hits1 = new int[tournament.Phase1Targets.Count],
        Hits2 = new int[tournament.Phase2Targets.Count],
    };

    /// <summary>
    /// At each phase's end its pending results are declared: "win" with the step's globe when every
    /// target was reached, else "loose"; the first <c>top_players</c> to finish get the extra reward.
    /// Called under the gate.
    /// </summary>
    private void Declare(Tournament tournament, DateTime now)
    {
        var top = (int)_store.Setting("top_players", 3);
        foreach (var phase in new[] { 1, 2 })
        {
            if (now < tournament.PhaseEnd(phase)) continue;
            var pending = _store.EntriesIn(tournament.Id).Where(e => e.Result(phase) == Pending).ToList();
            if (pending.Count == 0) continue;
            var finishers = pending.Where(e => AllDone(tournament, e, phase))
                .OrderBy(e => phase == 1 ? e.Done1 : e.Done2).Take(top).Select(e => e.PlayerId).ToHashSet();
            foreach (var entry in pending)
            {
                var won = AllDone(tournament, entry, phase);
                if (won) _store.AddGlobe(entry.PlayerId, tournament.PhaseKey(phase));
                var result = won ? Win : Loose;
                var isTop = finishers.Contains(entry.PlayerId);
                _store.Put(phase == 1 ? entry with { Result1 = result, Top1 = isTop } : entry with { Result2 = result, Top2 = isTop });
            }
            _log.Info($"<color=green>Tournament {tournament.Id}: phase {phase} declared for {pending.Count} players</color>");
        }
    }
}
