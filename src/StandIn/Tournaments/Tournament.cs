namespace StandIn.Tournaments;

/// <summary>One target of a phase: <see cref="Value"/> hits of one kind on one catalogue slot.</summary>
public sealed record TournamentTarget(string SlotId, string SlotName, string Kind, int Value);

/// <summary>A scheduled tournament: its tier, its two phase windows (UTC) and their targets.</summary>
public sealed record Tournament
{
    public required string Id { get; init; }
    public required string Name { get; init; }
    public required string Tier { get; init; }
    public DateTime Start { get; init; }
    public DateTime End { get; init; }
    public DateTime Phase1Start { get; init; }
    public DateTime Phase1End { get; init; }
    public DateTime Phase2Start { get; init; }
    public DateTime Phase2End { get; init; }
    public List<TournamentTarget> Phase1Targets { get; init; } = [];
    public List<TournamentTarget> Phase2Targets { get; init; } = [];

    /// <summary>The phase (1 or 2) whose window holds <paramref name="now"/>; 0 between and outside them.</summary>
    public int LivePhase(DateTime now)
    {
        if (Phase1Start <= now && now < Phase1End) return 1;
        return Phase2Start <= now && now < Phase2End ? 2 : 0;
    }

    public DateTime PhaseEnd(int phase) => phase == 1 ? Phase1End : Phase2End;

    public List<TournamentTarget> Targets(int phase) => phase == 1 ? Phase1Targets : Phase2Targets;

    /// <summary>The eligibility key of a phase, as the game forms it: "gold_phase2".</summary>
    public string PhaseKey(int phase) => Tier + "_phase" + phase;

    public bool IsRunning(DateTime now) => Start <= now && now < End;
}

/// <summary>
/// A player's standing in one tournament: the phase joined last, hits per target of each phase,
/// each phase's result ("" not joined, "pending" until its end declares "win" or "loose"), when
/// its targets were all done (for the top players' extra), the first phase-2 join (its time
/// limit runs from there) and whether each phase's reward is paid.
/// </summary>
public sealed record TournamentEntry
{
    public required string PlayerId { get; init; }
    public required string TournamentId { get; init; }
    public int Phase { get; init; }
    public int[] Hits1 { get; init; } = [];
    public int[] Hits2 { get; init; } = [];
    public string Result1 { get; init; } = "";
    public string Result2 { get; init; } = "";
    public DateTime? Done1 { get; init; }
    public DateTime? Done2 { get; init; }
    public DateTime? Phase2JoinedAt { get; init; }
    public bool Paid1 { get; init; }
    public bool Paid2 { get; init; }
    public bool Top1 { get; init; }
    public bool Top2 { get; init; }

    public int[] Hits(int phase) => phase == 1 ? Hits1 : Hits2;

    public string Result(int phase) => phase == 1 ? Result1 : Result2;
}
