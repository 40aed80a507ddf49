using Casino.Clubs.Records;

namespace Casino.Clubs;

/// <summary>The role texts and the leader-level test on a club's member list; roles match exactly ("Leader" is none).</summary>
public static class ClubRoles
{
    public const string Leader = "leader";
    public const string CoLeader = "co-leader";
    public const string Member = "member";

    /// <summary>The role of <paramref name="userId"/> in the club, or "" when it is not a member.</summary>
    public static string RoleOf(ClubDetailsData club, string userId) => club.members.FirstOrDefault(m => m._id == userId)?.role ?? "";

    public static bool IsLeaderLevel(ClubDetailsData club, string userId) =>
        club.members.Any(m => m._id == userId && m.role is Leader or CoLeader);
}
