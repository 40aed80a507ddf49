using Microsoft.Data.Sqlite;

namespace StandIn.Clubs;

// Creating and editing clubs, joining, requests and invitations, leaving, and the roles.
internal sealed partial class ClubStore
{
    /// <summary>
    /// A new club led by <paramref name="founder"/>. <paramref name="charge"/> takes the price from
    /// the founder once every check has passed; false (too few chips) creates nothing.
    /// </summary>
    public ClubAnswer Create(string founder, ClubSettings settings, Func<bool> charge) => Locked(db =>
    {
        if (Membership(db, founder) is not null) return ClubAnswer.Refused("the founder is in a club already");
        if (NameTaken(db, settings.Name, "")) return new ClubAnswer(ClubOutcome.NameTaken);
        if (!charge()) return new ClubAnswer(ClubOutcome.TooFewChips);
        var id = NewId();
        Execute(db, "INSERT INTO clubs (id, name, name_key, description, symbol, guard, invitation_type, tier) "
                    + "VALUES ($id, $name, $key, $desc, $symbol, $guard, $type, $tier)",
            ("$id", id), ("$name", settings.Name), ("$key", NameKey(settings.Name)), ("$desc", settings.Description),
            ("$symbol", settings.Symbol), ("$guard", settings.GuardId), ("$type", settings.InvitationType), ("$tier", ClubRules.Tiers[0]));
        AddMember(db, id, founder, ClubRules.Leader);
        return ClubAnswer.Done(id);
    });

    /// <summary>New settings for a club, by one of its leader or co-leaders.</summary>
    public ClubAnswer Edit(string actor, string clubId, ClubSettings settings) => Locked(db =>
    {
        if (Club(db, clubId) is null) return ClubAnswer.Refused("no such club");
        if (!LeaderLevel(db, actor, clubId)) return ClubAnswer.Refused("the editor is not a leader or co-leader of the club");
        if (NameTaken(db, settings.Name, clubId)) return new ClubAnswer(ClubOutcome.NameTaken);
        Execute(db, "UPDATE clubs SET name = $name, name_key = $key, description = $desc, symbol = $symbol, guard = $guard, invitation_type = $type WHERE id = $id",
            ("$id", clubId), ("$name", settings.Name), ("$key", NameKey(settings.Name)), ("$desc", settings.Description),
            ("$symbol", settings.Symbol), ("$guard", settings.GuardId), ("$type", settings.InvitationType));
        return ClubAnswer.Done(clubId);
    });

    /// <summary>A player's own ask: an open club takes the player at once, an invite-only club gets a waiting request.</summary>
    public ClubAnswer AskToJoin(string player, string clubId) => Locked(db =>
    {
        if (Club(db, clubId) is not { } club) return ClubAnswer.Refused("no such club");
        if (Membership(db, player) is not null) return ClubAnswer.Refused("the player is in a club already");
        if (club.InvitationType == ClubRules.Open)
        {
            if (IsFull(db, club)) return ClubAnswer.Refused("the club is full");
            AddMember(db, clubId, player, ClubRules.Member);
            return ClubAnswer.Done(clubId);
        }
        return ClubAnswer.Done(WaitingRequest(db, clubId, player, "player"));
    });

    /// <summary>An invitation of <paramref name="invitee"/> by a leader or co-leader of the club.</summary>
    public ClubAnswer Invite(string actor, string invitee, string clubId) => Locked(db =>
    {
        if (Club(db, clubId) is null) return ClubAnswer.Refused("no such club");
        if (!LeaderLevel(db, actor, clubId)) return ClubAnswer.Refused("the inviter is not a leader or co-leader of the club");
        if (Membership(db, invitee) is not null) return ClubAnswer.Refused("the invitee is in a club already");
        return ClubAnswer.Done(WaitingRequest(db, clubId, invitee, "club"));
    });

