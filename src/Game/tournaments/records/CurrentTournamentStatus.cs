/*
 * Holds the reply that TournamentStatusDisplayer words; the initial phase 0 with an empty status
 * reads as NextSoon.
 */
namespace Casino.Tournaments.Records;

/// <summary>The player's standing in the current tournament.</summary>
public sealed class CurrentTournamentStatus
{
    public string responseDetails = "";
    public TournamentStatus data = new();
}

public sealed class TournamentStatus
{
    public string current_tournament = "";
    public int current_phase;
    public string status = "";
    public string phase_status = "";
}
