using System.Globalization;
using Newtonsoft.Json.Linq;

namespace StandIn.Clubs;

/// <summary>The club-event records as the list, the contribution list and the completion texts carry them.</summary>
internal static class ClubEventJson
{
    public const string Complete = "complete";
    public const string Pending = "pending";

    /// <summary>An event of the list: targets and prizes per tier as decimal texts, and the club's status.</summary>
    public static JObject Listed(ClubEvent listed, bool completed, DateTime now)
    {
        var entry = new JObject
        {
            ["_id"] = listed.Id,
            ["slot_id"] = new JObject { ["_id"] = listed.SlotId, ["name"] = listed.SlotName, ["status"] = "active" },
            ["type"] = listed.Type,
        };
        foreach (var tier in ClubRules.Tiers) entry[tier.ToLowerInvariant()] = Digits(listed.TargetFor(tier));
        foreach (var tier in ClubRules.Tiers) entry["prize_" + tier.ToLowerInvariant()] = Digits(listed.PrizeFor(tier));
        entry["start_date"] = ClubDates.Text(listed.Start);
        entry["end_date"] = ClubDates.Text(listed.End);
        entry["current_date"] = ClubDates.Text(now);
        entry["eventStatus"] = completed ? Complete : Pending;
        return entry;
    }

    /// <summary>The completed event as "game_synced" and "event_completed_members" name it: type, per-tier targets as numbers, slot.</summary>
    public static JObject Detail(ClubEvent completed)
    {
        var detail = new JObject { ["type"] = completed.Type };
        foreach (var tier in ClubRules.Tiers) detail[tier.ToLowerInvariant()] = (int)Math.Min(completed.TargetFor(tier), int.MaxValue);
        detail["slot_id"] = new JObject { ["name"] = completed.SlotName, ["image_url"] = "" };
        return detail;
    }

    /// <summary>"event_completed_members": the message on both levels, the event with the club's target.</summary>
    public static JObject CompletedForMembers(ClubEvent completed, string tier)
    {
        var details = Detail(completed);
        details["club_target"] = ClubEventRules.TargetText(completed.TargetFor(tier));
        details["club_event_completed"] = true;
        return new JObject
        {
            ["message"] = ClubEventRules.CompletedText,
            ["data"] = new JObject { ["message"] = ClubEventRules.CompletedText, ["result"] = new JObject { ["event_details"] = details } },
        };
    }

    /// <summary>A row of the contribution list: the member's league points in the event, fractions kept.</summary>
    public static JObject Contribution(ClubMember member, ClubEventContribution play, Players.Player? player, LeaguePointRule rule) => new()
    {
        ["leaguePoint"] = rule.FractionFor(play.ChipsBet, play.ChipsWon),
        ["user"] = new JObject
        {
            ["_id"] = member.PlayerId,
            ["level_id"] = new JObject { ["_id"] = "", ["level_name"] = (player?.Level ?? 1).ToString(CultureInfo.InvariantCulture) },
            ["profile_picture_type"] = "",
            ["profile_picture"] = player?.ProfilePicture ?? "",
            ["facebook_id"] = player?.SocialId ?? "",
            ["signup_type"] = player is { SocialId.Length: > 0 } ? "f" : "",
            ["name"] = player?.Name ?? "",
        },
    };

    private static string Digits(long value) => value.ToString(CultureInfo.InvariantCulture);
}
