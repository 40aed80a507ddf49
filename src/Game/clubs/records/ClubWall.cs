namespace Casino.Clubs.Records;

/// <summary>The reply of "club/member/wall": prizes waiting for the player and the posted messages.</summary>
public sealed class ClubWall
{
    public Weekly_Prize weekly_prize = new();
    public ClubJackpotRewards jackpot_prize_data = new();
    public List<EventReward> data = new();
    public List<ClubWallMessageData> clubMessage = new();
}

/// <summary>The club's prize for the last season; <c>collected</c> and <c>expired</c> are "no" until they happen.</summary>
public sealed class Weekly_Prize
{
    public Tier tier = new();
    public int weekly_rank;
    public string collected = "";
    public string expired = "";
    public long weekly_Chips_amount;
}

public sealed class Tier
{
    public string name = "";
}

public sealed class ClubJackpotRewards
{
    public long jackpot_prize_amount;
    public int jackpot_count;
    public string jackpot_prize_collected = "";
}

public sealed class ClubWallMessageData
{
    public string club_id = "";
    public WallMessageUserData user_id = new();
    public string message = "";
}

public sealed class WallMessageUserData
{
    public string _id = "";
    public string name = "";
    public string facebook_id = "";
    public string profile_picture = "";
    public string profile_picture_type = "";
}
