/*
 * Builds the reward reply from the entry and tournament that the book gives as the player's
 * latest. The result of the entry's current phase sets the status and decides whether the amounts
 * are real or zero. Without an entry, the reply ends at the status and carries no reward object.
 */
using Newtonsoft.Json.Linq;
using StandIn.Rest;

namespace StandIn.Tournaments;

/// <summary>The reward reply of the player's latest tournament phase.</summary>
internal static class TournamentRewardReply
{
    public const string Completed = "phase completed";
    public const string NotCompleted = "phase not completed";
    public const string NotPlayed = "not played any tournament";
    public const string NotDeclared = "result not declared";

    public static JObject For(TournamentBook book, string playerId)
    {
        var reply = RestReply.Envelope(TournamentEndpoints.RewardName, "200", RestReply.Success, new JObject());
        if (book.Latest(playerId) is not var (entry, tournament))
        {
            reply["tournamentstatus"] = NotPlayed;
            return reply;
        }
        var phase = entry.Phase;
        var result = entry.Result(phase);
        // A result that is neither win nor loss counts as not declared.
        reply["tournamentstatus"] = result switch
        {
            TournamentBook.Win => Completed,
            TournamentBook.Loose => NotCompleted,
            _ => NotDeclared,
        };
        var reward = book.RewardOf(tournament, phase);
        var won = result == TournamentBook.Win;
        var top = phase == 1 ? entry.Top1 : entry.Top2;
        // The reward object is sent for lost and undeclared phases too, with zero amounts. The
        // additional amounts need both a win and the top flag of that same phase.
        reply["reward"] = new JObject
        {
            ["tournamentname"] = tournament.Tier,
            ["tournament_id"] = tournament.Id,
            ["phase_name"] = tournament.PhaseKey(phase),
            ["chips"] = won ? reward.Chips : 0,
            ["leaguePoint"] = won ? reward.LeaguePoints : 0,
            ["additionalChips"] = won && top ? reward.ExtraChips : 0,
            ["additionalLeaguePoint"] = won && top ? reward.ExtraLeaguePoints : 0,
            ["additionalRewaedPlayers"] = reward.TopPlayers,
        };
        // Gold's phase 1 gives "goldP1"; the key is absent unless the phase was won.
        if (won) reply["globe"] = tournament.Tier + "P" + phase;
        return reply;
    }
}
