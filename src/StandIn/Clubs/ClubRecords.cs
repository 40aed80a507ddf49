namespace StandIn.Clubs;

/// <summary>One club as the store keeps it.</summary>
internal sealed record Club
{
    public required string Id { get; init; }
    public required string Name { get; init; }
    public string Description { get; init; } = "";
    public string Symbol { get; init; } = "Club1";
    public string GuardId { get; init; } = "";
    public string InvitationType { get; init; } = ClubRules.Open;
    public string Tier { get; init; } = ClubRules.Tiers[0];
    public long SeasonPoints { get; init; }
    public long TotalPoints { get; init; }
    public long TotalDonation { get; init; }
    public string RoomId { get; init; } = "";
}

/// <summary>A member of a club; <see cref="Seq"/> orders them by when they joined.</summary>
internal sealed record ClubMember(string ClubId, string PlayerId, string Role, long Seq, long SeasonPoints, long Donation);

/// <summary>
/// A join request ("player": the player asked) or an invitation ("club": a leader asked the
/// player); <see cref="Status"/> is "" while it waits, then "accepted" or "rejected".
/// </summary>
internal sealed record ClubRequest(string Id, string ClubId, string PlayerId, string Sender, string Status);

/// <summary>A season prize won by a member, kept for the wall.</summary>
internal sealed record ClubSeasonPrize(string PlayerId, string ClubId, string Tier, int Rank, long Amount, bool Collected);
