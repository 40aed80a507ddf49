/*
 * Reports leaving a club as three numbers; an unfilled one reads as 0.
 */
namespace Casino.Clubs.Records;

/// <summary>The reply of "club/leave-club".</summary>
public sealed class LeaveClub
{
    public LeaveClub_Data data = new();
}

public sealed class LeaveClub_Data
{
    public int n;
    public int nnModified;
    public int ok;
}
