using Casino.WheelOfChance.Records;

namespace Casino.Social.Records;

/// <summary>The <c>basic</c> block of the own profile: identity, chips, club, coins, account state and free-spin credits.</summary>
public sealed class ProfileBasic
{
    public string playerId = "";
    public string name = "";
    public string age = "";
    public string gender = "";
    public string avatar = "";
    public Location location = new();
    public long totalAvailableChips;
    public int likes;
    public string social_id = "";
    public string signup_type = "";
    public long available_chips;
    public string club_id = "";
    public string club_name = "";
    public string club_tier = "";
    public string club_symbol = "";
    public int WC_coins;
    public int gift_coins;
    public int xp;
    public int xp_hours;
    public int xp_start;
    public string user_status = "";
    public string device_key = "";
    public List<FreeSpinDetails> freespinDetails = new();
}

/// <summary>A profile's home: country name and code, city.</summary>
public sealed class Location
{
    public string country = "";
    public string countryIsoCode = "";
    public string city = "";
    public string countryId = "";
}
