namespace Casino.Net.Rest.Records;

/// <summary>The server-settings reply of "setting/get-data".</summary>
public sealed class SettingsDetailData
{
    public AdminSettingsData data = new();
}

/// <summary>The server settings: bonus amounts, league-point rates, build versions and the bases of the turn-limit lists.</summary>
public sealed class AdminSettingsData
{
    public int fb_free_chip;
    public int daily_login_reward;
    public int daily_like_reward;
    public int daily_friends_reward;
    public long leaguePoint;
    public long leaguePointBetting;
    public float androinVersion;
    public float iosVersion;
    public string rtpSetData = "";
    public float androinVersionInReview;
    public float iosVersionInReview;
    public int rtpLowIndex;
    public int rtpMediumIndex;
    public int rtpHighIndex;
    public string phase2_time_limit = "";
}
