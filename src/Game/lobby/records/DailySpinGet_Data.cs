/*
 * Carries the daily-bonus state under data: chips, last win, the last spin's date and time beside
 * the current ones as strings, and three counts.
 */
namespace Casino.Lobby.Records;

/// <summary>The daily-bonus state of "requestSite/getSpinDetails".</summary>
public sealed class DailySpinGet_Data
{
    public DailySpin_GetData_Detail data = new();
}

public sealed class DailySpin_GetData_Detail
{
    public string _id = "";
    public long chips;
    public int last_won;
    public string last_spin_played_date = "";
    public string last_spin_played_time = "";
    public string current_date = "";
    public string current_time = "";
    public int total_likes;
    public int friend_count;
    public int spin_day_count;
}
