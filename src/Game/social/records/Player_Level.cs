namespace Casino.Social.Records;

/// <summary>A player's level as the player lists show it.</summary>
public sealed class Player_Level
{
    public string level_name = "";
}

/// <summary>A player's country as the player lists show it.</summary>
public sealed class Country_Id
{
    public string iso = "";
    public string name = "";
}
