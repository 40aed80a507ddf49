/*
 * Nests the profile's three sections under data, each starting as a new object so none begins
 * null.
 */
using Casino.Social.Records;

namespace Casino.Net.Rest.Records;

/// <summary>The own-profile reply.</summary>
public sealed class PlayerProfileData
{
    public PlayerProfile data = new();
}

public sealed class PlayerProfile
{
    public ProfileBasic basic = new();
    public ProfileProgress progress = new();
    public ProfileStatistics Statistics = new();
}
