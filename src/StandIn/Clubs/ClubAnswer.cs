namespace StandIn.Clubs;

internal enum ClubOutcome
{
    Done,
    Refused,
    NameTaken,
    TooFewChips,
    CoLeaderLimit,
}

/// <summary>What a club change came to: the club or request it made or changed (<see cref="Id"/>), or why it refused (<see cref="Reason"/>, for the log).</summary>
internal sealed record ClubAnswer(ClubOutcome Outcome, string Reason = "", string Id = "")
{
    public static ClubAnswer Done(string id = "") => new(ClubOutcome.Done, "", id);

    public static ClubAnswer Refused(string reason) => new(ClubOutcome.Refused, reason);
}

/// <summary>The five settings of a club, as the create and edit forms send them.</summary>
internal sealed record ClubSettings(string Name, string Description, string Symbol, string GuardId, string InvitationType);
