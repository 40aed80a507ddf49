/*
 * Holds the list of upcoming tournaments; list and strings start empty, so there is no null before
 * a reply.
 */
namespace Casino.Tournaments.Records;

/// <summary>The upcoming-tournaments reply, in the order received.</summary>
public sealed class Tournaments
{
    public string current_tournament_id = "";
    public List<Tournament> data = new();
}

public sealed class Tournament
{
    public string _id = "";
    public string name = "";
    public string currentDate = "";
    public string start = "";
    public string end = "";
}
