using System.Security.Cryptography;
using System.Text;
using StandIn.Lobby;

namespace StandIn.Tournaments;

/// <summary>
/// Makes the tournaments on the operator's clock from the schedule's settings: back to back, each
/// <c>tournament_hours</c> long with <c>tournament_gap_minutes</c> between, the tiers in turn
/// (silver, gold, platinum, sapphire, champion); phase 1 takes the first half but the break of
/// <c>phase_break_minutes</c>, phase 2 the rest. Each phase has three targets on catalogue slots.
/// </summary>
public static class TournamentSchedule
{
    public static readonly string[] Tiers = ["silver", "gold", "platinum", "sapphire", "champion"];

    /// <summary>The seven kinds of hit and how many of each a target asks for.</summary>
    public static readonly (string Kind, int Count)[] Kinds =
    [
        ("Big Wins", 3), ("Jackpots", 1), ("Mega Wins", 2), ("Free Spins", 2),
        ("Three of a Kind", 5), ("Four of a Kind", 3), ("Five of a Kind", 1),
    ];

    public const int TargetsPerPhase = 3;

    /// <summary>How many tournaments ahead the schedule keeps.</summary>
    public const int Ahead = 3;

    /// <summary>The tournament number <paramref name="sequence"/> from <paramref name="start"/>.</summary>
    public static Tournament Make(int sequence, DateTime start, TimeSpan length, TimeSpan phaseBreak, IReadOnlyList<SlotEntry> slots)
    {
        var half = length / 2;
        return Make(sequence, Tiers[sequence % Tiers.Length], start, start + half - phaseBreak / 2, start + half + phaseBreak / 2, start + length, slots);
    }

    /// <summary>A tournament of <paramref name="tier"/> with the given phase bounds (phase 1 from the start, phase 2 to the end).</summary>
    public static Tournament Make(int sequence, string tier, DateTime start, DateTime phase1End, DateTime phase2Start, DateTime end, IReadOnlyList<SlotEntry> slots) => new()
    {
        Id = IdOf(sequence, start),
        Name = char.ToUpperInvariant(tier[0]) + tier[1..] + " Tournament",
        Tier = tier,
        Start = start,
        End = end,
        Phase1Start = start,
        Phase1End = phase1End,
        Phase2Start = phase2Start,
        Phase2End = end,
        Phase1Targets = Targets(sequence * 2, slots),
        Phase2Targets = Targets(sequence * 2 + 1, slots),
    };

    private static List<TournamentTarget> Targets(int turn, IReadOnlyList<SlotEntry> slots)
    {
        var targets = new List<TournamentTarget>(TargetsPerPhase);
        if (slots.Count == 0) return targets;
        for (var i = 0; i < TargetsPerPhase; i++)
        {
            var slot = slots[(turn * TargetsPerPhase + i) % slots.Count];
            var (kind, count) = Kinds[(turn * 2 + i) % Kinds.Length];
            targets.Add(new TournamentTarget(slot.Id, slot.Name, kind, count));
        }
        return targets;
    }

    /// <summary>24 hex digits, like the operator's other ids.</summary>
    private static string IdOf(int sequence, DateTime start) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"tournament {sequence} {start:O}")))[..24];
}
