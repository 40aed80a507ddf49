/*
 * Carries the live-tournament reply to the code that shows it: the phase rows take dates and
 * targets from it, and TournamentLadder reads step results from GlobesData.
 */
namespace Casino.Tournaments.Records;

/// <summary>The live-tournament reply: its phases and targets, and the player's tier-and-phase results.</summary>
public sealed class LiveTournament
{
    public string responseDetails = "";
    public LiveTournamentPhaseDetail data = new();
    public GlobesData globs = new();
}

public sealed class LiveTournamentPhaseDetail
{
    /// <summary>
    /// Empty means that no live tournament is stored; the status panel tests this.
    /// </summary>
    public string _id = "";
    public string current_date = "";
    public string current_tournament = "";
    public string next_tournament = "";
    public string phrase1Start = "";
    public string phrase1End = "";
    public string phrase2Start = "";
    public string phrase2End = "";
    /// <summary>
    /// TournamentPhaseScroll makes no rows at all when either target list is empty.
    /// </summary>
    public List<PhaseTargets> phrase1Target = new();
    public List<PhaseTargets> phrase2Target = new();
}

/// <summary>"true" for each tier-and-phase step the player has passed.</summary>
public sealed class GlobesData
{
    /// <summary>
    /// Only the exact text "true" counts as passed in TournamentLadder.
    /// </summary>
    public string silver_phase1_globe = "";
    public string silver_phase2_globe = "";
    public string gold_phase1_globe = "";
    public string gold_phase2_globe = "";
    public string platinum_phase1_globe = "";
    public string platinum_phase2_globe = "";
    public string sapphire_phase1_globe = "";
    public string sapphire_phase2_globe = "";
    public string champion_phase1_globe = "";
    public string champion_phase2_globe = "";
}
