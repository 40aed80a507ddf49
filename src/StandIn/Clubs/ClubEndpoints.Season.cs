/*
 * Builds two replies about club tiers from the club store and the tables in ClubRules. The season
 * ranking starts from a player, whose membership leads to a club and its tier, and that tier
 * selects the rankings and prizes shown. The tier count covers all tiers and marks the one of the
 * club the form names.
 */
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using StandIn.Rest;

namespace StandIn.Clubs;

// The season ranking of the own club's tier, and the count of clubs per tier.
internal sealed partial class ClubEndpoints
{
    private async Task SeasonRankAsync(HttpContext context)
    {
        const string api = "season rank";
        if (await RestReply.ReadFormAsync(context, api, _log) is not { } form) return;
        var end = _clubs.SeasonEnd(Now);
        // A player without a club, or whose club is not found, gets the NotFound reply rather than
        // an empty ranking.
        if (_clubs.MembershipOf(form["user_id"].ToString()) is not { } member || _clubs.ClubOf(member.ClubId) is not { } club)
        {
            await NotFound(context, api);
            return;
        }
        var prize = ClubRules.PrizeOf(club.Tier);
        var ranking = _clubs.Ranking(club.Tier);
        // The current rank is the place in the order Ranking returns, counted from 1, so index 0
        // becomes rank 1. Last season's rows bring their own rank, and their points go into a copy
        // of the club, which leaves the current record's SeasonPoints unchanged.
        var reply = RestReply.Envelope(api, "200", RestReply.Success, new JObject
        {
            ["club_current_rank"] = new JArray(ranking.Select((c, i) => _json.RankEntry(c, i + 1))),
            ["club_previous_rank"] = new JArray(_clubs.PreviousRanks(club.Tier).Select(p => PreviousEntry(p.Club with { SeasonPoints = p.Points }, p.Rank))),
        });
        reply["tier_detail"] = ClubJson.Tier(club.Tier);
        reply["rankPrize"] = new JObject
        {
            ["_id"] = "prize-" + club.Tier.ToLowerInvariant(), ["first_second"] = prize.FirstSecond, ["third_fifth"] = prize.ThirdFifth,
            ["sixth_eleventh"] = prize.SixthEleventh, ["eleven_Plus"] = prize.ElevenPlus,
        };
        reply["season_end"] = ClubDates.Text(end);
        reply["current_date"] = ClubDates.Text(Now);
        await RestReply.WriteAsync(context, reply);
    }

    /// <summary>Last season's row names its tier with one object, not a list.</summary>
    private JObject PreviousEntry(Club club, int rank)
    {
        var entry = _json.RankEntry(club, rank);
        entry["clubTier"] = new JObject { ["name"] = club.Tier };
        return entry;
    }

    private async Task TierWiseAsync(HttpContext context)
    {
        const string api = "tier wise club";
        if (await RestReply.ReadFormAsync(context, api, _log) is not { } form) return;
        // Fetched once, so the own club and the counts come from the same list. A tier without
        // clubs still gets its entry, with "totalClub" 0.
        var clubs = _clubs.Clubs();
        var own = clubs.FirstOrDefault(c => c.Id == form["club_id"].ToString());
        var reply = RestReply.Envelope(api, "200", RestReply.Success, new JArray(ClubRules.Tiers.Select(tier =>
        {
            var entry = ClubJson.Tier(tier);
            entry["totalClub"] = clubs.Count(c => c.Tier == tier);
            return entry;
        })));
        // An array in either case: empty when "club_id" matches no club, otherwise with one entry.
        reply["current_tier"] = own is null ? new JArray() : new JArray(new JObject { ["club_tier_id"] = ClubJson.Tier(own.Tier) });
        await RestReply.WriteAsync(context, reply);
    }
}