    /// <summary>
    /// The answer to a waiting request: a join request is answered by a leader or co-leader of its
    /// club, an invitation by its invitee. An accept makes the player a member while the player has
    /// no club and the club has room.
    /// </summary>
    public ClubAnswer Answer(string actor, string requestId, bool accept) => Locked(db =>
    {
        if (Request(db, requestId) is not { Status: "" } request) return ClubAnswer.Refused("no such waiting request");
        var allowed = request.Sender == "club" ? actor == request.PlayerId : LeaderLevel(db, actor, request.ClubId);
        if (!allowed) return ClubAnswer.Refused("the request is not the answerer's to answer");
        if (accept)
        {
            if (Club(db, request.ClubId) is not { } club) return ClubAnswer.Refused("the club is gone");
            if (Membership(db, request.PlayerId) is not null) return ClubAnswer.Refused("the player is in a club already");
            if (IsFull(db, club)) return ClubAnswer.Refused("the club is full");
            AddMember(db, club.Id, request.PlayerId, ClubRules.Member);
        }
        Execute(db, "UPDATE club_requests SET status = $s WHERE id = $id", ("$s", accept ? "accepted" : "rejected"), ("$id", requestId));
        return ClubAnswer.Done(request.ClubId);
    });

    /// <summary>
    /// The player leaves the club. A leaving leader hands over to the oldest co-leader, else the
    /// oldest member; the last member's leaving ends the club.
    /// </summary>
    public ClubAnswer Leave(string player, string clubId) => Locked(db =>
    {
        if (Membership(db, player) is not { } own || own.ClubId != clubId) return ClubAnswer.Refused("the player is not in that club");
        Execute(db, "DELETE FROM club_members WHERE player = $p", ("$p", player));
        var rest = Members(db, clubId);
        if (rest.Count == 0)
        {
            Execute(db, "DELETE FROM clubs WHERE id = $id", ("$id", clubId));
            Execute(db, "DELETE FROM club_requests WHERE club = $id", ("$id", clubId));
            Execute(db, "DELETE FROM club_previous_rank WHERE club = $id", ("$id", clubId));
        }
        else if (own.Role == ClubRules.Leader)
        {
            var heir = rest.FirstOrDefault(m => m.Role == ClubRules.CoLeader) ?? rest[0];
            SetRole(db, heir.PlayerId, ClubRules.Leader);
        }
        return ClubAnswer.Done(clubId);
    });

    /// <summary>A leader removes anyone else, a co-leader plain members.</summary>
    public ClubAnswer Kick(string actor, string target, string clubId) => Locked(db =>
    {
        if (Pair(db, actor, target, clubId) is not var (acting, targeted)) return ClubAnswer.Refused("both players must be in the club");
        var allowed = acting.Role == ClubRules.Leader ? actor != target : acting.Role == ClubRules.CoLeader && targeted.Role == ClubRules.Member;
        if (!allowed) return ClubAnswer.Refused($"a {acting.Role} may not remove a {targeted.Role}");
        Execute(db, "DELETE FROM club_members WHERE player = $p", ("$p", target));
        return ClubAnswer.Done(clubId);
    });

    /// <summary>The leader makes a plain member co-leader, up to the level's co-leader limit.</summary>
    public ClubAnswer Promote(string actor, string target, string clubId) => Locked(db =>
    {
        if (Pair(db, actor, target, clubId) is not var (acting, targeted)) return ClubAnswer.Refused("both players must be in the club");
        if (acting.Role != ClubRules.Leader || targeted.Role != ClubRules.Member) return ClubAnswer.Refused($"a {acting.Role} may not promote a {targeted.Role}");
        var club = Club(db, clubId)!;
        var coLeaders = Members(db, clubId).Count(m => m.Role == ClubRules.CoLeader);
        if (coLeaders >= ClubRules.LevelOf(club.TotalDonation).MaxCoLeaders) return new ClubAnswer(ClubOutcome.CoLeaderLimit);
        SetRole(db, target, ClubRules.CoLeader);
        return ClubAnswer.Done(clubId);
    });

