namespace Casino.Net.Realtime.Records;

/// <summary>The levels around a level-up, in the sync answer.</summary>
public sealed class Level_Up_Details
{
    public string previous_level = "";
    public string current_level = "";
    public string next_level = "";
}
