using Casino.Tournaments.Records;

namespace Casino.Tournaments;

/// <summary>The ten-step tier ladder: each tier-and-phase key needs the result of the step before it.</summary>
public static class TournamentLadder
{
    private static readonly string[] Tiers = ["silver", "gold", "platinum", "sapphire", "champion"];

    /// <summary>The key of a target: the tier lowered + "_phase1" or "_phase2".</summary>
    public static string Key(string tier, int phaseIndex) => (tier + (phaseIndex == 0 ? "_phase1" : "_phase2")).ToLowerInvariant();

    /// <summary>The refusal text for <paramref name="key"/>, or null when the player may go on (the first step, a passed step before, or a key outside the ladder).</summary>
    public static string? Refusal(string key, GlobesData globes)
    {
        var steps = Tiers.SelectMany(t => new[] { (Tier: t, Phase: 1), (Tier: t, Phase: 2) }).ToList();
        var at = steps.FindIndex(s => $"{s.Tier}_phase{s.Phase}" == key);
        if (at <= 0) return null;
        var before = steps[at - 1];
        if (Result(globes, $"{before.Tier}_phase{before.Phase}_globe") == "true") return null;
        var step = steps[at];
        return $"You are not eligible for {Title(step.Tier)} Phase {step.Phase} because you did not cross {Title(before.Tier)} Phase {before.Phase}!";
    }

    private static string Title(string tier) => char.ToUpperInvariant(tier[0]) + tier[1..];

    private static string Result(GlobesData globes, string field) => field switch
    {
        "silver_phase1_globe" => globes.silver_phase1_globe,
        "silver_phase2_globe" => globes.silver_phase2_globe,
        "gold_phase1_globe" => globes.gold_phase1_globe,
        "gold_phase2_globe" => globes.gold_phase2_globe,
        "platinum_phase1_globe" => globes.platinum_phase1_globe,
        "platinum_phase2_globe" => globes.platinum_phase2_globe,
        "sapphire_phase1_globe" => globes.sapphire_phase1_globe,
        "sapphire_phase2_globe" => globes.sapphire_phase2_globe,
        "champion_phase1_globe" => globes.champion_phase1_globe,
        "champion_phase2_globe" => globes.champion_phase2_globe,
        _ => "",
    };
}
