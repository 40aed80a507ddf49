using Newtonsoft.Json.Linq;
using StandIn.Players;

namespace StandIn.Rest;

/// <summary>
/// A player's profile as "requestSite/playerProfileDetails" reports it: "basic" (led by
/// "user_id", so the game can tell its own profile from another player's), "progress" and
/// "Statistics", with a title by level. The club fields are the player's club, the likes those of
/// the room likes, the coins the shop wallet's, the statistics those the chip ledger's bookings counted.
/// </summary>
internal static class ProfileReply
{
    public static JObject Data(Player player, JArray countries, ProfileSources sources) => new()
    {
        ["basic"] = Basic(player, countries, sources),
        ["progress"] = Progress(player),
        ["Statistics"] = new JObject { ["slotStat"] = SlotStat(sources.SpinStats.Of(player.Id)) },
    };

    private static JObject SlotStat(Realtime.Game.SpinStats stats) => new()
    {
        ["totalWinnings"] = stats.TotalWinnings, ["biggestWin"] = stats.BiggestWin, ["totalSpins"] = stats.TotalSpins, ["spinsWon"] = stats.SpinsWon,
    };

    private static JObject Basic(Player player, JArray countries, ProfileSources sources)
    {
        var basic = Basic(player, countries);
        basic["likes"] = (int)Math.Min(sources.Likes.Likes(player.Id), int.MaxValue);
        var (gift, wheel) = sources.Shop.Coins(player.Id);
        (basic["gift_coins"], basic["WC_coins"]) = (gift, wheel);
        if (sources.Clubs.MembershipOf(player.Id) is { } member && sources.Clubs.ClubOf(member.ClubId) is { } club)
        {
            basic["club_id"] = club.Id;
            basic["club_name"] = club.Name;
            basic["club_tier"] = club.Tier;
            basic["club_symbol"] = club.Symbol;
        }
        return basic;
    }

    private static JObject Basic(Player player, JArray countries) => new()
    {
        ["user_id"] = player.Id,
        ["playerId"] = player.PlayerId,
        ["name"] = player.Name,
        ["age"] = player.Age > 0 ? player.Age.ToString(System.Globalization.CultureInfo.InvariantCulture) : "",
        ["gender"] = player.Gender,
        ["avatar"] = player.ProfilePicture,
        ["location"] = Location(player, countries),
        ["totalAvailableChips"] = player.AvailableChips,
        ["likes"] = 0,
        ["social_id"] = player.SocialId,
        ["signup_type"] = player.SocialId.Length > 0 ? "f" : "",
        ["available_chips"] = player.AvailableChips,
        ["club_id"] = "",
        ["club_name"] = "",
        ["club_tier"] = "",
        ["club_symbol"] = "",
        ["WC_coins"] = 0,
        ["gift_coins"] = 0,
        ["xp"] = 0,
        ["xp_hours"] = 0,
        ["xp_start"] = 0,
        ["user_status"] = "active",
        ["device_key"] = player.DeviceKey,
        ["freespinDetails"] = new JArray(),
    };

    /// <summary>The player's country may be kept as a country's id or its name; either finds its ISO code.</summary>
    private static JObject Location(Player player, JArray countries)
    {
        var country = player.Country;
        var known = countries.OfType<JObject>().FirstOrDefault(c => (string?)c["_id"] == country || (string?)c["name"] == country);
        return new JObject
        {
            ["country"] = known is null ? country : (string?)known["name"],
            ["countryIsoCode"] = known is null ? "" : (string?)known["iso"],
            ["city"] = player.City,
        };
    }

    /// <summary>The titles a player earns by level: the first level each one starts at.</summary>
    private static readonly (int From, string Title)[] Titles = [(1, "ROOKIE"), (10, "RISING STAR"), (25, "HIGH ROLLER"), (50, "CASINO LEGEND")];

    internal static string TitleOf(int level) => Titles.Last(t => t.From <= Math.Max(level, 1)).Title;

    private static string NextTitleOf(int level) => Titles.FirstOrDefault(t => t.From > level).Title ?? "";

    private static JObject Progress(Player player) => new()
    {
        ["level"] = new JObject { ["level"] = player.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), ["percentage"] = 0f },
        ["title"] = new JObject { ["currentTitle"] = TitleOf(player.Level), ["nextTitle"] = NextTitleOf(player.Level), ["tasks"] = new JArray() },
        ["percentage"] = 0f,
    };
}

/// <summary>The stores a profile reply reads beside the player store.</summary>
internal sealed record ProfileSources(Clubs.ClubStore Clubs, Realtime.Game.SpinStatStore SpinStats, Realtime.Social.RoomSocialStore Likes, Shop.ShopStore Shop);
