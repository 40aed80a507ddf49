/*
 * Carries the same fields under data as DailySpinGet_Data, except the like, friend and spin-day
 * counts; a shared field changes in both classes.
 */
namespace Casino.Lobby.Records;

/// <summary>The reply of "requestSite/saveSpinDetails".</summary>
public sealed class DailySpinSave_Data
{
    public DailySpin_SaveData_Detail data = new();
}

public sealed class DailySpin_SaveData_Detail
{
    public string _id = "";
    public long chips;
    public int last_won;
    public string last_spin_played_date = "";
    public string last_spin_played_time = "";
    public string current_date = "";
    public string current_time = "";
}
