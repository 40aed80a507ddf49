using Microsoft.Data.Sqlite;

namespace StandIn.Clubs;

// What the store answers without changing anything.
internal sealed partial class ClubStore
{
    private const string ClubColumns = "id, name, description, symbol, guard, invitation_type, tier, season_points, total_points, total_donation, room_id";

    public Club? ClubOf(string id) => Locked(db => Club(db, id));

    /// <summary>Every club, best season first, then oldest first.</summary>
    public List<Club> Clubs() => Locked(db => Query(db, ReadClub, $"SELECT {ClubColumns} FROM clubs ORDER BY season_points DESC, rowid"));

    /// <summary>The members of a club, oldest first.</summary>
    public List<ClubMember> MembersOf(string clubId) => Locked(db => Members(db, clubId));

    /// <summary>The player's membership; null while the player is in no club.</summary>
    public ClubMember? MembershipOf(string playerId) => Locked(db => Membership(db, playerId));

    public ClubRequest? RequestOf(string id) => Locked(db => Request(db, id));

    /// <summary>Waiting requests of a sender ("player" or "club") of one club, or to one player, in the order they came.</summary>
    public List<ClubRequest> WaitingRequests(string sender, string? clubId = null, string? playerId = null) =>
        Locked(db => Query(db, ReadRequest,
            "SELECT id, club, player, sender, status FROM club_requests WHERE sender = $sender AND status = '' "
            + "AND ($club = '' OR club = $club) AND ($player = '' OR player = $player) ORDER BY seq",
            ("$sender", sender), ("$club", clubId ?? ""), ("$player", playerId ?? "")));

    /// <summary>The season prizes won by a player, newest first.</summary>
    public List<ClubSeasonPrize> PrizesOf(string playerId) => Locked(db => Query(db,
        r => new ClubSeasonPrize(r.GetString(0), r.GetString(1), r.GetString(2), r.GetInt32(3), r.GetInt64(4), r.GetInt64(5) != 0),
        "SELECT player, club, tier, rank, amount, collected FROM club_season_prizes WHERE player = $p ORDER BY seq DESC", ("$p", playerId)));

    /// <summary>Last season's ranks (club, rank, tier, points) of the clubs now in <paramref name="tier"/>.</summary>
    public List<(Club Club, int Rank, long Points)> PreviousRanks(string tier) => Locked(db => Query(db,
        r => (ReadClub(r), r.GetInt32(11), r.GetInt64(12)),
        $"SELECT c.{ClubColumns.Replace(", ", ", c.", StringComparison.Ordinal)}, p.rank, p.points FROM club_previous_rank p JOIN clubs c ON c.id = p.club "
        + "WHERE c.tier = $tier ORDER BY p.rank", ("$tier", tier)));

    private static Club? Club(SqliteConnection db, string id) =>
        Query(db, ReadClub, $"SELECT {ClubColumns} FROM clubs WHERE id = $id", ("$id", id)).FirstOrDefault();

    private static List<ClubMember> Members(SqliteConnection db, string clubId) => Query(db, ReadMember,
        "SELECT club, player, role, seq, season_points, donation FROM club_members WHERE club = $club ORDER BY seq", ("$club", clubId));

    private static ClubMember? Membership(SqliteConnection db, string playerId) => Query(db, ReadMember,
        "SELECT club, player, role, seq, season_points, donation FROM club_members WHERE player = $p", ("$p", playerId)).FirstOrDefault();

    private static ClubRequest? Request(SqliteConnection db, string id) => Query(db, ReadRequest,
        "SELECT id, club, player, sender, status FROM club_requests WHERE id = $id", ("$id", id)).FirstOrDefault();

    private static Club ReadClub(SqliteDataReader r) => new()
    {
        Id = r.GetString(0), Name = r.GetString(1), Description = r.GetString(2), Symbol = r.GetString(3), GuardId = r.GetString(4),
        InvitationType = r.GetString(5), Tier = r.GetString(6), SeasonPoints = r.GetInt64(7), TotalPoints = r.GetInt64(8),
        TotalDonation = r.GetInt64(9), RoomId = r.GetString(10),
    };

    private static ClubMember ReadMember(SqliteDataReader r) =>
        new(r.GetString(0), r.GetString(1), r.GetString(2), r.GetInt64(3), r.GetInt64(4), r.GetInt64(5));

    private static ClubRequest ReadRequest(SqliteDataReader r) => new(r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4));
}
