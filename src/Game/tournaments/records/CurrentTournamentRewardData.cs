/*
 * Holds the reward reply that TournamentRewardScript shows; the nested reward and the strings
 * start non-null, so the popup can read them before any reply has filled them.
 */
namespace Casino.Tournaments.Records;

/// <summary>The tournament reward reply.</summary>
public sealed class CurrentTournamentRewardData
{
    public string tournamentstatus = "";
    public TournamentRewardDataPhaseDetail reward = new();
    public string globe = "";
}

public sealed class TournamentRewardDataPhaseDetail
{
    public string tournamentname = "";
    public string tournament_id = "";
    public string phase_name = "";
    public long chips;
    public long leaguePoint;
    public long additionalChips;
    public long additionalLeaguePoint;
    public int additionalRewaedPlayers;
}