    /// <summary>The leader makes a co-leader a plain member again.</summary>
    public ClubAnswer Demote(string actor, string target, string clubId) => Locked(db =>
    {
        if (Pair(db, actor, target, clubId) is not var (acting, targeted)) return ClubAnswer.Refused("both players must be in the club");
        if (acting.Role != ClubRules.Leader || targeted.Role != ClubRules.CoLeader) return ClubAnswer.Refused($"a {acting.Role} may not demote a {targeted.Role}");
        SetRole(db, target, ClubRules.Member);
        return ClubAnswer.Done(clubId);
    });

    /// <summary>The club's chat room, made once: the room id it has, or the new one.</summary>
    public string RoomOf(string clubId) => Locked(db =>
    {
        if (Club(db, clubId) is not { } club) return "";
        if (club.RoomId.Length > 0) return club.RoomId;
        var room = "club-room-" + clubId;
        Execute(db, "UPDATE clubs SET room_id = $room WHERE id = $id", ("$room", room), ("$id", clubId));
        return room;
    });

    /// <summary>League points earned by a member's play, for the member and the club's season.</summary>
    public void AddLeaguePoints(string player, long points) => Locked(db => AddLeaguePoints(db, player, points));

    private static int AddLeaguePoints(SqliteConnection db, string player, long points)
    {
        if (Membership(db, player) is not { } member || points <= 0) return 0;
        Execute(db, "UPDATE club_members SET season_points = season_points + $n WHERE player = $p", ("$n", points), ("$p", player));
        return Execute(db, "UPDATE clubs SET season_points = season_points + $n, total_points = total_points + $n WHERE id = $c",
            ("$n", points), ("$c", member.ClubId));
    }

    private static (ClubMember Acting, ClubMember Target)? Pair(SqliteConnection db, string actor, string target, string clubId) =>
        Membership(db, actor) is { } acting && acting.ClubId == clubId && Membership(db, target) is { } targeted && targeted.ClubId == clubId
            ? (acting, targeted)
            : null;

    private static bool LeaderLevel(SqliteConnection db, string player, string clubId) =>
        Membership(db, player) is { } member && member.ClubId == clubId && ClubRules.IsLeaderLevel(member.Role);

    private static bool NameTaken(SqliteConnection db, string name, string except) =>
        Query(db, r => r.GetString(0), "SELECT id FROM clubs WHERE name_key = $key AND id <> $except", ("$key", NameKey(name)), ("$except", except)).Count > 0;

    private static bool IsFull(SqliteConnection db, Club club) =>
        Members(db, club.Id).Count >= ClubRules.LevelOf(club.TotalDonation).MaxMembers;

    private static void AddMember(SqliteConnection db, string clubId, string player, string role) =>
        Execute(db, "INSERT INTO club_members (club, player, role) VALUES ($c, $p, $r)", ("$c", clubId), ("$p", player), ("$r", role));

    private static void SetRole(SqliteConnection db, string player, string role) =>
        Execute(db, "UPDATE club_members SET role = $r WHERE player = $p", ("$r", role), ("$p", player));

    /// <summary>The id of the waiting request of this club, player and sender, made when there is none.</summary>
    private static string WaitingRequest(SqliteConnection db, string clubId, string player, string sender)
    {
        var waiting = Query(db, r => r.GetString(0), "SELECT id FROM club_requests WHERE club = $c AND player = $p AND sender = $s AND status = ''",
            ("$c", clubId), ("$p", player), ("$s", sender));
        if (waiting.Count > 0) return waiting[0];
        var id = NewId();
        Execute(db, "INSERT INTO club_requests (id, club, player, sender) VALUES ($id, $c, $p, $s)", ("$id", id), ("$c", clubId), ("$p", player), ("$s", sender));
        return id;
    }
}
