namespace Casino.Clubs.Records;

/// <summary>A page of club members; the store holds one, but no reply fills it and nothing reads it, so it has no fields.</summary>
public sealed class ClubMembersPage
{
}
