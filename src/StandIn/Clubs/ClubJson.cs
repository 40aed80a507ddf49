/*
 * Turns club, member and request records into the JSON objects that replies carry. Each builder
 * starts from a record its caller passes in and adds what that record lacks: members from the club
 * store, names and pictures from the player store, and presence from the online callback. A club's
 * level is not a field of its record, so the builders work it out from the total donation through
 * ClubRules on each call. Details embeds one Member object per member, and InvitingClub reshapes a
 * ListEntry row. Field names and value kinds differ between the shapes, so a change to a shared
 * helper reaches several replies.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using StandIn.Players;

namespace StandIn.Clubs;

/// <summary>The club records as the replies carry them.</summary>
internal sealed class ClubJson(ClubStore clubs, PlayerStore players, Func<string, bool> online)
{
    public JObject Details(Club club)
    {
        // Read once, so the member count and the member array in this reply agree.
        var members = clubs.MembersOf(club.Id);
        // A threshold counts as passed when it is reached: 1,000,000 donated is already level 2.
        // At 400,000 the club is level 1 and remaining_donation is 600,000; the top level's
        // threshold is long.MaxValue, which is sent as 0.
        var level = ClubRules.LevelOf(club.TotalDonation);
        // At the top level this is the same level again, so next_level then repeats level 4 with
        // its 40 members.
        var next = ClubRules.NextLevel(level);
        // A guard id that matches none, such as the record's default empty one, is shown as the
        // first guard; the club record keeps its own value.
        var guard = ClubRules.Guards.FirstOrDefault(g => g.Id == club.GuardId) ?? ClubRules.Guards[0];
        return new JObject
        {
            ["_id"] = club.Id,
            ["club_name"] = club.Name,
            ["club_description"] = club.Description,
            ["club_tier_id"] = Tier(club.Tier),
            ["club_level_id"] = Level(level),
            ["club_guard_id"] = Guard(guard),
            ["total_league_points"] = club.TotalPoints,
            ["season_league_point"] = club.SeasonPoints,
            ["maximum_member_allowed"] = level.MaxMembers,
            ["current_member_count"] = members.Count,
            ["members"] = new JArray(members.Select(Member)),
            ["club_symbol"] = club.Symbol,
            ["club_trophy"] = "",
            ["total_donation"] = club.TotalDonation,
            ["invitation_type"] = club.InvitationType,
            ["next_level"] = new JObject { ["_id"] = "level-" + next.Number, ["max_member"] = next.MaxMembers, ["level_name"] = Number(next.Number) },
            ["clubDonation"] = 0, // whether the asking player donated today: the details reply sets it
            ["remaining_donation"] = level.DonationToNext == long.MaxValue ? 0 : level.DonationToNext - club.TotalDonation,
            ["club_max_coLeader_allowed"] = level.MaxCoLeaders,
            ["room_id"] = club.RoomId,
        };
    }

    /// <summary>A row of the club list; <paramref name="requested"/> says the viewer waits for this club's answer.</summary>
    public JObject ListEntry(Club club, bool requested)
    {
        // The member count below calls the store once per row, so a list's cost grows with its
        // clubs.
        var level = ClubRules.LevelOf(club.TotalDonation);
        return new JObject
        {
            ["_id"] = club.Id,
            ["club_name"] = club.Name,
            ["club_tier_id"] = Tier(club.Tier),
            ["club_level_id"] = Level(level),
            ["total_league_points"] = club.TotalPoints,
            ["season_league_point"] = club.SeasonPoints,
            ["maximum_member_allowed"] = level.MaxMembers,
            ["current_member_count"] = clubs.MembersOf(club.Id).Count,
            ["club_symbol"] = club.Symbol,
            ["club_trophy"] = "",
            ["logo"] = "",
            ["invitation_type"] = club.InvitationType,
            ["request"] = requested ? "yes" : "no",
            ["club_description"] = club.Description,
        };
    }

    /// <summary>The inviting club of an invitation: a list row whose level is its id as text.</summary>
    public JObject InvitingClub(Club club)
    {
        var entry = ListEntry(club, false);
        // Replaces the level object from ListEntry with plain text such as "level-2". The row was
        // built fresh by the call above, so no other reply sees the change.
        entry["club_level_id"] = "level-" + Number(ClubRules.LevelOf(club.TotalDonation).Number);
        return entry;
    }

    /// <summary>
    /// The caller supplies the rank, which is passed on unchecked. Tier is a one-element array and
    /// level a bare object here, so the Tier and Level helpers do not fit this shape.
    /// </summary>
    public JObject RankEntry(Club club, int rank) => new()
    {
        ["_id"] = club.Id,
        ["club_name"] = club.Name,
        ["club_description"] = club.Description,
        ["clubTier"] = new JArray(new JObject { ["name"] = club.Tier }),
        ["clubLevel"] = new JObject { ["level_name"] = Number(ClubRules.LevelOf(club.TotalDonation).Number) },
        ["weekly_rank"] = rank,
        ["current_league_point"] = club.SeasonPoints,
        ["season_league_point"] = club.SeasonPoints,
        ["maximum_member_allowed"] = ClubRules.LevelOf(club.TotalDonation).MaxMembers,
        ["current_member_count"] = clubs.MembersOf(club.Id).Count,
        ["club_symbol"] = club.Symbol,
        ["club_trophy"] = "",
    };

    /// <summary>The asking player of a join request, for the leaders' inbox.</summary>
    public JObject Requester(ClubRequest request)
    {
        // May be null when the store has no such player; the fields below then fall back to empty
        // text and level 1.
        var player = players.Find(request.PlayerId);
        // The online status is a JSON boolean here, whereas Member sends it as text.
        return new JObject
        {
            ["_id"] = request.Id,
            ["status"] = request.Status,
            ["user_info"] = new JObject
            {
                ["_id"] = request.PlayerId,
                ["country_info"] = new JObject { ["_id"] = "", ["iso"] = "" },
                ["name"] = player?.Name ?? "",
                ["current_level"] = Number(player?.Level ?? 1),
                ["facebook_id"] = player?.SocialId ?? "",
                ["signup_type"] = player is { SocialId.Length: > 0 } ? "f" : "",
                ["profile_picture"] = player?.ProfilePicture ?? "",
                ["socket_online_status"] = online(request.PlayerId),
            },
        };
    }

    /// <summary>
    /// Lowercases without regard to the server's culture, so "Silver" gives "tier-silver"
    /// everywhere.
    /// </summary>
    public static JObject Tier(string tier) => new() { ["_id"] = "tier-" + tier.ToLowerInvariant(), ["name"] = tier, ["tier_name"] = tier };

    public static JObject Guard(ClubGuard guard) => new() { ["_id"] = guard.Id, ["guard_days"] = guard.Days, ["guard_name"] = guard.Name };

    private JObject Member(ClubMember member)
    {
        // A member without a player record still gets a row, which keeps the array as long as the
        // count sent beside it.
        var player = players.Find(member.PlayerId);
        // The season points go out twice, once as a floating-point number and once as a whole
        // number.
        return new JObject
        {
            ["socket_online_status"] = online(member.PlayerId) ? "true" : "false",
            ["_id"] = member.PlayerId,
            ["name"] = player?.Name ?? "",
            ["donation"] = member.Donation,
            ["level_id"] = new JObject { ["_id"] = "", ["level_name"] = Number(player?.Level ?? 1) },
            ["role"] = member.Role,
            ["profile_picture_type"] = "",
            ["profile_picture"] = player?.ProfilePicture ?? "",
            ["signup_type"] = player is { SocialId.Length: > 0 } ? "f" : "",
            ["facebook_id"] = player?.SocialId ?? "",
            ["country_id"] = new JObject { ["_id"] = "", ["name"] = player?.Country ?? "", ["iso"] = "", ["is_deleted"] = false },
            ["league_point_earn"] = (double)member.SeasonPoints,
            ["season_league_point"] = member.SeasonPoints,
        };
    }

    private static JObject Level(ClubLevelRule level) => new() { ["_id"] = "level-" + level.Number, ["level_name"] = Number(level.Number) };

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
